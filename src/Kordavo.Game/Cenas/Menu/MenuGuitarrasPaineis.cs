/*
 * Builds the panel for one guitar style and wires it to a SelecionaGuitarra. The status strip and
 * the two action buttons occupy the same place, and the component receives all three so it can
 * swap them. It is created before the buttons, since they call its methods, and gets their nodes
 * and the price label afterwards. The bar and price row come from MenuGuitarrasCartas, so a change
 * there shows here too.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// An equipped-guitar panel: a header in the style's colour, the guitar in use turning now and then on a glow, and
/// a status strip (name, level, rarity, card bar) that gives way to the upgrade or info button when selected.
/// </summary>
public static class MenuGuitarrasPaineis
{
    public static SelecionaGuitarra Painel(Node tela, VariaveisGuitarras.Tipo tipo, float x, float y, Color cor)
    {
        var w = MenuGuitarras.LarguraPainel;
        var h = MenuGuitarras.AlturaPainel;
        var n = No(tela, "Painel" + EstiloGuitarras.Nome(tipo), x, y);
        var col = n.AddComponent(new UICollider { Size = new Vector2(w, h) });
        Imagem(n, "Painel", w, h, Color.Lerp(Paleta.Painel, cor, 0.18f), fatiado: true, gradiente: true).Border = SpriteBorder.All(36);

        // The centre lies 34 below the panel's top edge, and a strip 56 high therefore leaves a
        // margin of 6 above it.
        var cabecalho = No(n, "Cabecalho", 0, h / 2 - 34);
        Imagem(cabecalho, "Painel", w - 16, 56, cor, fatiado: true, depth: 1, gradiente: true).Border = SpriteBorder.All(24);
        Imagem(No(cabecalho, "Icone", -w / 2 + 44, 0), EstiloGuitarras.Icone(tipo), 38, 38, Color.white, depth: 2);
        Texto(No(cabecalho, "Estilo", 10, 2), EstiloGuitarras.Nome(tipo), 34, Color.white, 200, 46, depth: 2);

        var brilho = No(n, "Brilho", 0, 48);
        Imagem(brilho, "Brilho", 360, 300, cor.WithAlpha(0.45f), depth: 1);
        // The container is created empty and tilted; the component receives it along with the
        // model height of 300. Name, level and rarity likewise start blank.
        var container = No(brilho, "Container");
        container.LocalEulerAngles = new Vector3(0, 0, -62);
        container.AddComponent<GiraGuitarrasMini>();

        var status = No(n, "Status", 0, -118);
        var nome = Texto(No(status, "Nome", 0, 22), "", 32, Color.white, w - 30, 44, depth: 4);
        var nivel = Texto(No(status, "Nivel", -72, -16), "", 26, Color.white, 150, 36, depth: 4, alinhamento: TextAlignment.Left);
        var raridade = Texto(No(status, "Raridade", 72, -16), "", 26, Color.white, 150, 36, depth: 4, alinhamento: TextAlignment.Right);
        var barra = MenuGuitarrasCartas.Barra(status, -58, 260, new Vector2(48, 64), 28);

        var p = n.AddComponent(new SelecionaGuitarra
        {
            tipo = tipo,
            status = status,
            container = container,
            barra = barra,
            nomeTexto = nome,
            qualNivelTexto = nivel,
            qualRaridadeTexto = raridade,
            alturaModelo = 300f,
        });
        col.onClick += p.Seleciona;
        // Placed at y -118, exactly over the status strip, and scaled to zero like the info button
        // below. Depth 6 puts its picture over the strip's labels at 4, and its collider is raised
        // to match so that it lies in front of the panel's.
        var upgrade = Botao(n, "Upgrade", 0, -118, w - 40, 120, Color.Hex("2FB84A"), "botaoUpgrade", 40, p.FazUpgrade, depth: 6);
        upgrade.GetComponent<UICollider>()!.Depth = 6;
        p.precoTexto = MenuGuitarrasCartas.Preco(upgrade, 32);
        upgrade.LocalScale = EscalaPlana.De(0f);
        var info = Botao(n, "Info", 0, -118, w - 40, 120, Paleta.Neutro, "botaoInfo", 44, p.Info, depth: 6);
        info.GetComponent<UICollider>()!.Depth = 6;
        info.LocalScale = EscalaPlana.De(0f);
        (p.upgrade, p.info) = (upgrade, info);
        return p;
    }
}
