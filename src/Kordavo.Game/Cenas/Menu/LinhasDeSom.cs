/*
 * Builds settings rows whose right side steps a number down or up. Volumes makes one row per entry
 * of VolumeDasPartes.Partes through LinhasDeConfig.Linha and passes it to Regulador, which narrows
 * the caption, draws the control and wires its two buttons to the component's Menos and Mais. The
 * value is reached only through the delegates set on that component, so the builder knows nothing
 * of volumes and serves other rows as well. Rows are appended to the caller's list without a
 * position; LinhasDeConfig.Empilha gives them one.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The settings rows with a value: the volume of each part of the sound (music, song, effects, crowd), and the
/// builder of a row's minus / value / plus control.
/// </summary>
public static class LinhasDeSom
{
    public const string IconeNota = "ICONE-NOTA";
    public const float LarguraDoValor = 130f;
    public const float LarguraDoControle = 310f;

    /// <summary>Adds a row per part of the sound to <paramref name="linhas"/>; returns their controls.</summary>
    public static List<Regulador> Volumes(Node lista, float largura, int depth, List<Node> linhas)
    {
        Icones();
        var reguladores = new List<Regulador>();
        foreach (var parte in VolumeDasPartes.Partes)
        {
            // Effects are the fallback, so a new part without its own case would appear with the
            // effects caption and icon.
            var (chave, icone) = parte switch
            {
                ParteDoSom.Musica => ("configVolumeMusica", IconeNota),
                ParteDoSom.Cancao => ("configVolumeCancao", IconesDaConfig.Som),
                ParteDoSom.Publico => ("configVolumePublico", IconesDaConfig.Publico),
                _ => ("configVolumeEfeitos", IconesDaConfig.Efeitos),
            };
            var linha = LinhasDeConfig.Linha(lista, "Volume" + parte, icone, chave, largura, depth);
            linhas.Add(linha);
            // The lambdas capture this per-iteration local, so each control keeps reading and
            // writing its own part after the loop.
            var p = parte;
            reguladores.Add(Regulador(linha, largura, depth, new Regulador
            {
                le = () => VolumeDasPartes.De(p),
                define = v => VolumeDasPartes.Define(p, v),
                formata = VolumeDasPartes.Texto,
                passo = VolumeDasPartes.Passo,
                minimo = 0,
                maximo = VolumeDasPartes.Maximo,
            }));
        }
        return reguladores;
    }

    /// <summary>A minus button, the value and a plus button on the right of a row.</summary>
    public static Regulador Regulador(Node linha, float largura, int depth, Regulador regulador)
    {
        // Leaves 20 units between the control and the row's right edge: at a width of 900 the
        // centre is 450 - 155 - 20 = 275, and the control spans 120 to 430.
        var n = No(linha, "Regulador", largura / 2 - LarguraDoControle / 2 - 20, 0);
        Titulo(linha, largura, LarguraDoControle + 20);
        var fundo = Imagem(No(n, "Fundo"), "Botao", LarguraDoControle, 96, Paleta.PainelEscuro, fatiado: true, depth: depth + 1);
        fundo.Border = SpriteBorder.All(40);
        regulador.texto = Texto(No(n, "Valor", 0, 3), "", 38, Color.white, LarguraDoValor, 76, depth + 2);
        Ajustes.Contorno(regulador.texto);
        n.AddComponent(regulador);
        // The button centres land at -109 and 109. With faces 88 wide that leaves -65 to 65 free,
        // exactly LarguraDoValor, so these sizes have to change together.
        var menos = Passo(n, "Menos", -LarguraDoControle / 2 + 46, regulador.Menos, depth);
        Imagem(No(menos, "Sinal", 0, 2), "Botao", 36, 9, Color.white, depth: depth + 3);
        var mais = Passo(n, "Mais", LarguraDoControle / 2 - 46, regulador.Mais, depth);
        Imagem(No(mais, "Sinal", 0, 2), "Botao", 36, 9, Color.white, depth: depth + 3);
        Imagem(No(mais, "Haste", 0, 2), "Botao", 9, 36, Color.white, depth: depth + 3);
        return regulador;
    }

    /// <summary>Narrows a row's caption to the room its control leaves on the right (<paramref name="controle"/> units).</summary>
    public static void Titulo(Node linha, float largura, float controle)
    {
        // A row without a "Titulo" child, or whose child has no Label, is left as it is.
        if (linha.Find("Titulo") is not { } titulo || titulo.GetComponent<Label>() is not { } label) return;
        // The caption starts 130 units from the left edge and stops 30 before the control. At a
        // width of 900 with a control of 330 it gets 410; wider rows stop at the 420 that Linha
        // uses.
        var w = Math.Min(420f, largura - 130 - controle - 30);
        label.Size = new Vector2(w, label.Size.Y);
        // Half the new width is added, as Linha adds 210 for its 420, so the caption's left edge
        // stays put while the right one moves in.
        titulo.LocalPosition = new Vector3(-largura / 2 + 130 + w / 2, titulo.LocalPosition.Y, 0);
    }

    /// <summary>
    /// Returns the face and not the button node, so the caller's sign strokes hang from the same
    /// node that BotaoDoJogo receives.
    /// </summary>
    private static Node Passo(Node pai, string nome, float x, Action aoClicar, int depth)
    {
        var b = No(pai, nome, x, 0);
        b.AddComponent(new UICollider { Size = new Vector2(96, 104) }).onClick += aoClicar;
        var face = No(b, "Face");
        var fundo = Imagem(face, "Botao", 88, 88, Paleta.Neutro, fatiado: true, depth: depth + 2, gradiente: true);
        fundo.Border = SpriteBorder.All(36);
        b.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        return face;
    }

    private static void Icones()
    {
        IconesDaConfig.Registrar();
        // Volumes can run again when a screen is rebuilt; the painter is registered only the first
        // time.
        if (SpritePainters.IsRegistered(IconeNota)) return;
        var branco = Color.white;
        var sombra = Color.Hex("D9D0F0");
        SpritePainters.Register(IconeNota, c =>
        {
            // Two beamed eighth notes.
            c.FillCircle(28, 72, 13, branco, sombra);
            c.FillCircle(70, 64, 13, branco, sombra);
            c.DrawLine(new Vector2(39, 72), new Vector2(39, 20), 7, branco);
            c.DrawLine(new Vector2(81, 64), new Vector2(81, 12), 7, branco);
            c.FillPolygon([new(36, 16), new(84, 8), new(84, 22), new(36, 30)], branco, sombra);
        }, 96, 96);
    }
}
