/*
 * Builds the node tree of the menu tutorial and connects its TutorialMenu component to parts of
 * screens that already exist. Criar takes those screens as arguments, so they must be built first;
 * fixed targets are read at once, while the stage, profile and guitar targets are passed as
 * functions that search when called. Lente and Mao build pieces that start without effect: panes
 * of zero size with disabled colliders, and inactive hands. Depths stack the layer as lens 0,
 * tutor and bubble 20 to 23, hands 30.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The menu tutorial's layer, over the prompt and under the trails, messages and transition: the lens with its
/// window, the tutor and its speech bubble, a hand for each button it points at, and the gear of the tutorial's
/// settings panel.
/// </summary>
public static class MenuTutorial
{
    public const int Camada = 32;

    public static readonly Color CorDaLente = Color.Hex("120A24");

    /// <summary>
    /// Sets both the hand's drawn height and its offset from the turning point, so the two must
    /// change together.
    /// </summary>
    private const float AlturaDaMao = 190f;

    public static TutorialMenu Criar(Node ui, MenuSecoes.Montadas secoes, MenuBarra.Montada barra, PromptEstagios estagios,
        ControlaTelaGuitarras guitarras, Node telaNivel)
    {
        SpritesTutorial.Registra();
        // The helper is called by its full name to tell it apart from the constant Camada, passed
        // here as the layer number.
        var raiz = Pecas.Camada(ui, "TutorialMenu", Camada);
        var lente = Lente(raiz);
        var tutor = No(raiz, "Tutor");
        tutor.AddComponent<AjustaLargura>();
        var personagem = No(tutor, "personagem", 300, 40);
        Imagem(personagem, SpritesTutorial.Tutor, 380, 475, Color.white, depth: 20);
        var fundo = No(tutor, "fundo", -150, 360);
        Imagem(No(fundo, "Ponta", 240, -178), SpritesTutorial.PontaBalao, 96, 96, Color.white, depth: 21);
        Imagem(fundo, SpritesTutorial.Balao, 700, 320, Color.white, fatiado: true, depth: 21);
        // The bubble covers y 200 to 520. This text takes 284 to 484 and the smaller line, a child
        // 130 lower, takes 229 to 279, so a taller text here would run into it.
        var mensagem = Texto(No(tutor, "mensagem", -150, 384), "", 44, Paleta.Contorno, 620, 200, 23, contorno: false, linhas: 3);
        var mouse = Texto(No(mensagem.Node, "mouse", 0, -130), "", 32, Color.Hex("6A4FB0"), 620, 50, 23, contorno: false);

        var jogar = secoes.Jogar;
        var t = raiz.AddComponent(new TutorialMenu
        {
            lente = lente,
            personagem = personagem,
            fundo = fundo,
            mensagem = mensagem,
            mensagemMouse = mouse,
            botao10 = jogar.Baus[0].Node,
            botao10col = jogar.Baus[0].Node.GetComponent<UICollider>(),
            botao11 = jogar.BotaoJogar,
            botao50 = barra.Botoes[ControlaMenu.Guitarras - 1].botao?.Find("Fundo"),
            scrollJogar = secoes.Faixa,
            dragGuita = guitarras.Node.Find("Grade")?.GetComponent<ScrollView>(),
            telaNivel = telaNivel,
            achaBotao35 = () => PrimeiroEstagio(estagios),
            // The profile button belongs to the play section's corner.
            achaBotao60 = () => secoes.Telas[ControlaMenu.Jogar - 1].Find("BotaoPerfil"),
            achaGuitarra = () => GuitarraDoUpgrade(guitarras),
            woosh = EfeitosSonoros.Fonte(raiz, EfeitosSonoros.Woosh, 0.6f),
            pop = EfeitosSonoros.Fonte(raiz, EfeitosSonoros.Pop),
        });
        // The hands and the settings button are assigned after the component has been added, so
        // TutorialMenu cannot count on them while it is being added.
        t.mao10 = Mao(raiz, "mao10", LadoDaMao.Baixo);
        t.mao11 = Mao(raiz, "mao11", LadoDaMao.Baixo);
        t.mao35 = Mao(raiz, "mao35", LadoDaMao.Baixo);
        t.mao50 = Mao(raiz, "mao50", LadoDaMao.Cima);
        t.mao51 = Mao(raiz, "mao51", LadoDaMao.Baixo);
        t.mao52 = Mao(raiz, "mao52", LadoDaMao.Baixo);
        t.mao53 = Mao(raiz, "mao53", LadoDaMao.Baixo);
        t.mao60 = Mao(raiz, "mao60", LadoDaMao.Direita);
        t.botaoConfig = MenuConfigTutorial.Criar(raiz);
        return t;
    }

    // Four panes around the window; each blocks the touches that land on it.
    private static LenteDoTutorial Lente(Node raiz)
    {
        var n = No(raiz, "Lente");
        var paineis = new Sprite[4];
        var colisores = new UICollider[4];
        for (var i = 0; i < 4; i++)
        {
            var p = No(n, "Painel" + (i + 1));
            // Pane and collider with the same index belong to the same node; keep the arrays in
            // step.
            paineis[i] = Imagem(p, "Branco", 0, 0, CorDaLente, depth: 0);
            colisores[i] = p.AddComponent(new UICollider { Size = Vector2.Zero, IsEnabled = false });
        }
        return n.AddComponent(new LenteDoTutorial { paineis = paineis, colisores = colisores });
    }

    // A hand nodding at its button from one side, its tip just inside the button's edge.
    private static MaoNoBotao Mao(Node raiz, string nome, LadoDaMao lado)
    {
        // The angle lays the hand on the named side of the button, and the swing moves it 26 units
        // away on that side and back. Baixo is the default case.
        var (giroZ, balanco) = lado switch
        {
            LadoDaMao.Cima => (200f, new Vector3(0, 26, 0)),
            LadoDaMao.Direita => (110f, new Vector3(26, 0, 0)),
            _ => (20f, new Vector3(0, -26, 0)),
        };
        var no = No(raiz, nome);
        var desenho = No(no, "Desenho");
        desenho.AddComponent<EntraComEscala>();
        var bob = No(desenho, "Balanco");
        // The swing is on a node outside Giro, so its offset follows the screen's axes and not the
        // turned hand's.
        bob.AddComponent(new TweenPosition { From = Vector3.Zero, To = balanco, Duration = 0.45f, Style = TweenStyle.PingPong, Ease = Ease.InOutCubic });
        var giro = No(bob, "Giro");
        giro.LocalEulerAngles = new Vector3(0, 0, giroZ);
        // Lowering the image by half its height puts the middle of its top edge on Giro's origin,
        // so the hand turns about its tip.
        Imagem(No(giro, "Mao", 0, -AlturaDaMao * 0.5f), SpritesTutorial.Mao, 152, AlturaDaMao, Color.white, depth: 30);
        var mao = no.AddComponent(new MaoNoBotao { desenho = desenho, lado = lado });
        no.SetActive(false);
        return mao;
    }

    /// <summary>
    /// Inactive nodes are searched too, so the button is found while the prompt is closed; null
    /// when no match exists.
    /// </summary>
    private static Node? PrimeiroEstagio(PromptEstagios estagios) =>
        estagios.Node.GetComponentsInChildren<Jogar>(includeInactive: true).FirstOrDefault(j => j.qualEstagio == 1 && !j.garagem)?.Node;

    // The first equipped guitar whose next level the player has the cards and the money for; none, none to teach.
    private static (Node, Node, Node)? GuitarraDoUpgrade(ControlaTelaGuitarras tela)
    {
        SelecionaGuitarra?[] paineis = [tela.guitaPop, tela.guitaRock, tela.guitaHeavy];
        var dinheiro = SaveStore.Load("dinheiro", 0);
        // The pattern drops missing panels and panels without variaveis before the price is worked
        // out. A price equal to the money still passes. Pop is tried first, then rock, then heavy.
        var p = paineis.FirstOrDefault(x => x is { podeFazerUpgrade: true, variaveis: { } v } && ProgressoGuitarra.De(v).Preco <= dinheiro);
        var confirma = tela.promptUpgrade?.GetComponent<ControlaPromptGuitarra>()?.botaoUpgrade;
        // The lesson needs both the panel's upgrade button and the prompt's confirm button, so
        // lacking either gives null.
        if (p?.upgrade == null || confirma == null) return null;
        return (p.Node, p.upgrade, confirma);
    }
}
