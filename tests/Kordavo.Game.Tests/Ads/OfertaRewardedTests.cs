using Kordavo.Engine;
using Kordavo.Game.Ads;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;
using Kordavo.Game.Tests.Resultados;

namespace Kordavo.Game.Tests.Ads;

/// <summary>The offer after a match in the real menu: a watched video opens the bonus chest in its place; a closed offer leaves the re-open button for 8 s.</summary>
public class OfertaRewardedTests
{
    private static MenuDeTeste Menu(AnuncioFalso anuncio) => new(90, () =>
    {
        ControlaAds.Instance!.UsaProvedor(anuncio);
        VariaveisDeJogo.Instance!.vemGP = true;
    }, ("fansColetados", 10));

    [Fact]
    public void A_video_watched_from_the_offer_opens_the_bonus_chest_in_its_place()
    {
        var anuncio = new AnuncioFalso();
        using var m = Menu(anuncio);
        m.Espera(4f);
        var oferta = ControlaTelaRewarded.Instance!;
        Assert.True(oferta.Mostrada);
        m.Toca("UI/TelaRewarded/BotaoAssistir");
        anuncio.Completa();
        m.Espera(0.2f);
        Assert.False(oferta.Node.ActiveSelf);
        Assert.True(ControlaTelaBaus.Instance!.Node.ActiveSelf);
        Assert.Equal(SorteioDoBau.Rewarded, ListaDeBaus.Instance!.bauAtual);
        Assert.Equal(1, SaveStore.Load("viuAd", 0));
    }

    [Fact]
    public void A_closed_offer_leaves_a_re_open_button_that_counts_8_seconds_and_brings_the_offer_back()
    {
        var anuncio = new AnuncioFalso();
        using var m = Menu(anuncio);
        m.Espera(4f);
        m.Toca("UI/TelaRewarded/Fechar");
        m.Espera(1f);
        var oferta = ControlaTelaRewarded.Instance!;
        Assert.False(oferta.Node.ActiveSelf);
        var botao = oferta.botaoReabre!.GetComponent<BotaoReabreAd>()!;
        Assert.True(botao.Node.ActiveSelf);
        m.Espera(3f);
        Assert.Equal("5", botao.cronometro!.Text);
        m.Toca("UI/ReabreAd/Botao");
        m.Espera(0.5f);
        Assert.True(oferta.Mostrada);
        Assert.False(botao.Node.ActiveSelf);
        // Closed again, the button goes by itself once its seconds are up.
        m.Toca("UI/TelaRewarded/Fechar");
        m.Espera(1f + BotaoReabreAd.Segundos + 0.1f);
        Assert.False(botao.Node.ActiveSelf);
    }
}
