using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The tutorial's hands: the general pointer (its finger tip at its node, pointing up at what it shows), the two
/// thumbs under the string buttons, and the hands that point at the buttons a lesson lights, each with a halo on
/// the button and the key cap of its string.
/// </summary>
public static class MaosTutorial
{
    private const float AlturaDaMao = 190f;

    public static void Monta(Node raiz, Gameplay jogo, TutorialGP t)
    {
        // Tilted so it points up and to the left, its tip just under what it shows; the hand stays on screen at the edges.
        t.mao0 = No(raiz, "mao0", 300, 0);
        var giro = No(t.mao0, "Giro", 0, 0);
        giro.LocalEulerAngles = new Vector3(0, 0, 28);
        Imagem(No(giro, "Mao", 0, -50 - AlturaDaMao * 0.5f), SpritesTutorial.Mao, 152, AlturaDaMao, Color.white, depth: 30);

        t.maoJogar1 = Polegar(raiz, jogo, "maoJogar1", 0, 1, espelhado: false);
        t.maoJogar2 = Polegar(raiz, jogo, "maoJogar2", 2, 3, espelhado: true);
        // The fourth string's key sits towards the neck's middle, clear of the screen's edge; the double note's two
        // keys sit on the outer sides of their hands, so they stand apart.
        t.maoJogar3 = Aponta(raiz, jogo, "maoJogar3", 3, lado: -1);
        t.maoJogar4 = Aponta(raiz, jogo, "maoJogar4", 1, lado: -1);
        t.maoJogar5 = Aponta(raiz, jogo, "maoJogar5", 2, lado: 1);
    }

    // Under a pair of string buttons: a thumb ready to press, and the keys of the pair under their buttons.
    private static Node Polegar(Node raiz, Gameplay jogo, string nome, int a, int b, bool espelhado)
    {
        var no = Segue(raiz, jogo, nome, a, b);
        var balanco = Balanco(no);
        var mao = Imagem(No(balanco, "Polegar", 0, -230), SpritesTutorial.Polegar, 152, AlturaDaMao, Color.white, depth: 30);
        if (espelhado) mao.Flip = SpriteFlip.Horizontally;
        mao.Node.LocalEulerAngles = new Vector3(0, 0, espelhado ? 12 : -12);
        Tecla(no, jogo, a, new Vector2(-125, -125));
        Tecla(no, jogo, b, new Vector2(125, -125));
        return no;
    }

    // A halo on the lit button and a hand pointing up at it from below, the button's key beside the hand on the side
    // given (-1 left, 1 right).
    private static Node Aponta(Node raiz, Gameplay jogo, string nome, int corda, int lado)
    {
        var no = Segue(raiz, jogo, nome, corda);
        var cor = EstiloGameplay.CoresDasCordas[corda];
        var halo = Imagem(No(no, "Halo", 0, 0), SpritesTutorial.Halo, 250, 250, Color.Lerp(cor, Color.white, 0.25f), depth: 28);
        halo.Node.AddComponent(new TweenScale { From = new Vector3(0.9f), To = new Vector3(1.08f), Duration = 0.4f, Style = TweenStyle.PingPong, Ease = Ease.InOutCubic });
        var balanco = Balanco(no);
        Imagem(No(balanco, "Mao", 0, -80 - AlturaDaMao * 0.5f), SpritesTutorial.Mao, 152, AlturaDaMao, Color.white, depth: 30);
        Tecla(balanco, jogo, corda, new Vector2(lado * 120, -170));
        return no;
    }

    private static Node Segue(Node raiz, Gameplay jogo, string nome, params int[] cordas)
    {
        var no = No(raiz, nome, 0, 0);
        var segue = no.AddComponent<SegueBotoes>();
        foreach (var c in cordas) segue.alvos.Add(jogo.botoesScript[c].Node);
        no.AddComponent<EntraComEscala>();
        no.SetActive(false);
        return no;
    }

    // The hands nod towards their buttons.
    private static Node Balanco(Node no)
    {
        var b = No(no, "Balanco", 0, 0);
        b.AddComponent(new TweenPosition { From = Vector3.Zero, To = new Vector3(0, -26, 0), Duration = 0.45f, Style = TweenStyle.PingPong, Ease = Ease.InOutCubic });
        return b;
    }

    private static void Tecla(Node pai, Gameplay jogo, int corda, Vector2 onde)
    {
        var tampa = No(pai, "Tecla" + (corda + 1), onde.X, onde.Y);
        Imagem(tampa, SpritesTutorial.Tecla, 96, 96, Color.white, fatiado: true, depth: 32);
        var letra = Texto(tampa, "Letra", 0, 6, "", 52, 80, 70, Paleta.Contorno, contorno: false, profundidade: 33);
        // The key's cap is on a child, so the component that names it stays awake when the cap hides.
        pai.AddComponent(new TeclaDaCorda { gameplay = jogo, corda = corda, letra = letra, tampa = tampa });
    }
}
