using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The gameplay tutorial's layer of the match scene: the dimming lens that takes the touch that starts a lesson's
/// match, the tutor with its speech balloon, the lessons' message box, the pointing hands and the blocker. It lies
/// over the HUD and under the pause menu and the scene-change overlay.
/// </summary>
public static class TutorialCena
{
    public const int Camada = 40;

    public static readonly Color CorDaLente = Color.Hex("120A24");

    public static TutorialGP Monta(Gameplay jogo)
    {
        SpritesTutorial.Registra();
        var ui = jogo.pausa.Node.GetComponentInParent<UIRoot>()!.Node;
        var raiz = Pecas.Camada(ui, "Tutorial", Camada);
        var t = raiz.AddComponent(new TutorialGP
        {
            gameplay = jogo,
            botao1 = jogo.botao1,
            botao2 = jogo.botao2,
            botao3 = jogo.botao3,
            botao4 = jogo.botao4,
            iconeHP = jogo.hpIcone,
            woosh = EfeitosSonoros.Fonte(raiz, EfeitosSonoros.Woosh),
            pop = EfeitosSonoros.Fonte(raiz, EfeitosSonoros.Pop),
        });
        Lente(raiz, t);
        var caixa = No(raiz, "Caixa", 0, 0);
        caixa.AddComponent<AjustaLargura>();
        Mensagem(caixa, t);
        Tutor(caixa, t);
        MaosTutorial.Monta(raiz, jogo, t);
        t.trava = Pecas.Bloqueio(raiz, "trava", ligado: false);
        t.trava.Depth = 100;
        return t;
    }

    // Full screen, transparent until a lesson plays it forward; a touch on it is the tutorial's.
    private static void Lente(Node raiz, TutorialGP t)
    {
        var lente = Imagem(No(raiz, "Lente", 0, 0), "Branco", 1080, 1920, CorDaLente, depth: 0);
        lente.Node.AddComponent<Anchor>().Fill();
        lente.Alpha = 0f;
        t.tweenLente = lente.Node.AddComponent(new TweenAlpha { From = 0f, To = TutorialGP.LenteDaLicao, Duration = 0.3f, Enabled = false });
        t.colLente = lente.Node.AddComponent(new UICollider { CoversScreen = true, IsEnabled = false });
        lente.Node.AddComponent(new AcaoDoClique { acao = t.CliqueLente });
    }

    // A panel above the neck with the tutor's face on its corner; the text leaves room for the face.
    private static void Mensagem(Node caixa, TutorialGP t)
    {
        var m = t.mensagem = No(caixa, "mensagem", 0, 190);
        var painel = Painel(m, "Painel", 0, 0, 920, 330, 0.96f);
        painel.Depth = 10;
        var borda = Imagem(No(m, "Borda", 0, 0), SpritesHud.Moldura, 928, 338, Color.Hex("FF4FA3").WithAlpha(0.85f), fatiado: true, depth: 11);
        borda.Node.LocalPosition = Vector3.Zero;
        Imagem(No(m, "Rosto", -390, 120), SpritesTutorial.Rosto, 190, 190, Color.white, depth: 14);
        t.mensagemTexto = Texto(m, "mensagemTexto", 55, 22, "", 42, 740, 220, Color.white, profundidade: 13);
        t.mensagemTexto.LineSpacing = 6;
        t.mensagemTeclado = Linha(m, "mensagemTeclado", 55, -108, 740, EstiloGameplay.TextoSecundario, true, 13);
        m.AddComponent(new TextoComLinha { texto = t.mensagemTexto, linha = t.mensagemTeclado, subida = 22 });
    }

    // The tutor waits off screen to the right; its balloon speaks from the left of its head.
    private static void Tutor(Node caixa, TutorialGP t)
    {
        t.personagem = No(caixa, "personagem", 290, -700);
        Imagem(t.personagem, SpritesTutorial.Tutor, 420, 525, Color.white, depth: 20);
        t.balao = No(caixa, "balao", -150, -150);
        t.pontaBalao = No(t.balao, "Ponta", 250, -196);
        Imagem(t.pontaBalao, SpritesTutorial.PontaBalao, 96, 96, Color.white, depth: 22);
        Imagem(t.balao, SpritesTutorial.Balao, 700, 340, Color.white, fatiado: true, depth: 21);
        t.texto = Texto(t.balao, "texto", 0, 24, "", 44, 620, 220, Paleta.Contorno, contorno: false, profundidade: 23);
        t.texto.LineSpacing = 6;
        t.textoTeclado = Linha(t.balao, "textoTeclado", 0, -104, 620, Color.Hex("6A4FB0"), false, 23);
        t.balao.AddComponent(new TextoComLinha { texto = t.texto, linha = t.textoTeclado, subida = 24 });
    }

    // One line of smaller print under a text: it shrinks rather than wraps.
    private static Label Linha(Node pai, string nome, float x, float y, float largura, Color cor, bool contorno, int profundidade)
    {
        var l = Texto(pai, nome, x, y, "", 36, largura, 56, cor, contorno: contorno, profundidade: profundidade);
        l.MaxLines = 1;
        l.MinFontSize = 20;
        return l;
    }
}
