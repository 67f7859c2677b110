/*
 * Plays the house advert through the advert manager and follows it from opening to reward. The
 * test swaps the fake provider for the real house one, then checks the countdown, an early close
 * that is refused, the tap that closes it, and the reward and reload that follow. The game's time
 * scale is 0 meanwhile, so the advert must count real time.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Ads;

namespace Kordavo.Game.Tests.Resultados;

/// <summary>The desktop's house advert: it plays on real time over a frozen game, cannot be closed before its end, and then pays.</summary>
public class AnuncioDaCasaTests
{
    [Fact]
    public void The_house_advert_counts_down_on_real_time_closes_only_at_its_end_and_then_rewards()
    {
        using var m = new MesaDeResultados();
        m.Ads.UsaProvedor(new AnuncioDaCasa());
        var ganhos = 0;
        ControlaAds.abreBauDoAnuncio = _ => ganhos++;
        Assert.True(m.Ads.RVcarregado);
        m.Ads.MostraRewarded();
        m.Host.Frame();
        var tela = m.Host.Scene.FindAll<TelaAnuncioDaCasa>().Single();
        Assert.Equal(0f, Time.timeScale);
        // The jingle ignores the listener volume because the manager mutes the game while an
        // advert shows.
        Assert.True(tela.jingle!.IsPlaying && tela.jingle.IgnoreListenerVolume);
        m.Host.Seconds(2f);
        // Five seconds in all, so after two the counter reads 3.
        Assert.Equal("3", tela.contador.Text);
        Assert.False(tela.fechar.ActiveSelf);
        tela.Fechar();
        Assert.False(tela.IsDestroyed);
        m.Host.Seconds(3.2f);
        Assert.True(tela.fechar.ActiveSelf);
        m.Host.Seconds(0.4f);
        Assert.True(m.Host.TapWidget(tela.fechar));
        Assert.True(tela.IsDestroyed);
        Assert.Equal(1f, Time.timeScale);
        // The reward follows the close by 0.1 seconds and not at once, so the count is read after
        // 0.2.
        m.Host.Seconds(0.2f);
        Assert.Equal(1, ganhos);
        m.Host.Seconds(1f);
        Assert.True(m.Ads.RVcarregado, "the next house advert is ready a second later");
    }
}
