/*
 * Builds the rows that rebind keys. Cria walks MapaDeTeclas.Acoes, makes a row for each action and
 * puts on it a BotaoDeTecla whose Clica runs on a click; a last row calls MapaDeTeclas.Padrao. The
 * rows come from LinhasDeConfig and their captions are narrowed by LinhasDeSom.Titulo. The
 * returned list holds key buttons only, while linhas also receives the restore row and so grows by
 * one more. Positions are left to whoever stacks the list.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The key rows of the settings screens: one per action (the four strings, pause/back, confirm) with the bound key
/// on a button that takes the next key pressed, and a row that puts every key back on its default.
/// </summary>
public static class LinhasDeTeclas
{
    public const string IconeTecla = "ICONE-TECLA";
    public const string IconeRestaurar = "ICONE-RESTAURAR";

    /// <summary>Adds the rows to <paramref name="linhas"/> and returns the key buttons in the actions' order.</summary>
    public static List<BotaoDeTecla> Cria(Node lista, float largura, int depth, List<Node> linhas)
    {
        Icones();
        var botoes = new List<BotaoDeTecla>();
        foreach (var acao in MapaDeTeclas.Acoes)
        {
            // corda is the string's number counted from 1, or 0 for an action that is not a
            // string. It comes from the distance to Corda1, so the string actions need consecutive
            // enum values: the one two above Corda1 gives 3. An action without its own case is
            // numbered as a string too.
            var (chave, corda) = acao switch
            {
                AcaoDeTecla.Voltar => ("configTeclaVoltar", 0),
                AcaoDeTecla.Confirmar => ("configTeclaConfirmar", 0),
                _ => ("configCorda", acao - AcaoDeTecla.Corda1 + 1),
            };
            var linha = LinhasDeConfig.Linha(lista, "Tecla" + acao, IconeTecla, chave, largura, depth);
            // Linha has already written the localized caption with its {0} still in it, so the
            // string number is filled in afterwards. A translation without the placeholder stays
            // unchanged.
            if (corda > 0 && linha.Find("Titulo")?.GetComponent<Label>() is { } titulo)
                titulo.Text = Localization.Get(chave).Replace("{0}", corda.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // 250 is the room the button's face takes: its centre lies 140 units from the right
            // edge and half of its 220 width is 110.
            LinhasDeSom.Titulo(linha, largura, 250);
            linhas.Add(linha);
            botoes.Add(Botao(linha, acao, largura, depth));
        }
        var restaura = LinhasDeConfig.Linha(lista, "TeclasPadrao", IconeRestaurar, "configTeclasPadrao", largura, depth);
        LinhasDeSom.Titulo(restaura, largura, 250);
        linhas.Add(restaura);
        var n = No(restaura, "Restaurar", largura / 2 - 140, 0);
        n.AddComponent(new UICollider { Size = new Vector2(230, 104) }).onClick += MapaDeTeclas.Padrao;
        var face = No(n, "Face");
        var fundo = Imagem(face, "Botao", 220, 96, Paleta.Neutro, fatiado: true, depth: depth + 1, gradiente: true);
        fundo.Border = SpriteBorder.All(40);
        Ajustes.Contorno(Texto(No(face, "Texto", 0, 3), Localization.Get("configRestaurar"), 40, Color.white, 200, 76, depth + 2));
        n.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        return botoes;
    }

    /// <summary>
    /// The component takes the label and the background, so both are built first; the click is
    /// hooked up last because Clica belongs to that component.
    /// </summary>
    private static BotaoDeTecla Botao(Node linha, AcaoDeTecla acao, float largura, int depth)
    {
        var n = No(linha, "Botao", largura / 2 - 140, 0);
        var collider = n.AddComponent(new UICollider { Size = new Vector2(230, 104) });
        var face = No(n, "Face");
        var fundo = Imagem(face, "Botao", 220, 96, BotaoDeTecla.CorTecla, fatiado: true, depth: depth + 1, gradiente: true);
        fundo.Border = SpriteBorder.All(40);
        var texto = Texto(No(face, "Texto", 0, 3), "", 40, Color.white, 200, 76, depth + 2);
        n.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        var botao = n.AddComponent(new BotaoDeTecla { acao = acao, texto = texto, fundo = fundo });
        collider.onClick += botao.Clica;
        return botao;
    }

    private static void Icones()
    {
        var branco = Color.white;
        var sombra = Color.Hex("D9D0F0");
        // Each icon checks its own name, so building the rows again registers neither twice.
        if (!SpritePainters.IsRegistered(IconeTecla))
            SpritePainters.Register(IconeTecla, c =>
            {
                // A keycap seen from above: the cap, its darker top face and a letter stroke.
                c.FillRoundedRect(8, 14, 80, 70, 14, branco, sombra);
                c.FillRoundedRect(18, 20, 60, 46, 9, Color.Hex("6A4FB0"));
                c.DrawLine(new Vector2(40, 30), new Vector2(40, 56), 6, branco);
                c.DrawLine(new Vector2(40, 56), new Vector2(58, 56), 6, branco);
            }, 96, 96);
        if (!SpritePainters.IsRegistered(IconeRestaurar))
            SpritePainters.Register(IconeRestaurar, c =>
            {
                // A circular arrow: an open ring of short strokes and its head.
                for (var a = 40; a < 330; a += 10)
                {
                    // The angle runs from 40 to 320, and the last stroke ends at 330. That makes
                    // 29 strokes and leaves a gap of 70 degrees before the ring's start.
                    var p = Ponto(48, 50, 28, a);
                    var q = Ponto(48, 50, 28, a + 10);
                    c.DrawLine(p, q, 9, branco);
                }
                // The head sits where the first stroke begins, at 40 degrees, which is about
                // (69.4, 68); its three corners are offsets from that point.
                var fim = Ponto(48, 50, 28, 40);
                c.FillPolygon([new(fim.X - 16, fim.Y - 4), new(fim.X + 14, fim.Y - 10), new(fim.X + 4, fim.Y + 18)], branco, sombra);
            }, 96, 96);
    }

    /// <summary>
    /// Point on a circle for an angle in degrees: 0 gives (cx + r, cy) and 90 gives (cx, cy + r).
    /// </summary>
    private static Vector2 Ponto(float cx, float cy, float r, float graus)
    {
        var a = graus * MathF.PI / 180f;
        return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }
}
