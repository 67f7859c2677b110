/*
 * Checks two chest displays of the menu: the odds prompt opened from a slot's info button, and the
 * shaking chest of the stage-passed screen. The first goes through MenuDeBaus and reads the
 * prompt's texts, then the save, to see that the tap went no further. The second goes through
 * RetornoDeTeste and samples the chest's scale frame by frame.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Retorno;

namespace Kordavo.Game.Tests.Baus;

public class OddsEPassouTests
{
    [Fact]
    public void A_slots_odds_button_shows_the_odds_of_its_chest()
    {
        using var b = new MenuDeBaus(MenuDeBaus.Chave(3, 1, 2));
        b.Menu.Abre();
        b.Menu.Toca("UI/Secoes/Jogar/Baus/Bau3/Face/InfosBau/Info");
        b.Menu.Espera(0.5f);
        var odds = b.Menu.Componente<ProbabilidadesBaus>("UI/Prompt/Container/Tela/Probabilidades");
        Assert.Equal(2, odds.qualBau);
        Assert.Equal(Localization.Get("eliteCase"), odds.tipo!.Text);
        Assert.Equal("[54ED98]" + Localization.Get("comum") + ": 60%[-]\n[FFCC00]" + Localization.Get("rara") + ": 37%[-]\n[FF46FF]" + Localization.Get("lendaria") + ": 3%[-]", odds.probabilidades!.Text);
        Assert.Equal(("70 - 90", "3"), (odds.dinheiro!.Text, odds.ouro!.Text));
        Assert.Equal(Localization.Get("casesDeGuitarra"), b.Menu.Prompt.tituloTexto!.Text);
        // The tap was the button's, not the slot's: the chest still waits.
        Assert.Equal(1, SaveStore.Load("bau3", 0));
        // Zero means that no slot is unlocking.
        Assert.Equal(0, ChecaBaus.Instance!.qualBauEsperando);
    }

    [Fact]
    public void The_stage_chest_shakes_around_its_own_size()
    {
        using var r = new RetornoDeTeste(chaves: [("passouFase", true), ("estagio", 2)]);
        r.Espera(2.2f);
        var bau = ControlaTelaPassouEstagio.Instance!.container!;
        var tamanho = MenuPassouEstagio.EscalaBau;
        // Starting from the opposite extremes lets the first frame set both values.
        var (menor, maior) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 200; i++)
        {
            r.Menu.Host.Frame();
            menor = Math.Min(menor, bau.LocalScale.X);
            maior = Math.Max(maior, bau.LocalScale.X);
        }
        Assert.InRange(menor, tamanho * 0.9f, tamanho);
        Assert.InRange(maior, tamanho, tamanho * 1.1f);
        // A chest that stood still at its own size would pass both ranges above, so the movement
        // itself needs this check.
        Assert.True(maior - menor > 5f, "the stage chest never shook");
    }
}
