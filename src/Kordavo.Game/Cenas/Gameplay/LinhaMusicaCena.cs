/*
 * Assembles one tappable song row and the ControlaMusicasGP that runs it. Monta creates the
 * background, preview button, name label and record badge first, then passes the parts the
 * controller needs to it, and last connects the two colliders to its methods. The name label is
 * not given to the controller: it goes back to the caller, who has to fill it, as it starts empty.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>One song row of the opening's choice screen: the preview button, the song's name and its record badge.</summary>
public static class LinhaMusicaCena
{
    public const float Largura = 880f;
    public const float Altura = 128f;
    /// <summary>
    /// Also the base colour of the garage rows, so a change here shows in both lists.
    /// </summary>
    public static readonly Color CorDaLinha = Color.Hex("2B1D4A");
    public static readonly Color CorDestaque = Color.Hex("5B33B8");
    public static readonly Color CorDestaqueForte = Color.Hex("8A56F0");

    /// <summary>A row at (0, y); its name label comes back through <paramref name="nome"/>.</summary>
    public static ControlaMusicasGP Monta(Node pai, string nomeNo, float y, out Label nome)
    {
        var no = No(pai, nomeNo, 0, y);
        var col = no.AddComponent(new UICollider { Size = new Vector2(Largura, Altura) });

        var fundoNo = No(no, "Fundo");
        var fundo = Imagem(fundoNo, "Painel", Largura, Altura, CorDaLinha.WithAlpha(0.94f), fatiado: true, depth: 1, gradiente: true);
        fundo.Border = new SpriteBorder(40, 40, 40, 40);
        fundo.GradientTop = new Color(1.35f, 1.3f, 1.45f, 1f);
        var destaque = Parado(fundoNo, new TweenColor { From = CorDestaque, To = CorDestaqueForte, Style = TweenStyle.PingPong }, 0.6f, Ease.InOutSine);

        var tocarNo = No(no, "Previa", -Largura / 2 + 74, 0);
        Imagem(tocarNo, "Circulo", 92, 92, Paleta.Destaque, depth: 6);
        // The tap area is 120 wide around a 92-wide disc, 14 extra on each side. It lies inside
        // the row's own collider and has a separate handler.
        var tocarCol = tocarNo.AddComponent(new UICollider { Size = new Vector2(120, 120) });
        var iconeTocar = No(tocarNo, "iconeTocar", 4, 0);
        Imagem(iconeTocar, SpritesAbertura.Tocar, 52, 52, Color.white, depth: 7);
        var iconeParar = No(tocarNo, "iconeParar");
        Imagem(iconeParar, SpritesAbertura.Parar, 52, 52, Color.white, depth: 7);
        // Play and stop icons occupy the same button, so the row starts with just play visible.
        iconeParar.SetActive(false);

        // The node marks the label's centre: left edge at 140 from the row's edge plus half of the
        // 500 width. That gives x = -440 + 140 + 250 = -50, a span of -300 to 200, short of the
        // badge that begins at 238.
        var nomeNo2 = No(no, "Nome", -Largura / 2 + 140 + 250, 0);
        nome = Texto(nomeNo2, "", 44, Color.white, 500, 90, depth: 5, alinhamento: TextAlignment.Left);

        var recorde = No(no, "Recorde", Largura / 2 - 110, 0);
        var pilula = Imagem(recorde, "Painel", 184, 70, Paleta.PainelEscuro.WithAlpha(0.95f), fatiado: true, depth: 3);
        pilula.Border = new SpriteBorder(30, 30, 30, 30);
        Imagem(No(recorde, "Trofeu", -58, 2), SpritesAbertura.Trofeu, 54, 54, Color.white, depth: 4);
        var recordeTexto = Texto(No(recorde, "Texto", 22, 0), "0", 34, Paleta.Ouro, 116, 60, depth: 5);
        // A row shows its record only once the draw has put a song with a record in it.
        recorde.SetActive(false);

        // corFundo keeps the resting colour, including its 0.94 alpha, so it must be read before
        // any tween changes the background.
        var linha = no.AddComponent(new ControlaMusicasGP
        {
            iconeTocar = iconeTocar,
            iconeParar = iconeParar,
            fundo = fundo,
            corFundo = fundo.Color,
            tween = destaque,
            recorde = recorde,
            recordeTexto = recordeTexto,
        });
        col.onClick += linha.Seleciona;
        tocarCol.onClick += linha.Tocar;
        return linha;
    }
}
