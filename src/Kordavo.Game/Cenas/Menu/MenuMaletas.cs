/*
 * Builds the two case buttons, the advert ladder and the full-screen case view, and connects them.
 * Criar works backwards from the last screen: the view is made first because the ladder and the
 * hero button point to it, and the ladder before the free button that opens it. Base draws what
 * the two buttons share and returns the changing parts through out parameters, which each button
 * passes to its own controller. Both screens start hidden, and BackAndroid receives them.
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
/// The two cases of the play section (free on the left, hero on the right, under the profile and the settings),
/// the advert ladder the free case opens, and the case screen both open into.
/// </summary>
public static class MenuMaletas
{
    /// <summary>
    /// The buttons sit symmetrically at plus and minus XBotoes. Each is 180 wide, so its inner edge
    /// is 356 from the centre.
    /// </summary>
    public const float YBotoes = 380f;
    public const float XBotoes = 446f;
    private static readonly Color CorAbrir = Color.Hex("4CC93A");
    private static readonly Color CorBloqueado = Color.Hex("3A2B5E");

    public static void Criar(Node ui, Node secaoJogar, IRastros rastros, BackAndroid back)
    {
        var tela = TelaMaletas(ui, rastros);
        var ladder = Ladder(ui, rastros, tela.Node);
        var free = BotaoFree(secaoJogar, ladder);
        var hero = BotaoHero(secaoJogar, tela.Node);
        back.adsBaus = ladder;
        back.maleta = tela;
        // The button controllers need no further wiring here. They live on as components of their
        // nodes, so nothing has to keep the returned values.
        _ = (free, hero);
    }

    /// <summary>
    /// The background starts in the blocked colour and the offline pill hidden; the caller's
    /// controller gets both, and also the colours to switch between.
    /// </summary>
    private static Node Base(Node pai, string nome, float x, string chave, int modelo, out Sprite fundo, out Node brilho, out Node offline)
    {
        var b = No(pai, nome, x, YBotoes);
        // The tap area belongs to the outer node and the pictures to its face, which is the part
        // BotaoDoJogo is given, so a change to the face does not resize what can be tapped.
        b.AddComponent(new UICollider { Size = new Vector2(180, 236) });
        var face = No(b, "Face");
        brilho = No(face, "Brilho");
        Imagem(brilho, "Brilho", 300, 300, Paleta.Ouro.WithAlpha(0.55f), depth: 1);
        brilho.DOScale(EscalaPlana.De(1.12f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        fundo = Imagem(face, "Botao", 176, 230, CorBloqueado, fatiado: true, depth: 2, gradiente: true);
        fundo.Border = SpriteBorder.All(44);
        Texto(No(face, "Nome", 0, 88), Localization.Get(chave), 28, Color.white, 160, 40, depth: 4);
        var giro = No(face, "Giro", 0, 8);
        giro.LocalScale = new Vector3(96f);
        giro.LocalEulerAngles = new Vector3(-14, -24, 0);
        giro.DOLocalRotate(new Vector3(0, 18, 0), 1.8f, RotateMode.LocalAxisAdd).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ListaDeBaus.Coloca(giro.AddChild("Container"), modelo);
        offline = No(face, "Offline", 0, -84);
        Imagem(offline, PecasDoMenu.Pilula, 160, 48, Color.black.WithAlpha(0.55f), fatiado: true, depth: 4);
        TextoTraduzido(No(offline, "Texto"), "offline", 26, Paleta.Desativado, 146, 38, depth: 5);
        offline.SetActive(false);
        b.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        return b;
    }

    private static ControlaMaletaFree BotaoFree(Node secao, ControlaTelaAdsBau ladder)
    {
        var b = Base(secao, "MaletaFree", -XBotoes, "maletaGratis", ModeloDaMaleta.Free, out var fundo, out var brilho, out var offline);
        var tempo = No(b.Find("Face")!, "Tempo", 0, -84);
        Imagem(tempo, PecasDoMenu.Pilula, 160, 48, Color.black.WithAlpha(0.5f), fatiado: true, depth: 4);
        var cronometro = Texto(No(tempo, "Texto"), "", 28, Color.white, 146, 38, depth: 5);
        // The ladder's two countdown labels are handed over with the button's own, so one
        // controller holds all three. The ladder is already inactive at this point, hence the true
        // that includes inactive nodes in the search. A missing countdown node gives null instead
        // of an exception.
        var c = b.AddComponent(new ControlaMaletaFree
        {
            telaBauFree = ladder,
            tempoTexto = tempo,
            brilho = brilho,
            offline = offline,
            cronometroTexto = cronometro,
            cronometroPequeno = ladder.cronometroPequeno?.GetComponentInChildren<Label>(true),
            cronometroGrande = ladder.cronometroGrande?.GetComponentInChildren<Label>(true),
            fundo = fundo,
            corAbrir = CorAbrir,
            corBloqueado = CorBloqueado,
        });
        b.GetComponent<UICollider>()!.onClick += c.Abrir;
        return c;
    }

    /// <summary>
    /// The countdown, the victory bar, the open caption and the offline pill from Base all lie at y
    /// -84 and would cover one another. Only the offline pill starts hidden; the controller gets
    /// all four nodes to choose from.
    /// </summary>
    private static ControlaMaletaHero BotaoHero(Node secao, Node telaMaletas)
    {
        var b = Base(secao, "MaletaHero", XBotoes, "MaletaHeroi", ModeloDaMaleta.Hero, out var fundo, out var brilho, out var offline);
        var face = b.Find("Face")!;
        var tempo = No(face, "Tempo", 0, -84);
        Imagem(tempo, PecasDoMenu.Pilula, 160, 48, Color.black.WithAlpha(0.5f), fatiado: true, depth: 4);
        var cronometro = Texto(No(tempo, "Texto"), "", 28, Color.white, 146, 38, depth: 5);
        var barraContainer = No(face, "Barra", 0, -84);
        // The bar counts in its own 240 units, drawn at the button's width.
        barraContainer.LocalScale = new Vector3(0.66f, 0.66f, 1f);
        Imagem(barraContainer, PecasDoMenu.Pilula, ControlaMaletaHero.LarguraDaBarra + 8, 48, Color.black.WithAlpha(0.6f), fatiado: true, depth: 4);
        // The fill begins with no width and is pinned by its left edge to the left end of the bar,
        // so widening it extends it to the right. At a width of 120 it would cover -120 to 0, half
        // of the 240 units.
        var barra = Imagem(No(barraContainer, "Fill", -ControlaMaletaHero.LarguraDaBarra / 2, 0), PecasDoMenu.Pilula, 0, 40, Paleta.Ouro, fatiado: true, depth: 5);
        barra.Pivot = new Vector2(0, 0.5f);
        var qtd = Texto(No(barraContainer, "Texto"), "0/10", 36, Color.white, 220, 44, depth: 6);
        var abre = No(face, "Abre", 0, -84);
        Imagem(abre, PecasDoMenu.Pilula, 160, 52, CorAbrir, fatiado: true, depth: 4);
        TextoTraduzido(No(abre, "Texto"), "abrir", 30, Color.white, 146, 42, depth: 5);
        var c = b.AddComponent(new ControlaMaletaHero
        {
            telaBauHero = telaMaletas,
            abreTexto = abre,
            tempoTexto = tempo,
            barraContainer = barraContainer,
            brilho = brilho,
            offline = offline,
            cronometroTexto = cronometro,
            qtdVitoriasTexto = qtd,
            fundo = fundo,
            barra = barra,
            corAbrir = CorAbrir,
            corBloqueado = CorBloqueado,
        });
        b.GetComponent<UICollider>()!.onClick += c.Abrir;
        return c;
    }

    /// <summary>
    /// Builds the list of steps and leaves its state to ControlaTelaAdsBau, which gets the three
    /// step colours and the case screen as prompt.
    /// </summary>
    private static ControlaTelaAdsBau Ladder(Node ui, IRastros rastros, Node telaMaletas)
    {
        var tela = Camada(ui, "TelaAdsBau", 22);
        Lente(tela, "Fundo", Color.Hex("0A0518").WithAlpha(0.9f));
        var alpha = Parado(tela, new TweenAlpha { From = 0f, To = 1f }, 0.3f);
        Bloqueio(tela, "Bloqueio");
        var container = No(tela, "Container");
        Moldura(container, 940, 1560);
        var faixa = No(container, "Titulo", 0, 740);
        Imagem(faixa, PecasDoMenu.Faixa, 860, 140, Paleta.Ouro, fatiado: true, depth: 3, gradiente: true);
        TextoTraduzido(No(faixa, "Texto", 0, 8), "assistaGanhe", 52, Color.white, 760, 90, depth: 4);
        // Created before the loop because each step adds its parts to this component's lists.
        var c = tela.AddComponent(new ControlaTelaAdsBau
        {
            tween = alpha,
            container = container,
            corAtual = Color.Hex("FF4FA3"),
            corVisto = Color.Hex("2E7D4F"),
            corNormal = Paleta.PainelEscuro,
            rastros = rastros,
            prompt = telaMaletas,
        });
        // Steps go down 150 units at a time: the first is at 560 and the seventh at -340, above
        // the watch button at -560. Adding steps beyond that needs a new spacing or a taller
        // frame.
        for (var i = 0; i < ControlaMaletaFree.Passos; i++)
        {
            var passo = No(container, "Passo" + (i + 1), 0, 560 - i * 150);
            var destaque = No(passo, "Destaque");
            Imagem(destaque, "Botao", 840, 140, Paleta.Ouro, fatiado: true, depth: 2).Border = SpriteBorder.All(50);
            destaque.DOScale(EscalaPlana.De(1.03f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            var f = Imagem(passo, "Botao", 820, 124, Paleta.PainelEscuro, fatiado: true, depth: 3, gradiente: true);
            f.Border = SpriteBorder.All(44);
            var numero = No(passo, "Numero", -330, 0);
            Imagem(numero, "Circulo", 84, 84, Color.black.WithAlpha(0.4f), depth: 4);
            Texto(No(numero, "Texto"), (i + 1).ToString(CultureInfo.InvariantCulture), 44, Color.white, 70, 60, depth: 5);
            // The check mark takes the same place as the step's number, and both go to the
            // controller, which needs to show one or the other.
            var check = No(passo, "Check", -330, 0);
            Imagem(check, IconesDaConfig.Marca, 70, 70, Color.white, depth: 5);
            var icone = No(passo, "Icone", 40, 0);
            // The first three steps give cash, the next three gold, and from the seventh on the
            // prize is a case. Only the first six add a label to premioTextos, since the case has
            // a fixed caption, so that list is shorter than the others.
            if (i < 6)
            {
                Imagem(icone, i < 3 ? "Dinheiro" : "Ouro", i < 3 ? 100 : 80, i < 3 ? 75 : 80, Color.white, depth: 5);
                c.premioTextos.Add(Texto(No(passo, "Premio", 220, 0), "", 48, i < 3 ? Paleta.Dinheiro : Paleta.Ouro, 220, 70, depth: 5));
            }
            else
            {
                var giro = No(icone, "Giro");
                giro.LocalScale = new Vector3(90f);
                giro.LocalEulerAngles = new Vector3(-14, -24, 0);
                ListaDeBaus.Coloca(giro.AddChild("Container"), ModeloDaMaleta.Free);
                TextoTraduzido(No(passo, "Premio", 220, 0), "maletaGratis", 40, Color.white, 240, 60, depth: 5);
            }
            // These five lists are filled together, once per step, so the same index means the
            // same step in each of them. Skipping an Add for one step would shift the ones after
            // it.
            c.checks.Add(check);
            c.destaque.Add(destaque);
            c.numeros.Add(numero);
            c.fundos.Add(f);
            c.icones.Add(icone);
        }
        c.botaoVer = Botao(container, "BotaoVer", 0, -560, 480, 150, CorAbrir, "botaoAssistir", 56, c.VeAd, depth: 4);
        Imagem(No(c.botaoVer.Find("Face")!, "Icone", -170, 0), IconesDaConfig.Video, 76, 76, Color.white, depth: 6);
        c.cronometroPequeno = No(container, "CronometroPequeno", 0, -680);
        Texto(c.cronometroPequeno, "", 36, Paleta.Secundario, 500, 50, depth: 4);
        // This countdown covers part of the watch button's area, at -600 against -560, so the two
        // are alternatives. The small one at -680 fits beneath the button. Both have to be
        // assigned before BotaoFree runs, as it reads their labels.
        c.cronometroGrande = No(container, "CronometroGrande", 0, -600);
        Texto(c.cronometroGrande, "", 80, Color.white, 600, 110, depth: 4);
        var fechar = MenuConfig.BotaoRedondo(container, "Fechar", 420, 800, PecasDoMenu.Fechar, Paleta.Neutro, 110);
        fechar.GetComponent<UICollider>()!.onClick += c.Fecha;
        tela.SetActive(false);
        return c;
    }

    /// <summary>
    /// The view has two layers under one plain root: the background at 25, which the alpha tween
    /// fades, and the contents at 26, which that fade leaves alone. Hiding the root hides both.
    /// </summary>
    private static ControlaTelaMaletas TelaMaletas(Node ui, IRastros rastros)
    {
        var tela = No(ui, "TelaMaletas");
        var fundoCamada = Camada(tela, "Fundo", 25);
        var alpha = Parado(fundoCamada, new TweenAlpha { From = 0f, To = 1f }, 0.3f);
        var fundo = Imagem(No(fundoCamada, "Cor"), "Branco", UIRoot.VirtualWidth + 400, UIRoot.VirtualHeight + 400, Color.white, gradiente: true);
        fundo.GradientTop = Color.Hex("E0E0E0");
        fundo.GradientBottom = Color.Hex("303030");
        // Stretches the background 200 units past the screen on each side, so its edges stay out
        // of view.
        fundo.Node.AddComponent<Anchor>().Fill(-200, -200, -200, -200);
        var mancha = Imagem(No(fundoCamada, "Mancha", 0, 40), "Brilho", 1500, 1500, Color.white, depth: 2);
        var raios = No(fundoCamada, "Raios", 0, 40);
        Imagem(raios, PecasDoMenu.Raios, 1500, 1500, Color.white.WithAlpha(0.12f), depth: 3);
        raios.AddComponent(new GiraCoisas { continuo = true, grausZ = -360, tempo = 20f });
        var nome = Texto(No(fundoCamada, "Nome", 0, 760), "", 88, Color.white, 980, 120, depth: 6);

        var conteudo = Camada(tela, "Conteudo", 26);
        var toque = Bloqueio(conteudo, "Toque");
        var sombra = No(conteudo, "Sombra", 0, -267);
        Imagem(sombra, "Brilho", 520, 130, Color.black.WithAlpha(0.7f), depth: 1);
        // Three nested nodes keep movements apart: the group can be moved, the middle one holds
        // the tilt, and the innermost takes the model. Animating the group does not disturb the
        // angle.
        var grupo = No(conteudo, "MaletaContainer", 0, -80);
        var giro = grupo.AddChild("Giro");
        giro.LocalEulerAngles = new Vector3(-14, -22, 0);
        var container = giro.AddChild("Container");
        var particulas = MenuTelaBaus.Faiscas(MenuTelaBaus.Plano(No(conteudo, "Particulas", 0, -200)), 90, new FloatRange(600f, 1500f), Color.white);
        var carta1 = MenuTelaBaus.CartaPremio(conteudo, "Carta1", "Dinheiro", new Vector2(230, 172), Paleta.Dinheiro, "dinheiro", out var premioDinheiro);
        var carta2 = MenuTelaBaus.CartaPremio(conteudo, "Carta2", "Ouro", new Vector2(190, 190), Paleta.Ouro, "ouro", out var premioOuro);
        // Both prize cards start on the same point above the case, and the controller gets the two
        // nodes separately.
        carta1.LocalPosition = carta2.LocalPosition = new Vector3(0, 380, 0);
        // The controller holds a pair of colours for each kind of case, one for the background and
        // one for the glow. The three sounds use the same clip on separate sources, each with its
        // own volume.
        var c = tela.AddComponent(new ControlaTelaMaletas
        {
            fundo = fundo,
            fundoMancha = mancha,
            tween = alpha,
            nomeMaleta = nome,
            container = container,
            maletaContainer = grupo,
            sombra = sombra,
            carta1 = carta1,
            carta2 = carta2,
            premioDinheiro = premioDinheiro,
            premioOuro = premioOuro,
            particulasMaleta = particulas,
            somAbertura = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Woosh, 0.6f),
            somCarta = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Woosh, 0.4f),
            somFecha = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Woosh, 0.5f),
            corFundoFree = Color.Hex("3FA9FF"),
            corManchaFree = Color.Hex("B8E4FF"),
            corFundoHero = Color.Hex("FFB300"),
            corManchaHero = Color.Hex("FFF0B0"),
            rastros = rastros,
        });
        // The touch layer covers the contents, so a tap outside the button calls Abrir. The
        // collect button is created after the controller because it calls its Fechar.
        toque.onClick += c.Abrir;
        c.botaoFechar = Botao(conteudo, "BotaoFechar", 0, -680, 460, 150, CorAbrir, "botaoColetar", 56, c.Fechar, depth: 8);
        tela.SetActive(false);
        return c;
    }
}
