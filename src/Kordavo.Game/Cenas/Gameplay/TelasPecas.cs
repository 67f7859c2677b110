using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// What the three result screens are built from: the dimmed backdrop, the stage emblem with its title ribbon,
/// the strip the two bands stand on with the battle icon, the band panels, the opponent's speech, the XP panel,
/// the buttons, the smoke and the sounds.
/// </summary>
public static class TelasPecas
{
    public const float LarguraBanda = 500f;
    public const float AlturaBanda = 160f;

    /// <summary>The screen's root: a layer of its own, shrunk like the HUD on narrow windows, built hidden.</summary>
    public static Node Tela(Node camada, string nome)
    {
        var no = camada.AddChild(nome);
        no.AddComponent<AjustaLargura>();
        no.SetActive(false);
        return no;
    }

    /// <summary>A full-screen dark veil over the match, fading in the first time the screen opens; it takes the touches behind it.</summary>
    public static TweenAlpha Fundo(Node tela, Color matiz)
    {
        var no = No(tela, "Fundo", 0, 0);
        var s = Imagem(no, "Branco", 1400, 2000, Color.white, depth: -5);
        s.Gradient = true;
        s.GradientTop = Color.Lerp(matiz, Color.black, 0.72f).WithAlpha(0.95f);
        s.GradientBottom = Color.Hex("120A24").WithAlpha(0.97f);
        no.AddComponent<Anchor>().Fill();
        no.AddComponent(new UICollider { CoversScreen = true });
        var t = no.AddComponent(new TweenAlpha { From = 0f, To = 1f, Duration = 0.4f, Enabled = false });
        Imagem(No(tela, "Luz", 0, 560), SpritesGameplay.Luzes, 1300, 1300, matiz.WithAlpha(0.22f), depth: -4);
        return t;
    }

    /// <summary>The emblem with a slowly turning glow behind it and the screen's title on a ribbon across its foot.</summary>
    public static (Node No, Sprite Logo, TweenRotation Brilho) Emblema(Node tela, float y, string titulo, Color corTitulo)
    {
        var no = No(tela, "iconeEstagio", 2, y);
        var brilho = No(no, "Brilho", 0, 0);
        Imagem(brilho, PecasDoMenu.Raios, 520, 520, Color.white.WithAlpha(0.35f), depth: 1);
        var gira = brilho.AddComponent(new TweenRotation { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 9f, Style = TweenStyle.Loop, Enabled = false });
        var logo = Imagem(No(no, "logoEstagio", 0, 10), DadosEmblema.NomeDoSprite(1), 250, 250, Color.white, depth: 2);
        var fita = No(no, "Titulo", 0, -125);
        var faixa = Imagem(fita, SpritesHud.Faixa, 470, 96, corTitulo, fatiado: true, depth: 3);
        faixa.Gradient = true;
        Texto(fita, "Texto", 0, 4, titulo, 52, 380, 70, Color.white, profundidade: 4);
        return (no, logo, gira);
    }

    /// <summary>The strip the two bands stand on (it grows out from the middle) and the battle icon over its centre.</summary>
    public static (Node Divisa, Node Batalha, TweenScale Pulso) Palco(Node tela, Color cor)
    {
        var divisa = No(tela, "divisa", 0, 35);
        var faixa = Imagem(divisa, TelasSprites.Faixa, 1080, AlturaBanda + 60, cor.WithAlpha(0.55f), depth: 0);
        faixa.Gradient = true;
        faixa.GradientBottom = Color.Lerp(cor, Color.black, 0.5f);
        Imagem(No(divisa, "Escuro", 0, 0), "Branco", 1080, AlturaBanda + 36, new Color(0.04f, 0.02f, 0.1f, 0.75f), depth: 0);
        var batalha = No(tela, "iconeBatalha", 0, 35);
        var pulso = No(batalha, "Pulso", 0, 0);
        Imagem(pulso, "Brilho", 220, 220, EstiloGameplay.Ouro.WithAlpha(0.6f), depth: 8);
        var t = pulso.AddComponent(new TweenScale { From = new Vector3(0.85f, 0.85f, 1), To = new Vector3(1.15f, 1.15f, 1), Duration = 0.7f, Style = TweenStyle.PingPong, Enabled = false });
        Imagem(batalha, SpritesHud.Batalha, 120, 120, EstiloGameplay.Ouro, depth: 9);
        return (divisa, batalha, t);
    }

