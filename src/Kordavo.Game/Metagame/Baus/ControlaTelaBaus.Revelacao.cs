/*
 * Plays the chest screen's animation around the counter podeAbrir: 0 while the chest arrives or
 * leaves, 1 when it waits for the first tap, 2 to 4 as the cards come out, 5 when it can be
 * closed. OnEnable runs Sorteia, which saves the rewards, and then Entrada; PodeAbrir unlocks the
 * taps, Abrir advances one stage per call, Fechar starts the way out and FechaDeFato hides the
 * node. Nothing here changes what was won, only how it is shown.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>The chest screen's entrance, its reveal in four taps, and its close.</summary>
public sealed partial class ControlaTelaBaus
{
    public const float XCartaEsquerda = -322f;
    public const float XCartaDireita = 322f;
    public const float ZCarta = -1300f;
    public const float EscalaCartaFinal = 0.9f;

    /// <summary>
    /// Whole turns, so a finished spin leaves the node facing as before: 1080 is three turns for
    /// the chest, 720 is two for a card.
    /// </summary>
    private static readonly Vector3 Giro = new(0, -1080f, 0);
    private static readonly Vector3 GiroCarta = new(0, -720f, 0);

    /// <summary>The player's effects setting: the sparks of the opening only play with it on.</summary>
    private static bool Efeitos => Preferences.GetInt("efeitos", 1) == 1;

    /// <summary>
    /// Needs the positions that Sorteia stores on the first showing, and puts back what an earlier
    /// opening moved, scaled or disabled.
    /// </summary>
    private void Entrada()
    {
        podeAbrir = 0;
        if (botaoFecharCol != null) botaoFecharCol.IsEnabled = true;
        if (col != null) col.IsEnabled = true;
        // Fechar leaves this delay at 0.2, which would otherwise hold back the next entrance.
        if (tween != null) tween.Delay = 0f;
        Pecas.Toca(tween);
        Zera(carta1, carta1Pos);
        Zera(carta2, carta2Pos);
        Zera(carta3, carta3Pos);
        Zera(sombra, sombraPos);
        if (botaoFechar != null)
        {
            botaoFechar.DOKill();
            botaoFechar.LocalScale = EscalaPlana.De(0f);
        }
        dica?.SetActive(false);
        particulasDentroBau?.Stop(clear: true);
        if (bauContainer != null)
        {
            bauContainer.DOKill();
            // The rest pose is set before the From() tweens below, because they start at the given
            // values and end at the pose the node has now.
            bauContainer.LocalPosition = bauPos;
            bauContainer.LocalScale = bauScale;
            bauContainer.LocalEulerAngles = Vector3.Zero;
            somAbertura?.Play();
            bauContainer.DOScale(Vector3.Zero, 0.7f).From().SetEase(Ease.OutBack);
            bauContainer.DOLocalMoveY(-550f, 0.7f).From().SetEase(Ease.OutBack);
            bauContainer.DOLocalRotate(Giro, 0.7f, RotateMode.LocalAxisAdd).From().SetEase(Ease.OutBack).OnComplete(PodeAbrir);
            somWoosh?.Play();
        }
        else
        {
            // With no chest there is no tween to finish, and podeAbrir would stay at 0, where
            // neither Abrir nor Fechar does anything.
            PodeAbrir();
        }
        CancelInvoke();
        InvokeRepeating(TremeBau, 1f, 3f);
    }

    /// <summary>The entrance has ended: the shadow appears and the chest can be tapped.</summary>
    public void PodeAbrir()
    {
        sombra?.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        dica?.SetActive(true);
        podeAbrir = 1;
    }

    /// <summary>The idle shake, around the chest's own size.</summary>
    public void TremeBau() => bauContainer?.DOShakeScale(1f, 30f, 35, 90f);

    /// <summary>A tap on the chest, or the reveal moving on by itself.</summary>
    public void Abrir()
    {
        // 0 and 5 match no case, so taps during the entrance, the close or the finished reveal are
        // ignored. After the first tap an untouched reveal moves on at 3, 6 and 7 seconds.
        switch (podeAbrir)
        {
            case 1:
                podeAbrir = 2;
                dica?.SetActive(false);
                bauContainer?.DOLocalMoveY(-300f, 0.4f).SetEase(Ease.OutBack);
                sombra?.DOLocalMoveY(-467f, 0.4f).SetEase(Ease.OutBack);
                tampa?.DOLocalRotate(new Vector3(-90f, 0, 0), 0.4f, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
                Pecas.Toca(particulasBau, Efeitos);
                Pecas.Toca(particulasDentroBau, Efeitos);
                somExplosao?.Play();
                Chega(carta1);
                Invoke(Abrir, 3f);
                break;
            case 2:
                podeAbrir = 3;
                // A tap may arrive before the timer: tapped 1 second in, the old call would still
                // fire 2 seconds later and cut the next card short. Only Abrir is cancelled, so
                // the idle shake goes on.
                CancelInvoke(Abrir);
                Pecas.Toca(particulasBau, Efeitos);
                Afasta(carta1, XCartaEsquerda);
                Chega(carta3);
                TremeBau();
                Invoke(Abrir, 3f);
                break;
            case 3:
                podeAbrir = 4;
                // Cancels the repeating shake along with the pending Abrir.
                CancelInvoke();
                Pecas.Toca(particulasBau, Efeitos);
                Afasta(carta3, XCartaDireita);
                Chega(carta2);
                // Afasta kills the arrival move and then animates X alone, so a quick tap can
                // leave card 1 part-way in Y and Z; this snaps it to its final place.
                Coloca(carta1, new Vector3(XCartaEsquerda, carta1Pos.Y, ZCarta));
                TremeBau();
                Invoke(Abrir, 1f);
                break;
            case 4:
                podeAbrir = 5;
                CancelInvoke();
                carta2?.DOScale(EscalaPlana.De(EscalaCartaFinal), 0.3f);
                Coloca(carta3, new Vector3(XCartaDireita, carta3Pos.Y, -150f));
                // Adds back the 90 degrees taken off in case 1, which closes the lid.
                tampa?.DOLocalRotate(new Vector3(90f, 0, 0), 0.4f, RotateMode.LocalAxisAdd).SetEase(Ease.OutCirc);
                somFechaTampa?.Play();
                botaoFechar?.DOScale(EscalaPlana.De(1f), 0.4f).SetEase(Ease.OutBack);
                particulasDentroBau?.Stop(clear: true);
                break;
        }
    }

    /// <summary>The close button: the counters count the rewards up while the trails fly, and the screen leaves.</summary>
    public void Fechar()
    {
        if (podeAbrir != 5) return;
        if (botaoFecharCol != null) botaoFecharCol.IsEnabled = false;
        if (col != null) col.IsEnabled = false;
        ControlaDinheiro.Instance?.AtualizaDinheiroVisual(dinheiro);
        if (carta3 != null) (rastros ?? Rastros.Instance)?.RastroDinheiro(carta3, dinheiro);
        ControlaOuro.Instance?.AtualizaOuroVisual(ouro);
        if (carta2 != null) (rastros ?? Rastros.Instance)?.RastroOuro(carta2, ouro);
        // Back to 0 at once, so a second call stops at the check above and Abrir stays inert
        // during the way out.
        podeAbrir = 0;
        ControlaMenu.Instance?.telaGuitarras?.Deseleciona();
        if (tween != null)
        {
            tween.Delay = 0.2f;
            tween.PlayReverse();
        }
        Some(botaoFechar, 0f, null);
        Some(carta1, 0f, null);
        Some(carta2, 0.1f, Tutorial);
        Some(carta3, 0.2f, null);
        if (bauContainer != null)
        {
            bauContainer.DOKill();
            bauContainer.DOScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack).SetDelay(0.2f);
            bauContainer.DOLocalMoveY(-550f, 0.5f).SetEase(Ease.InBack).SetDelay(0.2f);
            bauContainer.DOLocalRotate(Giro, 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.InBack).SetDelay(0.2f).OnComplete(FechaDeFato);
        }
        else
        {
            // Same length as the chest's exit, 0.2 delay plus 0.5 tween; the slowest card is gone
            // at 0.6 and Tutorial is called at about 0.5, before the screen hides.
            Invoke(FechaDeFato, 0.7f);
        }
        sombra?.DOKill();
        sombra?.DOScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack);
        somFecha?.Play();
    }

    /// <summary>Card 2 has left: the guided chests move the tutorial on.</summary>
    public void Tutorial()
    {
        var t = TutorialDoMenu;
        if (PassoDoTutorial.Atual == 11) t?.Tutorial12();
        if (PassoDoTutorial.Atual == 33) t?.Tutorial34();
    }

    /// <summary>The end of the close: a stage chest goes on to the match's rewards; the screen hides.</summary>
    public void FechaDeFato()
    {
        CancelInvoke();
        if (passouEstagio)
        {
            // Cleared before the call so the rewards start once per stage chest; Sorteia sets it
            // again from the saved "passouFase".
            passouEstagio = false;
            RetornoGameplay.Instance?.IniciaPremios();
        }
        // AbreBau refuses requests while the node is active, so this is what lets the next chest
        // open.
        Node.SetActive(false);
    }

    private static void Zera(Node? n, Vector3 pos)
    {
        if (n == null) return;
        // Running tweens are killed first, or they would go on writing over the values set here.
        n.DOKill();
        n.LocalPosition = pos;
        n.LocalEulerAngles = Vector3.Zero;
        n.LocalScale = EscalaPlana.De(0f);
    }

    // A card grows in from the burst of the chest, spinning.
    private void Chega(Node? carta)
    {
        if (carta == null) return;
        // Only the start point comes from the burst; the card lands where Zera put it, growing
        // from the zero scale set there.
        var origem = particulasBau?.Node.LocalPosition ?? Vector3.Zero;
        carta.DOScale(EscalaPlana.De(1f), 0.3f).SetEase(Ease.OutBack);
        carta.DOLocalMove(new Vector3(origem.X, origem.Y, ZCarta), 0.4f).From().SetEase(Ease.OutBack);
        carta.DOLocalRotate(GiroCarta, 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
        somCarta?.Play();
    }

    // A shown card makes room for the next: it stops spinning, shrinks a little and moves aside.
    private static void Afasta(Node? carta, float x)
    {
        if (carta == null) return;
        carta.DOKill();
        carta.LocalEulerAngles = Vector3.Zero;
        carta.DOScale(EscalaPlana.De(EscalaCartaFinal), 0.3f);
        carta.DOLocalMoveX(x, 0.3f);
    }

    private static void Coloca(Node? carta, Vector3 pos)
    {
        if (carta == null) return;
        carta.DOKill();
        carta.LocalEulerAngles = Vector3.Zero;
        carta.LocalPosition = pos;
        carta.LocalScale = EscalaPlana.De(EscalaCartaFinal);
    }

    private static void Some(Node? n, float delay, Action? fim)
    {
        if (n == null)
        {
            // The callback still runs without a node, so a missing card 2 does not hold up the
            // tutorial.
            fim?.Invoke();
            return;
        }
        n.DOKill();
        var t = n.DOScale(EscalaPlana.De(0f), 0.4f).SetEase(Ease.InBack).SetDelay(delay);
        if (fim != null) t.OnComplete(fim);
    }
}
