using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The template of one garage row: the style's icon, the song's name and style, and the record badge.</summary>
public static class LinhaGaragemCena
{
    public const float Largura = 880f;
    public const float Altura = 132f;

    /// <summary>The row template, hidden under <paramref name="pai"/>; the list copies it once per owned song.</summary>
    public static Node Monta(Node pai)
    {
        var no = No(pai, "linhaModelo");
        // The list binds each copy's tap to its own row (a copy keeps no event handlers).
        no.AddComponent(new UICollider { Size = new Vector2(Largura, Altura) });
        var fundo = Imagem(no, "Painel", Largura, Altura, LinhaMusicaCena.CorDaLinha.WithAlpha(0.96f), fatiado: true, depth: 3, gradiente: true);
        fundo.Border = SpriteBorder.All(40);
        fundo.GradientTop = new Color(1.35f, 1.3f, 1.45f, 1f);
        var icone = Imagem(No(no, "iconeTipo", -Largura / 2 + 74, 0), "MUSICAS-BOLA", 76, 76, Paleta.Pop, depth: 5);
        var nome = Texto(No(no, "nomeMusica", -Largura / 2 + 140 + 230, 18), "", 44, Color.white, 460, 62, depth: 5, alinhamento: TextAlignment.Left);
        var tipo = Texto(No(no, "nomeTipo", -Largura / 2 + 140 + 230, -34), "Pop", 30, Paleta.Pop, 460, 40, depth: 5, contorno: false, alinhamento: TextAlignment.Left);
        var recorde = No(no, "recorde", Largura / 2 - 120, 0);
        Imagem(recorde, "Painel", 200, 76, Paleta.PainelEscuro.WithAlpha(0.95f), fatiado: true, depth: 4).Border = SpriteBorder.All(30);
        Imagem(No(recorde, "Trofeu", -64, 2), SpritesAbertura.Trofeu, 54, 54, Color.white, depth: 5);
        var recordeTexto = Texto(No(recorde, "recordeTexto", 24, 0), "0", 34, Paleta.Ouro, 126, 60, depth: 6);
        recorde.SetActive(false);
        var linha = no.AddComponent(new ControlaMusicasGaragem
        {
            nomeMusica = nome,
            nomeTipo = tipo,
            iconeTipo = icone,
            recorde = recorde,
            recordeTexto = recordeTexto,
        });
        no.AddComponent(new Button { Target = fundo });
        no.SetActive(false);
        return no;
    }
}
