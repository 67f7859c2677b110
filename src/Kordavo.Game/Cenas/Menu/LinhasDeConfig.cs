using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The rows of the settings screens: an icon, a caption and a switch (or any control) on the right, stacked in a
/// clipped list that scrolls when more rows are added than fit.
/// </summary>
public static class LinhasDeConfig
{
    public const float Altura = 132f;
    public const float Passo = 146f;

    /// <summary>A vertical scroll list of <paramref name="largura"/> × <paramref name="altura"/>; rows go under its "Conteudo".</summary>
    public static Node Lista(Node pai, string nome, float y, float largura, float altura, int depth)
    {
        var n = No(pai, nome, 0, y);
        n.AddComponent(new Panel { Depth = depth, Clipping = true, ClipSize = new Vector2(largura, altura) });
        n.AddComponent(new ScrollView { Movement = ScrollMovement.Vertical, DisableDragIfFits = true, MomentumAmount = 0.6f });
        var conteudo = No(n, "Conteudo", 0, altura / 2 - Altura / 2 - 6);
        return conteudo;
    }

    /// <summary>A row with its icon and caption; returns the row and the x where its control goes.</summary>
    public static Node Linha(Node lista, string nome, string icone, string chave, float largura, int depth)
    {
        var n = No(lista, nome);
        var fundo = Imagem(n, "Painel", largura, Altura, Paleta.PainelEscuro.WithAlpha(0.92f), fatiado: true, depth: depth);
        fundo.Border = SpriteBorder.All(40);
        Imagem(No(n, "Icone", -largura / 2 + 70, 0), icone, 76, 76, Paleta.Secundario, depth: depth + 1);
        Ajustes.Contorno(Texto(No(n, "Titulo", -largura / 2 + 130 + 210, 2), Localization.Get(chave), 46, Color.white, 420, 90, depth + 1,
            contorno: false, alinhamento: TextAlignment.Left));
        return n;
    }

    /// <summary>A switch on the right of a row: its label shows ON/OFF and its colour follows the preference.</summary>
    public static Label Interruptor(Node linha, string preferencia, float largura, Action aoClicar, int depth)
    {
        var n = No(linha, "Interruptor", largura / 2 - 140, 0);
        n.AddComponent(new UICollider { Size = new Vector2(230, 104) }).onClick += aoClicar;
        var face = No(n, "Face");
        var fundo = Imagem(face, "Botao", 220, 96, Metagame.Interruptor.CorLigado, fatiado: true, depth: depth + 1, gradiente: true);
        fundo.Border = SpriteBorder.All(40);
        var texto = Texto(No(face, "Texto", 0, 3), Preferencia.Texto(preferencia), 44, Color.white, 190, 76, depth + 2);
        n.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        n.AddComponent(new Metagame.Interruptor { chave = preferencia, fundo = fundo });
        return texto;
    }

    public sealed record Switches(Label Som, Label Vibrar, Label Publico, Label Efeitos, Label Video, Node LinhaVibrar);

    /// <summary>The five device switches (sound, vibration, crowd, effects, video) as rows added to <paramref name="linhas"/>.</summary>
    public static Switches Cinco(Node lista, float largura, int depth, List<Node> linhas,
        Action som, Action vibrar, Action publico, Action efeitos, Action video)
    {
        Label Uma(string nome, string icone, string chave, string pref, Action acao, out Node linha)
        {
            linha = Linha(lista, nome, icone, chave, largura, depth);
            linhas.Add(linha);
            return Interruptor(linha, pref, largura, acao, depth);
        }
        var s = Uma("Som", IconesDaConfig.Som, "configSom", Preferencia.Som, som, out _);
        var v = Uma("Vibrar", IconesDaConfig.Vibrar, "configVibrar", Preferencia.Vibrar, vibrar, out var linhaVibrar);
        var p = Uma("Publico", IconesDaConfig.Publico, "configPublico", Preferencia.Publico, publico, out _);
        var e = Uma("Efeitos", IconesDaConfig.Efeitos, "configEfeitos", Preferencia.Efeitos, efeitos, out _);
        var vi = Uma("Video", IconesDaConfig.Video, "configVideo", Preferencia.Video, video, out _);
        return new Switches(s, v, p, e, vi, linhaVibrar);
    }

    /// <summary>Puts the shown rows one under the other from the list's top.</summary>
    public static void Empilha(IEnumerable<Node> linhas)
    {
        var y = 0f;
        foreach (var l in linhas)
        {
            if (!l.ActiveSelf) continue;
            l.LocalPosition = new Vector3(0, y, 0);
            y -= Passo;
        }
    }
}
