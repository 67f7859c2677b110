/*
 * Builds the menu's chest screen, its prompts and the reward trails, and links them to each other.
 * Criar makes these first and then goes through the slots of the play section, giving each the
 * gold prompt and the chest screen, and its info the odds prompt. Liga is a second step: it needs
 * the result of Criar and the other screens' components, so it runs once all of them exist. The
 * prompt panels are created inactive under prompt.colecaoPrompts, which must already be set.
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
/// The chests of the menu: the chest opening screen, the gold prompt of the slots, the not-enough-gold and odds
/// prompts, and the wiring of the slots, the stage-passed screen, the level ring and the back key to them.
/// </summary>
public static class MenuBaus
{
    public sealed record Montado(ControlaTelaBaus Tela, AbreBauOuro Ouro, ProbabilidadesBaus Probabilidades, Rastros Rastros);

    public static Montado Criar(Node ui, Prompt prompt, MenuJogar.Montado jogar, MenuTopo.Montado topo)
    {
        var raiz = No(ui, "ControlaBaus");
        raiz.AddComponent<ChecaBaus>();
        var lista = raiz.AddComponent<ListaDeBaus>();
        var tela = MenuTelaBaus.Criar(ui);
        lista.telaBaus = tela;
        // The list holds the same slots that the loop below wires, so both work on one set.
        lista.slots = jogar.Baus;
        var ouro = PromptOuro(prompt);
        var probabilidades = Probabilidades(prompt);
        var rastros = MenuRastros.Criar(ui, topo, jogar.BotaoJogar);
        tela.rastros = rastros;
        foreach (var slot in jogar.Baus)
        {
            slot.abreBauOuro = ouro;
            slot.prompt = ouro.Node;
            slot.telaBaus = tela;
            // info is optional; a slot without one gets no link to the odds prompt.
            if (slot.info != null) slot.info.prompt = probabilidades.Node;
        }
        return new Montado(tela, ouro, probabilidades, rastros);
    }

    /// <summary>Hands the chest screen and the trails to the screens that open chests or pay rewards.</summary>
    public static void Liga(Montado baus, ControlaTelaNivel nivel, ControlaTelaPassouEstagio passou, RetornoGameplay retorno, BackAndroid back)
    {
        // Only references are handed out here, so every screen that opens a chest shares one chest
        // screen, and those paying rewards share one set of trails.
        nivel.telaBaus = baus.Tela;
        nivel.rastros = baus.Rastros;
        passou.telaBaus = baus.Tela;
        retorno.rastros = baus.Rastros;
        back.bau = baus.Tela;
    }

    /// <summary>
    /// Lays the panel out from top to bottom, then attaches AbreBauOuro with the nodes and labels
    /// it works on. Labels whose content depends on the chest start empty, while fixed wording goes
    /// through TextoTraduzido.
    /// </summary>
    private static AbreBauOuro PromptOuro(Prompt prompt)
    {
        var n = No(prompt.colecaoPrompts!, "AbreBauOuro");
        var nome = Texto(No(n, "Nome", 0, 450), "", 76, Color.white, 860, 100, depth: 6);
        var estagio = Texto(No(n, "Estagio", 0, 372), "", 40, Color.white, 700, 56, depth: 6);
        Imagem(No(n, "Brilho", 0, 150), "Brilho", 620, 520, Color.white.WithAlpha(0.25f), depth: 6);
        var giro = No(n, "Giro", 0, 130);
        // The container inherits this scale, so a model placed in it is drawn 300 times its own
        // size.
        giro.LocalScale = new Vector3(300f);
        giro.LocalEulerAngles = new Vector3(-16, -28, 0);
        // Turns 16 degrees around its own Y axis from the tilted pose above and back again,
        // without end.
        giro.DOLocalRotate(new Vector3(0, 16, 0), 1.6f, RotateMode.LocalAxisAdd).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var container = giro.AddChild("container");

        var tempo = No(n, "Cronometro", 0, -70);
        Imagem(tempo, PecasDoMenu.Pilula, 420, 96, Color.black.WithAlpha(0.35f), fatiado: true, depth: 6).Border = SpriteBorder.All(30);
        Imagem(No(tempo, "Icone", -160, 0), PecasDosBaus.Relogio, 72, 72, Color.white, depth: 7);
        var cronometro = Texto(No(tempo, "Texto", 30, 0), "", 60, Color.white, 320, 80, depth: 7);
        var aviso = No(n, "Aviso", 0, -150);
        TextoTraduzido(aviso, "outroBauAbrindo", 34, Color.white, 860, 50, depth: 6);

        // The buying and the video columns mirror each other at plus and minus XComAnuncio. Titles
        // and buttons are all handed to the component below.
        var tituloComprar = No(n, "TituloComprar", AbreBauOuro.XComAnuncio, -250);
        TextoTraduzido(tituloComprar, "botaoAbrirAgora", 38, Color.white, 380, 56, depth: 6);
        var comprar = Botao(n, "BotaoComprar", AbreBauOuro.XComAnuncio, -360, 360, 140, Paleta.Dinheiro, "", 48, depth: 7);
        var brilho = No(comprar, "Brilho");
        Imagem(brilho, "Brilho", 520, 300, Paleta.Ouro.WithAlpha(0.45f), depth: 6);
        // Put ahead of its siblings and one depth below the button's 7, so the glow lies behind
        // the face.
        brilho.SetSiblingIndex(0);
        // Relies on Botao naming this child "Face"; a rename there would break the lookup here and
        // for the video button. Icon and price hang from it so that they follow the face.
        var face = comprar.Find("Face")!;
        Imagem(No(face, "Icone", -80, 4), "Ouro", 76, 76, Color.white, depth: 9);
        var custo = Texto(No(face, "Valor", 40, 4), "", 60, Color.white, 180, 80, depth: 9);

        var tituloAd = No(n, "TituloAd", -AbreBauOuro.XComAnuncio, -250);
        TextoTraduzido(tituloAd, "botaoAssistir", 38, Color.white, 380, 56, depth: 6);
        var ad = Botao(n, "BotaoAd", -AbreBauOuro.XComAnuncio, -360, 360, 140, Paleta.Heavy, "", 48, depth: 7);
        var faceAd = ad.Find("Face")!;
        Imagem(No(faceAd, "Icone", -96, 4), PecasDosBaus.Video, 84, 63, Color.white, depth: 9);
        TextoTraduzido(No(faceAd, "Texto", 40, 4), "botaoMeiaHora", 48, Color.white, 200, 70, depth: 9);

        // Built before the component, which takes this node as its promptSemOuro.
        var semOuro = SemOuro(prompt);
        var c = n.AddComponent(new AbreBauOuro
        {
            estagioTexto = estagio,
            nomeBau = nome,
            cronometroTexto = cronometro,
            custoAbrirTexto = custo,
            bauContainer = container,
            col = comprar.GetComponent<UICollider>(),
            brilho = brilho,
            somComprou = EfeitosSonoros.Fonte(n, EfeitosSonoros.Moeda),
            promptSemOuro = semOuro,
            botaoComprar = comprar,
            botaoAd = ad,
            tituloComprar = tituloComprar,
            tituloAd = tituloAd,
            avisoTravado = aviso,
        });
        // The two Botao calls above pass no action, because Abrir and Pular belong to a component
        // that needs those buttons first. The clicks are therefore attached here, once it exists.
        comprar.GetComponent<UICollider>()!.onClick += c.Abrir;
        ad.GetComponent<UICollider>()!.onClick += c.Pular;
        n.SetActive(false);
        return c;
    }

    /// <summary>
    /// Needs no component of its own: the text is fixed and the button calls prompt.Fechar
    /// directly, so the bare node is enough for the caller.
    /// </summary>
    private static Node SemOuro(Prompt prompt)
    {
        var n = No(prompt.colecaoPrompts!, "SemOuro");
        Imagem(No(n, "Icone", 0, 120), "Ouro", 150, 150, Color.white, depth: 6);
        TextoTraduzido(No(n, "Texto", 0, -40), "faltaOuroTexto", 42, Color.white, 820, 130, depth: 6, contorno: false, linhas: 2);
        Botao(n, "Ok", 0, -220, 380, 130, Paleta.Neutro, "botaoOk", 48, prompt.Fechar, depth: 6);
        n.SetActive(false);
        return n;
    }

    /// <summary>
    /// Takes the same tilted pose as the gold prompt at a smaller scale and without the swing. The
    /// labels start empty and are handed to ProbabilidadesBaus along with the container for the
    /// chest.
    /// </summary>
    private static ProbabilidadesBaus Probabilidades(Prompt prompt)
    {
        var n = No(prompt.colecaoPrompts!, "Probabilidades");
        var tipo = Texto(No(n, "Tipo", 0, 440), "", 72, Color.white, 860, 96, depth: 6);
        Imagem(No(n, "Brilho", 0, 200), "Brilho", 560, 460, Color.white.WithAlpha(0.22f), depth: 6);
        var giro = No(n, "Giro", 0, 190);
        giro.LocalScale = new Vector3(260f);
        giro.LocalEulerAngles = new Vector3(-16, -28, 0);
        var container = giro.AddChild("container");
        TextoTraduzido(No(n, "Titulo", 0, -10), "probabilidades", 40, Paleta.Secundario, 700, 56, depth: 6, contorno: false);
        var prob = Texto(No(n, "Cartas", 0, -150), "", 44, Color.white, 800, 200, depth: 6, linhas: 3);
        // The pills are 360 wide and centred at -210 and 210, which leaves 60 units between them.
        var dinheiro = Valor(n, "Dinheiro", -210, "Dinheiro", new Vector2(80, 60));
        var ouro = Valor(n, "Ouro", 210, "Ouro", new Vector2(70, 70));
        var c = n.AddComponent(new ProbabilidadesBaus { tipo = tipo, probabilidades = prob, dinheiro = dinheiro, ouro = ouro, bauContainer = container });
        n.SetActive(false);
        return c;
    }

    /// <summary>
    /// The icon's size is a parameter because the two images have different proportions. At up to
    /// 80 wide it ends at -80, where the 240-wide value box centred at 40 begins; a wider icon
    /// would run into the number.
    /// </summary>
    private static Label Valor(Node pai, string nome, float x, string icone, Vector2 tamanho)
    {
        var v = No(pai, nome, x, -360);
        Imagem(v, PecasDoMenu.Pilula, 360, 96, Color.black.WithAlpha(0.3f), fatiado: true, depth: 6).Border = SpriteBorder.All(30);
        Imagem(No(v, "Icone", -120, 0), icone, tamanho.X, tamanho.Y, Color.white, depth: 7);
        return Texto(No(v, "Valor", 40, 0), "", 48, Color.white, 240, 70, depth: 7);
    }
}
