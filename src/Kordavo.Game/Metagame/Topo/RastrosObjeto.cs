/*
 * Runs one pooled reward trail, with a money half and a gold half that can fly independently.
 * Rastros picks an instance whose half reads as free and calls its launch method, which moves the
 * pieces from the source node to the icon and replays the amount label. Completion callbacks
 * report arrivals back to Rastros, which shakes the icon. The active flag of the half's root node
 * doubles as its busy flag, so the last piece to land must switch that root off.
 */
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>One trail object of the pool: a money trail of five coins and a gold trail of two pieces, each with its "+amount" label.</summary>
public sealed class RastrosObjeto : Behaviour
{
    /// <summary>Flight time of each coin; the second, the slowest, ends the trail.</summary>
    public static readonly float[] TemposDinheiro = [2.0f, 2.7f, 1.8f, 2.3f, 2.5f];

    public const float TempoOuro1 = 2.1f;
    /// <summary>
    /// Must stay longer than TempoOuro1, because this piece's landing hides the whole gold trail.
    /// </summary>
    public const float TempoOuro2 = 2.3f;

    public Rastros? rastro;

    public Node? rastroDinheiro;
    public Node? rastroDinheiro1;
    public Node? rastroDinheiro2;
    public Node? rastroDinheiro3;
    public Node? rastroDinheiro4;
    public Node? rastroDinheiro5;
    public Label? textoDinheiro;
    public TweenAlpha? alphaDinheiro;
    public TweenPosition? posDinheiro;

    public Node? rastroOuro;
    public Node? rastroOuro1;
    public Node? rastroOuro2;
    public Label? textoOuro;
    public TweenAlpha? alphaOuro;
    public TweenPosition? posOuro;

    /// <summary>
    /// A missing root also reads as not free, so the pool search skips it.
    /// </summary>
    public bool LivreParaDinheiro => rastroDinheiro is { ActiveSelf: false };

    public bool LivreParaOuro => rastroOuro is { ActiveSelf: false };

    /// <summary>
    /// The order matters: a coin's index picks its flight time in TemposDinheiro.
    /// </summary>
    private Node?[] Moedas => [rastroDinheiro1, rastroDinheiro2, rastroDinheiro3, rastroDinheiro4, rastroDinheiro5];

    public void RastroDinheiro(Node origem, int valor)
    {
        if (rastroDinheiro == null) return;
        var moedas = Moedas;
        foreach (var m in moedas) m?.DOKill();
        var de = origem.Position;
        rastroDinheiro.Position = de;
        foreach (var m in moedas) m?.SetActive(true);
        rastroDinheiro.SetActive(true);
        // Without an icon the target falls back to the source, so the coins end where they began.
        var alvo = rastro?.iconeDinheiro?.Position ?? de;
        for (var i = 0; i < moedas.Length; i++)
        {
            var moeda = moedas[i];
            if (moeda == null) continue;
            moeda.Position = new Vector3(de.X, de.Y, moeda.Position.Z);
            var segunda = i == 1;
            moeda.DOMove(new Vector3(alvo.X, alvo.Y, moeda.Position.Z), TemposDinheiro[i]).SetEase(Ease.InBack).OnComplete(() =>
            {
                // Coin index 1 lands at 2.7 s, after the 2.5 s of the next slowest, so hiding the
                // root cuts no flight short. It reports no arrival, so five coins shake the icon
                // four times.
                if (segunda)
                {
                    rastroDinheiro.SetActive(false);
                    return;
                }
                moeda.SetActive(false);
                rastro?.ChegouDinheiro();
            });
        }
        Rotulo(textoDinheiro, alphaDinheiro, posDinheiro, valor);
    }

    public void RastroOuro(Node origem, int valor)
    {
        if (rastroOuro == null) return;
        rastroOuro1?.DOKill();
        rastroOuro2?.DOKill();
        var de = origem.Position;
        rastroOuro.Position = de;
        // A reward of 1 flies as a single piece; 2 or more uses both.
        rastroOuro1?.SetActive(valor > 1);
        rastroOuro2?.SetActive(true);
        rastroOuro.SetActive(true);
        var alvo = rastro?.iconeOuro?.Position ?? de;
        foreach (var p in new[] { rastroOuro1, rastroOuro2 })
            if (p != null) p.Position = new Vector3(de.X, de.Y, p.Position.Z);
        if (valor > 1 && rastroOuro1 is { } um)
        {
            um.DOMove(new Vector3(alvo.X, alvo.Y, um.Position.Z), TempoOuro1).SetEase(Ease.InBack).OnComplete(() =>
            {
                um.SetActive(false);
                rastro?.ChegouOuro();
            });
        }
        if (rastroOuro2 is { } dois)
        {
            dois.DOMove(new Vector3(alvo.X, alvo.Y, dois.Position.Z), TempoOuro2).SetEase(Ease.InBack).OnComplete(() =>
            {
                // Unlike the last coin, the last gold piece does report its arrival.
                rastro?.ChegouOuro();
                rastroOuro.SetActive(false);
            });
        }
        Rotulo(textoOuro, alphaOuro, posOuro, valor);
    }

    private static void Rotulo(Label? texto, TweenAlpha? alpha, TweenPosition? pos, int valor)
    {
        if (texto != null) texto.Text = "+" + valor.ToString(CultureInfo.InvariantCulture);
        foreach (var t in new UITweener?[] { alpha, pos })
        {
            if (t == null) continue;
            // Rewinding first lets a reused label play its whole animation again.
            t.ResetToBeginning();
            t.PlayForward();
        }
    }
}