    /// <summary>A band's panel: the portrait in a frame of the side's colour and the band's name.</summary>
    public static Node Banda(Node tela, string nome, Color cor, bool daEsquerda, out Sprite foto, out Label banda)
    {
        var no = No(tela, nome, daEsquerda ? -1200 : 1200, 35);
        Painel(no, "Painel", 0, 0, LarguraBanda, AlturaBanda, 0.96f).Depth = 2;
        var lado = daEsquerda ? -1 : 1;
        var retrato = No(no, "Foto", lado * 165, 0);
        foto = Imagem(retrato, "PERSONAGEM-1", 128, 128, Color.white, depth: 4);
        Imagem(No(retrato, "Moldura", 0, 0), SpritesHud.Moldura, 142, 142, cor, fatiado: true, depth: 5);
        banda = Texto(no, "Banda", -lado * 50, 18, "", 40, 250, 56, Color.white, profundidade: 5);
        Imagem(No(no, "Linha", -lado * 50, -34), SpritesHud.Barra, 240, 14, cor, fatiado: true, depth: 4);
        return no;
    }

    /// <summary>The opponent speaking: portrait and name beside a bubble with the phrase (it slides in from the left).</summary>
    public static Node Fala(Node tela, string nome, float y, out Sprite foto, out Label quem, out Label frase)
    {
        var no = No(tela, nome, -1400, y);
        foto = Imagem(No(no, "Foto", 0, 0), "PERSONAGEM-100", 150, 150, Color.white, depth: 11);
        Imagem(No(no, "Moldura", 0, 0), SpritesHud.Moldura, 166, 166, EstiloGameplay.Ruim, fatiado: true, depth: 12);
        Imagem(No(no, "Bolha", 490, 0), TelasSprites.Fala, 780, 170, Color.white, fatiado: true, depth: 10);
        quem = Texto(no, "Nome", 510, 50, "", 30, 640, 40, Color.Hex("7C6AA8"), TextAlignment.Left, contorno: false, profundidade: 12);
        quem.Node.LocalPosition = new Vector3(190, 50, 0);
        frase = Texto(no, "Frase", 190, -14, "", 36, 660, 100, Color.Hex("1A0B2E"), TextAlignment.Left, contorno: false, profundidade: 12);
        frase.MaxLines = 2;
        return no;
    }

    /// <summary>The XP panel: level hexagon with the level, the bar and what the match brings; its node sits at the left edge.</summary>
    public static (Node No, ControlaXPGP Xp) Xp(Node tela)
    {
        var no = No(tela, "xp", -1200, -175);
        var corpo = No(no, "Corpo", 153, 0);
        Painel(corpo, "Painel", 0, 0, LarguraBanda, 170, 0.96f).Depth = 2;
        var insignia = No(corpo, "Nivel", -180, 0);
        Imagem(insignia, "Nivel", 120, 120, Color.white, depth: 4);
        var nivel = Texto(insignia, "Texto", 0, 0, "0", 48, 90, 60, Color.white, profundidade: 5);
        Texto(corpo, "Titulo", -100, 44, Localization.Get("nivel"), 32, 200, 44, EstiloGameplay.TextoSecundario, TextAlignment.Left, profundidade: 5);
        var ganho = Texto(corpo, "Ganho", 200, 44, "", 34, 200, 44, EstiloGameplay.Xp, TextAlignment.Right, profundidade: 5);
        var barra = Barra(corpo, "Barra", -100, -20, ControlaXPGP.Cheia, 28, EstiloGameplay.Xp, profundidade: 4);
        var tween = barra.Node.AddComponent(new TweenWidth { Duration = 0.8f, Delay = 0.5f, Ease = Ease.OutCubic, Enabled = false });
        var xp = no.AddComponent(new ControlaXPGP
        {
            barra = barra,
            tween = tween,
            nivelTexto = nivel,
            xpTexto = ganho,
            insignia = insignia,
            somXP = Som(no, "somXP", SonsDosResultados.Escala, 0.6f),
            explosao = Som(no, "explosao", SonsDaPartida.ExplosaoEntrando, 0.7f),
        });
        tween.AddOnFinished(xp.Checa);
        return (no, xp);
    }

