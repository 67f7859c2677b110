using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Ads;

/// <summary>The small button left by a closed post-match offer: it counts down 8 s, then goes; a tap shows the offer again.</summary>
public sealed class BotaoReabreAd : Behaviour
{
    public const int Segundos = 8;

    public Label? cronometro;
    public int tempo = Segundos;
    public Node? rewarded;

    protected override void OnEnable()
    {
        CancelInvoke();
        tempo = Segundos;
        Mostra();
        InvokeRepeating(Tique, 1f, 1f);
    }

    protected override void OnDisable() => CancelInvoke();

    private void Tique()
    {
        tempo--;
        Mostra();
        if (tempo > 0) return;
        CancelInvoke();
        Node.SetActive(false);
    }

    private void Mostra()
    {
        if (cronometro != null) cronometro.Text = tempo.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The tap: the offer again, while a video is still ready.</summary>
    public void Reabrir()
    {
        Node.SetActive(false);
        if (ControlaAds.Instance is { RVcarregado: true }) rewarded?.SetActive(true);
    }
}
