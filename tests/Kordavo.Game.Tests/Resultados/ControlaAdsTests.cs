/*
 * Checks the advert manager against a fake provider whose adverts are completed, closed early or
 * failed by the test. Showing an advert stops time and sound; its end restores both at once, pays
 * after a short delay if it was watched through, and loads the next one about a second later. The
 * out-of-HP panel serves as the place where a reward is visible, since it closes and marks the
 * continue as used.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Ads;

namespace Kordavo.Game.Tests.Resultados;

/// <summary>The advert manager: the game frozen and silent while an advert shows, the reward only for one watched to the end, reloads.</summary>
public class ControlaAdsTests
{
    [Fact]
    public void An_advert_watched_to_the_end_freezes_the_game_meanwhile_and_pays_its_reward_once()
    {
        using var m = new MesaDeResultados();
        var t = m.SemHP;
        m.Jogo.iniciou = true;
        m.Abre(t.Node, () => t.passo, 5);
        Assert.True(m.Ads.RVcarregado);
        // One load has already happened by the time the panel is open, so a later count of 2 means
        // exactly one reload.
        Assert.Equal(1, m.Anuncio.Carregamentos);
        m.Toca(t.continuar);
        Assert.True(m.Ads.vendoAd);
        Assert.Equal((0f, 0f), (Time.timeScale, AudioMixer.MasterVolume));
        // Frozen: the countdown does not move while the advert is on.
        var antes = t.textoContador.Text;
        m.Host.Seconds(3f);
        Assert.Equal(antes, t.textoContador.Text);
        // A second tap is not a second advert.
        m.Ads.MostraRewarded();
        // The fake reports the reward first and the close second. Time and sound return with the
        // close, before the reward is paid.
        m.Anuncio.Completa();
        Assert.Equal((1f, 1f), (Time.timeScale, AudioMixer.MasterVolume));
        Assert.False(m.Ads.vendoAd);
        Assert.True(t.Node.ActiveSelf, "the reward comes 0.1 s after the close");
        m.Host.Seconds(0.15f);
        Assert.False(t.Node.ActiveSelf);
        Assert.True(m.Jogo.usouContinue);
        // The watched flag is cleared once the reward is paid, so the same advert cannot pay
        // again.
        Assert.False(m.Ads.viuAd);
        m.Host.Seconds(1f);
        Assert.Equal(2, m.Anuncio.Carregamentos);
        Assert.True(m.Ads.RVcarregado);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_that_fails_or_is_closed_early_gives_nothing_and_only_reloads(bool falha)
    {
        using var m = new MesaDeResultados();
        var t = m.SemHP;
        m.Jogo.iniciou = true;
        m.Abre(t.Node, () => t.passo, 5);
        m.Ads.MostraRewarded();
        if (falha) m.Anuncio.Falha();
        else m.Anuncio.FechaAntes();
        Assert.Equal((1f, 1f), (Time.timeScale, AudioMixer.MasterVolume));
        Assert.False(m.Ads.vendoAd || m.Ads.viuAd);
        // Long enough for both the 0.1 second reward delay and the reload after a second, so a
        // wrongly paid reward would show by now.
        m.Host.Seconds(1.1f);
        Assert.True(t.Node.ActiveSelf);
        Assert.False(m.Jogo.usouContinue);
        Assert.Equal(2, m.Anuncio.Carregamentos);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(7, 0f)]
    public void After_an_advert_the_game_s_sound_follows_the_sound_setting(int som, float volume)
    {
        using var m = new MesaDeResultados();
        // Settings 1 and 2 bring the sound back; 0 and a value outside the known ones, 7, leave it
        // silent.
        Preferences.SetInt("som", som);
        m.Ads.MostraRewarded();
        Assert.Equal(0f, AudioMixer.MasterVolume);
        m.Anuncio.Completa();
        Assert.Equal(volume, AudioMixer.MasterVolume);
    }

    [Fact]
    public void Without_a_loaded_advert_the_watch_button_does_nothing()
    {
        using var m = new MesaDeResultados();
        // Must be set before Reload, because the fake decides at load time whether an advert is
        // available.
        m.Anuncio.Carrega = false;
        m.Ads.Reload();
        Assert.False(m.Ads.RVcarregado);
        m.Ads.MostraRewarded();
        Assert.False(m.Anuncio.NaTela || m.Ads.vendoAd);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Every_eleventh_post_match_advert_gives_an_elite_chest_and_the_count_starts_again()
    {
        using var m = new MesaDeResultados();
        var tipos = new List<int>();
        // Replaces the chest opening with a list, so the order of the chest types can be compared.
        ControlaAds.abreBauDoAnuncio = tipos.Add;
        // Starting from 9, the first reward makes the count 10 and gives type 5, the second is the
        // eleventh, gives type 2 and resets the count to 0, and the third makes it 1 with type 5
        // again.
        SaveStore.Save("viuAd", 9);
        for (var i = 0; i < 3; i++) m.Ads.GiveReward();
        Assert.Equal([5, 2, 5], tipos);
        Assert.Equal(1, SaveStore.Load("viuAd", -1));
    }

    [Fact]
    public void One_advert_manager_lives_through_scene_loads()
    {
        using var m = new MesaDeResultados();
        var ads = m.Ads;
        m.Host.LoadScene("Outra", _ => Cenas.Sobreviventes());
        m.Host.Frame();
        Assert.Same(ads, ControlaAds.Instance);
        // Looks among the persistent roots, so a second manager created by the scene load would
        // fail here even if Instance still pointed to the first.
        Assert.Single(SceneManager.PersistentScene.Roots, r => r.GetComponent<ControlaAds>() != null);
    }
}
