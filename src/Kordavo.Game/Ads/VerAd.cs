namespace Kordavo.Game.Ads;

/// <summary>The watch buttons that are not the ladder's: the reward goes to the screen that is up, never to the ladder.</summary>
public static class VerAd
{
    public static void Ver()
    {
        if (ControlaAds.Instance is not { } ads) return;
        ads.bau = false;
        ads.MostraRewarded();
    }
}
