using Kordavo.Engine;

namespace Kordavo.Game.Ads;

/// <summary>
/// The rewarded-advert manager: one for the whole run. Shows an advert when a screen asks for one and hands the
/// reward to the screen that asked once the advert was watched to the end.
/// </summary>
public sealed class ControlaAds : Behaviour
{
    public static ControlaAds? Instance { get; private set; }

    /// <summary>An advert is on screen (time bookkeeping pauses meanwhile).</summary>
    public bool vendoAd;

    /// <summary>The reward of the advert on screen has been earned.</summary>
    public bool viuAd;

    /// <summary>A rewarded advert is loaded and ready.</summary>
    public bool RVcarregado;

    /// <summary>The current request comes from the advert ladder.</summary>
    public bool bau;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the loaded advert, if any.</summary>
    public void MostraRewarded()
    {
    }
}