    /// <summary>A big rounded button with a caption; a click runs the action.</summary>
    public static Node Botao(Node tela, string nome, float x, float y, float largura, float altura, Color cor, string texto, Action acao, out Sprite face)
    {
        var no = No(tela, nome, x, y);
        var corpo = No(no, "Face", 0, 0);
        face = Imagem(corpo, "Botao", largura, altura, cor, fatiado: true, depth: 20);
        face.Gradient = true;
        Texto(corpo, "Texto", 0, 6, texto, 52, largura - 60, altura - 40, Color.white, profundidade: 21);
        no.AddComponent(new UICollider { Size = new Vector2(largura, altura), Depth = 5 });
        // The press sinks the face, so the screen's own tweens on the button's node are left alone.
        no.AddComponent(new Button { Target = face, ScaleTarget = corpo, PressedOffset = new Vector2(0, -4) });
        no.AddComponent(new AcaoDoClique { acao = acao });
        return no;
    }

    /// <summary>The back button with its colour pulse (bound to the match's way back to the menu).</summary>
    public static (Node No, UICollider Col, TweenColor Cor, TweenAlpha Brilho) Voltar(Node tela, float y, Color cor, Gameplay jogo)
    {
        var no = Botao(tela, "voltar", 0, y, 520, 150, cor, Localization.Get("botaoVoltar"), jogo.VoltaMenu, out var face);
        var pulso = face.Node.AddComponent(new TweenColor { From = cor, To = Color.Lerp(cor, Color.white, 0.35f), Duration = 0.6f, Style = TweenStyle.PingPong, Enabled = false });
        var luz = No(no, "Brilho", 0, 0);
        luz.SetSiblingIndex(0);
        Imagem(luz, "Brilho", 760, 300, cor.WithAlpha(0.8f), depth: 19);
        var brilho = luz.AddComponent(new TweenAlpha { From = 0.2f, To = 0.9f, Duration = 0.8f, Style = TweenStyle.PingPong, Enabled = false });
        return (no, no.GetComponent<UICollider>()!, pulso, brilho);
    }

    /// <summary>A puff of coloured smoke (played when the effects are on).</summary>
    public static ParticleEmitter Fumaca(Node pai, string nome, float x, float y, Color cor, int quantas)
    {
        var no = No(pai, nome, x, y);
        var e = no.AddComponent(new ParticleEmitter
        {
            BurstCount = quantas,
            EmissionRate = 0,
            Duration = 0.1f,
            MaxParticles = quantas,
            Lifetime = new FloatRange(0.5f, 1.1f),
            StartSpeed = new FloatRange(120f, 420f),
            StartSize = new FloatRange(60f, 150f),
            StartColor = new ColorRange(cor.WithAlpha(0.55f), Color.white.WithAlpha(0.35f)),
            Gravity = new Vector3(0, 60, 0),
        });
        no.AddComponent(new ParticleLook { SpriteName = "Brilho" });
        return e;
    }

    public static AudioSource Som(Node pai, string nome, AudioClip clip, float volume = 0.8f) =>
        pai.AddChild(nome).AddComponent(new AudioSource { Clip = clip, Volume = volume });

    /// <summary>A node whose child pulses in size: the resting look of a badge.</summary>
    public static TweenScale Respira(Node alvo, float de = 0.96f, float ate = 1.04f) =>
        alvo.AddComponent(new TweenScale { From = new Vector3(de, de, 1), To = new Vector3(ate, ate, 1), Duration = 0.8f, Style = TweenStyle.PingPong, Enabled = false });
}
