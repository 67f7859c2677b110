using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The opening's buttons: play with its colour pulse and press flash, redraw for a gold coin, skip tutorial.</summary>
public static class BotoesAbertura
{
    public const float YBotao = -815f;
    public static readonly Color CorJogar = Color.Hex("FF4FA3");
    public static readonly Color CorJogarClara = Color.Hex("FF8CC6");

    /// <summary>A big play button; it pulses between two pinks, and its flash fades out when pressed.</summary>
    public static (Node No, UICollider Col, TweenAlpha Fade, TweenColor Cor) Jogar(Node pai, string nome, Action aoClicar, float y = YBotao)
    {
        var no = Botao(pai, nome, 0, y, 560, 150, CorJogar, "botaoJogar", 60, aoClicar, depth: 2);
        var face = no.Find("Face")!;
        var cor = face.AddComponent(new TweenColor { From = CorJogar, To = CorJogarClara, Duration = 0.55f, Style = TweenStyle.PingPong, Ease = Ease.InOutSine });
        var flash = No(no, "Fade");
        var brilho = Imagem(flash, "Botao", 600, 190, Color.white, fatiado: true, depth: 6);
        brilho.Border = new SpriteBorder(40, 40, 40, 40);
        brilho.Alpha = 0f;
        var fade = Parado(flash, new TweenAlpha { From = 0.85f, To = 0f }, 0.45f);
        return (no, no.GetComponent<UICollider>()!, fade, cor);
    }

    /// <summary>The redraw button: four new songs for one gold.</summary>
    public static Node Sortear(Node pai, Action aoClicar)
    {
        var no = Botao(pai, "botaoReload", 0, YBotao, 560, 150, Paleta.Ouro, "botaoSortear", 52, aoClicar, depth: 2);
        var face = no.Find("Face")!;
        var texto = face.Find("Texto")!;
        texto.LocalPosition = new Vector3(-10, 4, 0);
        var label = texto.GetComponent<Label>()!;
        label.Size = new Vector2(280, 100);
        label.Color = Color.Hex("3A1E00");
        label.Outline = false;
        Imagem(No(face, "Icone", -200, 4), SpritesAbertura.Sortear, 72, 72, Color.Hex("3A1E00"), depth: 4);
        var preco = No(face, "Preco", 190, 4);
        Imagem(preco, "Painel", 120, 76, Color.Hex("3A1E00").WithAlpha(0.35f), fatiado: true, depth: 3).Border = new SpriteBorder(30, 30, 30, 30);
        Imagem(No(preco, "Moeda", -22, 0), "Ouro", 50, 50, Color.white, depth: 4);
        Texto(No(preco, "Valor", 24, 0), "1", 44, Color.white, 40, 60, depth: 5);
        return no;
    }

    /// <summary>A small skip button at the top right (the tutorial's way out).</summary>
    public static Node Pular(Node pai, string nome, Action aoClicar) =>
        Botao(pai, nome, 380, 880, 250, 96, Paleta.Neutro, "botaoPularTutorial", 40, aoClicar, depth: 2);
}
