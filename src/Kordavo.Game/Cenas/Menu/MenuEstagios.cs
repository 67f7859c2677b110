/*
 * Builds the stage list's node tree once and hands the live pieces to a PromptEstagios component,
 * which is returned to the caller. Criar makes the layer, lens, title and scrolling row, then
 * calls Carta for stages 1 to 10; Carta draws the card and calls Conteudo and then Trancada for
 * its two states. The three share the PromptEstagios instance and append to its lists, so the
 * creation order of the cards decides which list entry belongs to which stage. Names, points, fans
 * and prizes are left blank here, and the whole container starts hidden.
 */
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The stage list: a tinted lens over the menu, a title ribbon with a close button, and a sideways row of ten
/// stage cards 750 units apart. Each card has the stage's name and emblem, and either the current opponent with
/// the points, fans, prize and play button, or a lock with the fans it needs.
/// </summary>
public static class MenuEstagios
{
    /// <summary>
    /// Drives both the card loop and the colour list, so the two stay the same length apart from
    /// the extra colour at index 0. Each stage also needs a "nomeEstagio" text with its number.
    /// </summary>
    public const int Estagios = 10;
    public const float LarguraCarta = 700f;
    public const float AlturaCarta = 1250f;
    public const float YLinha = -60f;

    /// <summary>
    /// The PromptEstagios component has to exist before the cards are built, because Carta and its
    /// helpers fill its lists and the close button is bound to its Fechar.
    /// </summary>
    public static PromptEstagios Criar(Node ui)
    {
        var camada = Camada(ui, "Estagios", 25);
        var p = camada.AddComponent(new PromptEstagios
        {
            som = EfeitosSonoros.Fonte(camada, EfeitosSonoros.Abre),
            somFecha = EfeitosSonoros.Fonte(camada, EfeitosSonoros.Fecha),
            woosh = EfeitosSonoros.Fonte(camada, EfeitosSonoros.Woosh, 0.6f),
            coresEstagios = Cores(),
        });
        var container = No(camada, "Container");
        p.container = container;
        var lente = Lente(container, "Lente", Color.clear, depth: -5).Node;
        // Both ends of the tween are clear, so the lens has no tint until other From and To values
        // are given; the candidates are in coresEstagios.
        p.lenteCor = Parado(lente, new TweenColor { From = Color.clear, To = Color.clear }, 0.3f, Ease.Linear);
        p.col = Bloqueio(container, "Bloqueio", ligado: false);
        // The blocker's node is switched off separately from the container, so activating the
        // container alone does not bring it back.
        p.col.Node.SetActive(false);

        var titulo = No(container, "Titulo", 0, 700);
        Imagem(titulo, PecasDoMenu.Faixa, 720, 130, Paleta.Destaque, fatiado: true, depth: 3, gradiente: true);
        TextoTraduzido(No(titulo, "Texto", 0, 8), "estagios", 68, Color.white, 520, 96, depth: 4);
        var fechar = No(container, "Fechar", 430, 700);
        fechar.AddComponent(new UICollider { Size = new Vector2(120, 120) }).onClick += p.Fechar;
        var x = No(fechar, "Face");
        Imagem(x, PecasDoMenu.Fechar, 100, 100, Color.white, depth: 5);
        fechar.AddComponent(new BotaoDoJogo { face = x });

        var linha = No(container, "Linha", 0, YLinha);
        // The row clips in its own panel, one depth above the layer's 25. The clip is 1330 high
        // around y -60, so its top is at 605, under the ribbon's lower edge at 635, and a card
        // keeps 40 spare units above and below.
        linha.AddComponent(new Panel { Depth = 26, Clipping = true, ClipSize = new Vector2(UIRoot.VirtualWidth * 2, AlturaCarta + 80) });
        // With RestrictWithinPanel off, the row's resting place is left to the CenterOnChild
        // beside it.
        p.linha = linha.AddComponent(new ScrollView { Movement = ScrollMovement.Horizontal, MomentumAmount = 0.5f, RestrictWithinPanel = false });
        p.centro = linha.AddComponent(new CenterOnChild { NextPageThreshold = 80f, SpringStrength = 10f });
        for (var s = 1; s <= Estagios; s++) Carta(linha, p, s);
        // Only the container is hidden. The layer that carries PromptEstagios and its sound
        // sources stays active.
        container.SetActive(false);
        return p;
    }

    /// <summary>The lens colour per card number (0 is the list's own before any card is centred).</summary>
    public static List<Color> Cores()
    {
        // The result has 11 entries, with stage s at index s, unlike the card lists, where stage s
        // is at s - 1. Stage colours are mixed 30% into the dark base and are slightly more
        // opaque, 0.92 against 0.9.
        var cores = new List<Color> { Color.Hex("120A24").WithAlpha(0.9f) };
        for (var s = 1; s <= Estagios; s++) cores.Add(Color.Lerp(Color.Hex("120A24"), MenuSecoes.CorDoEstagio(s), 0.3f).WithAlpha(0.92f));
        return cores;
    }

