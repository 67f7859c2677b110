/*
 * Builds the chest opening screen and returns its controller, with the screen switched off. Criar
 * puts the backdrop and the chest's name on one layer and the chest, particles, cards and button
 * on a second one above it, so the backdrop can fade alone. The card helpers return the card node
 * and hand back their changeable parts through out parameters, which Criar stores in a
 * ControlaTelaBaus together with sounds and colours. The click handlers and the close button need
 * that controller, so they are connected after it exists.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The chest opening screen: a backdrop in the chest's colour with a honeycomb and turning rays, the chest on its
/// glow and shadow, the three reward cards (guitar, gold, money) above it, and the collect button.
/// </summary>
public static class MenuTelaBaus
{
    /// <summary>
    /// Anchor height for the chest and what surrounds it: the glow and rays sit 120 above it at y
    /// 40, and the shadow 187 below it at y -267. Changing it moves the group together, but not the
    /// two particle emitters, which stand at a fixed -200.
    /// </summary>
    public const float YBau = -80f;
    public const float EscalaBau = 380f;
    public const float YCartas = 350f;
    public static readonly Vector2 TamanhoCarta = new(310, 430);

    public static ControlaTelaBaus Criar(Node ui)
    {
        var tela = No(ui, "TelaBaus");
        // Layer 23 holds what fades with the alpha tween; the content goes on layer 24. A node
        // moved from one to the other changes whether it takes part in the fade.
        var fundoCamada = Camada(tela, "Fundo", 23);
        var alpha = Parado(fundoCamada, new TweenAlpha { From = 0f, To = 1f }, 0.3f);
        // The extra 400 units in width and height match the anchor's -200 on each of four sides,
        // so the backdrop reaches past the screen edges.
        var fundo = Imagem(No(fundoCamada, "Cor"), "Branco", UIRoot.VirtualWidth + 400, UIRoot.VirtualHeight + 400, Color.white, gradiente: true);
        fundo.GradientTop = Color.Hex("D0D0D0");
        fundo.GradientBottom = Color.Hex("404040");
        fundo.Node.AddComponent<Anchor>().Fill(-200, -200, -200, -200);
        var colmeia = Imagem(No(fundoCamada, "Colmeia", 0, 200), PecasDosBaus.Colmeia, 1700, 1700, Color.white, depth: 1);
        // The honeycomb was placed at y 200, so it drifts between 200 and 260, taking 12 seconds
        // for a full cycle.
        colmeia.Node.DOLocalMoveY(260f, 6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var mancha = Imagem(No(fundoCamada, "Mancha", 0, YBau + 120), "Brilho", 1500, 1500, Color.white, depth: 2);
        var raios = No(fundoCamada, "Raios", 0, YBau + 120);
        Imagem(raios, PecasDoMenu.Raios, 1500, 1500, Color.white.WithAlpha(0.12f), depth: 3);
        raios.AddComponent(new GiraCoisas { continuo = true, grausZ = -360, tempo = 20f });

        var conteudo = Camada(tela, "Conteudo", 24);
        // This touch area becomes the controller's col, and its click is tied to Abrir once the
        // controller exists.
        var col = Bloqueio(conteudo, "Toque");
        // The chest's name fades with the backdrop.
        var nome = Texto(No(fundoCamada, "Nome", 0, 760), "", 88, Color.white, 980, 120, depth: 6);

        var sombra = No(conteudo, "Sombra", 0, YBau - 187);
        Imagem(sombra, "Brilho", 520, 130, Color.black.WithAlpha(0.7f), depth: 1);
        var grupo = No(conteudo, "BauContainer", 0, YBau);
        // The scale sits on the outer node and the tilt on the inner one. The controller receives
        // the outer node and the innermost Container, so it can scale the whole chest without
        // disturbing the viewing angle.
        grupo.LocalScale = new Vector3(EscalaBau);
        var giro = grupo.AddChild("Giro");
        giro.LocalEulerAngles = new Vector3(-14, -22, 0);
        var container = giro.AddChild("Container");

        // Both emitters start at the same point but differ in kind: this one releases a single
        // burst of 90 sparks, the next streams without end.
        var explosao = Faiscas(Plano(No(conteudo, "Particulas", 0, -200)), 90, new FloatRange(600f, 1500f), Color.white);
        var dentro = Brilhos(Plano(No(conteudo, "ParticulasDentro", 0, -200)));

        // The out values are the parts of the card that change with the reward. They are created
        // blank or with a placeholder icon, and are passed on to the controller below.
        var carta1 = CartaGuitarra(conteudo, out var guitarra, out var icone, out var nomeGuitarra, out var raridade, out var qtd, out var nova);
        var carta2 = CartaPremio(conteudo, "Carta2", "Ouro", new Vector2(190, 190), Paleta.Ouro, "ouro", out var premioOuro);
        var carta3 = CartaPremio(conteudo, "Carta3", "Dinheiro", new Vector2(230, 172), Paleta.Dinheiro, "dinheiro", out var premioDinheiro);

        var dica = No(conteudo, "Dica", 0, -560);
        TextoTraduzido(dica, "toqueParaAbrir", 52, Color.white, 900, 80, depth: 8);
        dica.DOScale(EscalaPlana.De(1.08f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // The colours come in four sets, Single, Elite, Epic and Legendary, each with background,
        // title and glow. A further chest kind would need a full set of three. Every sound gets
        // its own source on tela, so one sound need not cut off another.
        var c = tela.AddComponent(new ControlaTelaBaus
        {
            fundo = fundo,
            fundoHoneycomb = colmeia,
            fundoMancha = mancha,
            tween = alpha,
            nomeBau = nome,
            container = container,
            bauContainer = grupo,
            sombra = sombra,
            particulasBau = explosao,
            particulasDentroBau = dentro,
            carta1 = carta1,
            containerGuitarra = guitarra,
            tipoIcone = icone,
            nomeGuitarra = nomeGuitarra,
            raridadeGuitarra = raridade,
            premioCartas = qtd,
            novaGuitarra = nova,
            carta2 = carta2,
            premioOuro = premioOuro,
            carta3 = carta3,
            premioDinheiro = premioDinheiro,
            dica = dica,
            col = col,
            somAbertura = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Abre),
            somWoosh = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Woosh, 0.7f),
            somExplosao = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Explosao),
            somFechaTampa = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Batida, 0.8f),
            somCarta = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Brilho, 0.8f),
            somFecha = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Fecha),
            corFundoSingle = Color.Hex("3A4A5E"),
            corTituloSingle = Color.Hex("DDE6F0"),
            corManchaSingle = Color.Hex("8FA3B8").WithAlpha(0.55f),
            corFundoElite = Color.Hex("114A70"),
            corTituloElite = Color.Hex("8FE0FF"),
            corManchaElite = Color.Hex("4FC3F7").WithAlpha(0.55f),
            corFundoEpic = Color.Hex("4A1A80"),
            corTituloEpic = Color.Hex("E0B0FF"),
            corManchaEpic = Color.Hex("B45CFF").WithAlpha(0.6f),
            corFundoLegendary = Color.Hex("7A4200"),
            corTituloLegendary = Color.Hex("FFD866"),
            corManchaLegendary = Color.Hex("FFB300").WithAlpha(0.6f),
        });
        col.onClick += c.Abrir;
        // The button takes c.Fechar as its action, while the controller needs the button in its
        // own fields. Creating the controller first and filling botaoFechar afterwards resolves
        // that circle.
        var fechar = Botao(conteudo, "BotaoFechar", 0, -720, 460, 150, Color.Hex("4CC93A"), "botaoColetar", 56, c.Fechar, depth: 8);
        c.botaoFechar = fechar;
        c.botaoFecharCol = fechar.GetComponent<UICollider>();
        // Switching off comes last, after every part has been created and connected. The screen
        // remains hidden until something activates tela.
        tela.SetActive(false);
        return c;
    }

    // A flat emitter: its particles stay in the screen's plane instead of flying out of the UI's depth range.
    private static Node Plano(Node n)
    {
        n.LocalScale = new Vector3(1, 1, 0);
        return n;
    }

    private static Node Carta(Node pai, string nome, Color cor)
    {
        // All three cards are created at the same point, x 0 and y YCartas, so they lie on top of
        // each other until they are moved.
        var carta = No(pai, nome, 0, YCartas);
        Imagem(carta, PecasDosBaus.Carta, TamanhoCarta.X, TamanhoCarta.Y, cor, fatiado: true, depth: 4).Border = SpriteBorder.All(44);
        return carta;
    }

    private static Node CartaGuitarra(Node pai, out Node guitarra, out Sprite icone, out Label nome, out Label raridade, out Label qtd, out Node nova)
    {
        var carta = Carta(pai, "Carta1", Color.white);
        guitarra = No(carta, "ContainerGuitarra", 0, 58);
        // The guitar sways so its face is always turned to the player.
        guitarra.LocalEulerAngles = new Vector3(0, -25, 0);
        // The added 50 degrees count from the starting angle of -25, so the guitar swings between
        // -25 and 25. The starting angle has to be set before this tween, otherwise the swing is
        // no longer even around the front.
        guitarra.DOLocalRotate(new Vector3(0, 50, 0), 1.8f, RotateMode.LocalAxisAdd).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        icone = Imagem(No(carta, "Estilo", -110, 172), "MUSICAS-BOLA", 56, 56, Color.white, depth: 6);
        nova = No(carta, "Nova", 92, 178);
        Imagem(nova, PecasDoMenu.Pilula, 130, 52, Paleta.Destaque, fatiado: true, depth: 6).Border = SpriteBorder.All(24);
        TextoTraduzido(No(nova, "Texto"), "nova", 30, Color.white, 120, 44, depth: 7);
        nome = Texto(No(carta, "Nome", 0, -92), "", 36, Color.white, 280, 48, depth: 6);
        raridade = Texto(No(carta, "Raridade", 0, -128), "", 28, Color.white, 280, 38, depth: 6, contorno: false);
        // The count label is attached to this pill node itself, so hiding or moving the pill takes
        // the number with it.
        var pilula = No(carta, "Cartas", 0, -174);
        Imagem(pilula, PecasDoMenu.Pilula, 170, 58, Color.black.WithAlpha(0.45f), fatiado: true, depth: 6).Border = SpriteBorder.All(26);
        qtd = Texto(pilula, "", 46, Color.white, 160, 54, depth: 7);
        return carta;
    }

    private static Node CartaPremio(Node pai, string nome, string icone, Vector2 tamanho, Color cor, string legenda, out Label valor)
    {
        var carta = Carta(pai, nome, cor);
        TextoTraduzido(No(carta, "Legenda", 0, 160), legenda, 38, Color.white, 260, 52, depth: 6);
        // Drawing order inside the card goes by depth: the card face at 4, this glow at 5, and the
        // icon and texts at 6. The glow takes the card's own colour at half strength.
        Imagem(No(carta, "Brilho", 0, 30), "Brilho", 300, 300, cor.WithAlpha(0.5f), depth: 5);
        Imagem(No(carta, "Icone", 0, 30), icone, tamanho.X, tamanho.Y, Color.white, depth: 6);
        valor = Texto(No(carta, "Valor", 0, -150), "", 76, Color.white, 270, 96, depth: 6);
        return carta;
    }

    private static ParticleEmitter Faiscas(Node n, int quantas, FloatRange velocidade, Color cor)
    {
        // With a rate of 0, particles come from the burst alone. The cap is twice the burst, 180
        // for 90 sparks, which leaves room for a second burst while the first is still alive, up
        // to 1.1 seconds.
        var p = n.AddComponent(new ParticleEmitter
        {
            BurstCount = quantas,
            EmissionRate = 0,
            Duration = 0.1f,
            MaxParticles = quantas * 2,
            Lifetime = new FloatRange(0.5f, 1.1f),
            StartSpeed = velocidade,
            StartSize = new FloatRange(18f, 40f),
            StartColor = new ColorRange(cor, Paleta.Ouro),
            Gravity = new Vector3(0, -500, 0),
        });
        n.AddComponent(new ParticleLook { SpriteName = PecasDaTransicao.Faisca });
        return p;
    }

    // The light that streams out of the open chest until the last card is shown.
    private static ParticleEmitter Brilhos(Node n)
    {
        // At 40 particles per second living at most 1.2 seconds, about 48 are alive at once, well
        // below the cap of 80. Raising the rate or the lifetime means checking that cap again. The
        // stream points upwards with a spread of 25 degrees.
        var p = n.AddComponent(new ParticleEmitter
        {
            EmissionRate = 40,
            Looping = true,
            Duration = 1f,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(250f, 600f),
            StartSize = new FloatRange(30f, 70f),
            StartColor = new ColorRange(Color.white, Paleta.Ouro),
            Direction = Vector3.UnitY,
            SpreadAngle = 25f,
            ShapeRadius = 80f,
        });
        n.AddComponent(new ParticleLook { SpriteName = PecasDosBaus.Raio });
        return p;
    }
}