    /// <summary>
    /// Appends one entry per card to each list, directly or through Conteudo and Trancada, so stage
    /// 3 is index 2 in all of them. Skipping an entry for one card would shift the later stages in
    /// that list.
    /// </summary>
    private static void Carta(Node linha, PromptEstagios p, int s)
    {
        var cor = MenuSecoes.CorDoEstagio(s);
        // Positions count from 1, so the first card sits one full step right of the row's origin.
        // The invariant culture keeps the node name the same whatever the player's locale.
        var carta = No(linha, "Estagio" + s.ToString(CultureInfo.InvariantCulture), PromptEstagios.Espaco * s, 0);
        carta.LocalScale = PromptEstagios.EscalaLado;
        carta.AddComponent(new QualEstagio { qualEstagio = s });
        carta.AddComponent(new UICollider { Size = new Vector2(LarguraCarta, AlturaCarta), Depth = -5 });
        Imagem(No(carta, "Sombra", 0, -20), PecasDoMenu.Sombra, LarguraCarta + 120, AlturaCarta + 120, Color.white.WithAlpha(0.7f), fatiado: true);
        // The panel sits on a child: a widget on the card would lift its drag collider above the play button.
        Imagem(No(carta, "Fundo"), "Painel", LarguraCarta, AlturaCarta, Paleta.Painel, fatiado: true, depth: 1, gradiente: true).Border = SpriteBorder.All(40);
        var topo = No(carta, "Topo", 0, AlturaCarta / 2 - 150);
        Imagem(topo, "Brilho", LarguraCarta + 60, 420, cor.WithAlpha(0.45f), depth: 2);
        TextoTraduzido(No(carta, "Nome", 0, AlturaCarta / 2 - 80), "nomeEstagio" + s.ToString(CultureInfo.InvariantCulture), 54, Color.white, LarguraCarta - 60, 80, depth: 5);

        var logo = No(carta, "Logo", 0, 330);
        Imagem(logo, PecasDasSecoes.Escudo, 190, 222, cor, depth: 3, gradiente: true);
        Texto(No(logo, "Numero", 0, 8), s.ToString(CultureInfo.InvariantCulture), 96, Color.white, 150, 120, depth: 4);
        p.logos.Add(logo);

        p.telas.Add(carta);
        Conteudo(carta, p, s, cor);
        Trancada(carta, p, cor);
    }

    /// <summary>
    /// The unlocked face of the card. The portrait is a placeholder and the labels are empty; their
    /// references go into the lists so that the current opponent can be filled in later.
    /// </summary>
    private static void Conteudo(Node carta, PromptEstagios p, int s, Color cor)
    {
        var c = No(carta, "Conteudo");
        p.conteudos.Add(c);
        var retrato = No(c, "Retrato", 0, 100);
        Imagem(retrato, "Brilho", 300, 300, cor.WithAlpha(0.35f), depth: 2);
        p.personagens.Add(Imagem(No(retrato, "Foto"), "PERSONAGEM-100", 200, 200, Color.white, depth: 3));
        Imagem(No(retrato, "Moldura"), PecasDosEstagios.Moldura, 214, 214, cor, depth: 4);
        p.nomes.Add(Texto(No(c, "Rival", 0, -50), "", 50, Color.white, LarguraCarta - 80, 70, depth: 5));
        p.pontos.Add(Texto(No(c, "Pontos", 0, -112), "", 38, Paleta.Secundario, LarguraCarta - 80, 54, depth: 5));
        p.fans.Add(Pilula(c, "Fans", -150, -210, "Fans", Paleta.Fans));
        p.recompensas.Add(Pilula(c, "Premio", 150, -210, "Dinheiro", Paleta.Dinheiro));
        var botao = Botao(c, "Jogar", 0, -420, 440, 150, Paleta.Destaque, "botaoJogar", 60, depth: 5);
        // The button is created without an action of its own; the stage number travels with the
        // Jogar component on the same node.
        botao.AddComponent(new Jogar { qualEstagio = s });
    }

    /// <summary>
    /// The locked face, built over the same card as Conteudo. It starts hidden while Conteudo stays
    /// active, so a new card shows its unlocked face until the two are switched.
    /// </summary>
    private static void Trancada(Node carta, PromptEstagios p, Color cor)
    {
        var b = No(carta, "Bloqueio");
        Imagem(No(b, "Veu", 0, -160), "Painel", LarguraCarta - 40, 720, Color.black.WithAlpha(0.35f), fatiado: true, depth: 2).Border = SpriteBorder.All(40);
        var cadeado = No(b, "Cadeado", 0, 60);
        Imagem(cadeado, PecasDosEstagios.Cadeado, 170, 190, Color.Lerp(Color.white, cor, 0.35f), depth: 3, gradiente: true);
        // An endless swing between y 60 and 76, 1.1 seconds each way; moving the padlock means
        // changing both this target and its starting y.
        cadeado.DOLocalMoveY(76f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        TextoTraduzido(No(b, "Texto", 0, -120), "bloqueado", 56, Color.white, LarguraCarta - 80, 76, depth: 5);
        TextoTraduzido(No(b, "Legenda", 0, -210), "fansNecessarios", 36, Paleta.Secundario, LarguraCarta - 80, 52, depth: 5, contorno: false);
        p.fansNecessarios.Add(Pilula(b, "Necessarios", 0, -310, "Fans", Paleta.Fans));
        p.bloqueios.Add(b);
        b.SetActive(false);
    }

    // A dark pill with an icon at its left end and a value.
    private static Label Pilula(Node pai, string nome, float x, float y, string icone, Color cor)
    {
        // The icon spans -131 to -69 and the value box -62 to 118, so they do not overlap inside
        // the pill's 135 units either side. A wider value box would run into the icon.
        var n = No(pai, nome, x, y);
        Imagem(n, PecasDoMenu.Pilula, 270, 84, Color.white, fatiado: true, depth: 3).Border = SpriteBorder.All(30);
        Imagem(No(n, "Icone", -100, 0), icone, 62, 62, Color.white, depth: 4);
        return Texto(No(n, "Valor", 28, 0), "", 38, cor, 180, 60, depth: 5);
    }
}
