/*
 * Plays event battles against fixed tiers and checks what the match shows and what the save holds
 * afterwards. Evento prepares the tiers and the saved total, after which a test either switches
 * the match on with Liga or plays a short chart to its end. The result card only displays the
 * gain; VoltaMenu is the step that adds the points to the save and hands out the chests. That is
 * why the save is read on both sides of that call.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Gameplay;

namespace Kordavo.Game.Tests.Eventos;

/// <summary>An event battle against the tiers 2000..6000: its target, its bar, and the points and chests its way back brings.</summary>
public class PartidaDoEventoTests
{
    private static readonly List<int> Niveis = [2000, 3000, 4000, 5000, 6000];

    /// <summary>
    /// Sets the mode, the tiers and the total before the match is switched on, since target and bar
    /// are worked out from them at that point. The spread gives each match its own list, so a
    /// change to the tiers cannot leak into Niveis and other tests.
    /// </summary>
    private static PartidaDeTeste Evento(int total)
    {
        var p = new PartidaDeTeste();
        p.Modo = Modo.Evento;
        ControlaFases.Instance!.pontosEvento = [.. Niveis];
        SaveStore.Save("eventoAtualPontos", total);
        return p;
    }

    /// <summary>
    /// A total equal to a tier counts as reached: 2000 aims at 3000, and the bar is 2000 × 890 /
    /// 3000 = 593 wide. From 6000 on the target stays at the last tier, the bar stops at its full
    /// 890, and marker -1 means that no chest is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 2000, 0, 0)]
    [InlineData(2000, 3000, 1, 593)]
    [InlineData(6000, 6000, -1, 890)]
    [InlineData(7400, 6000, -1, 890)]
    public void The_target_is_the_first_tier_above_the_total_and_the_bar_fills_towards_it(int total, int alvo, int marcador, int largura)
    {
        using var p = Evento(total);
        p.Liga();
        Assert.Equal(alvo, p.Jogo.pontosNecessarios);
        Assert.Equal(largura, (int)p.Jogo.barraAtualEvento.Width);
        for (var i = 0; i < 5; i++) Assert.Equal(i == marcador, p.Jogo.bausEvento[i].ActiveSelf);
    }

    [Fact]
    public void A_score_of_2500_from_nothing_moves_the_target_to_3000_and_shows_its_chest()
    {
        using var p = Evento(0);
        p.Liga();
        p.Jogo.pontos = 2500;
        // GetScore is called directly, so the target moves without any note being played; 2500
        // passes 2000 and the next tier is 3000.
        p.Jogo.GetScore();
        Assert.Equal(3000, p.Jogo.pontosNecessarios);
        Assert.Equal("3000", p.Jogo.metaEvento.Text);
        Assert.True(p.Jogo.bausEvento[1].ActiveSelf);
        Assert.False(p.Jogo.bausEvento[0].ActiveSelf);
        // Integer division gives 741, matching the width cut to a whole number.
        Assert.Equal(2500 * 890 / 3000, (int)p.Jogo.barraUsuarioEvento.Width);
        // Passing a tier moves the target but does not win the match.
        Assert.False(p.Jogo.venceu);
    }

    [Fact]
    public void A_battle_of_1800_points_brings_the_total_from_0_to_1800_and_no_chest()
    {
        using var p = Evento(0);
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 3f));
        p.AteAContagem();
        // Both score fields are set, so the end of the match and its card work from the same 1800
        // whatever the notes gave.
        p.Jogo.pontos = p.Jogo.pontosFinais = 1800;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        Assert.Equal(Game.Gameplay.ResultadoEvento, p.Jogo.resultado);
        // The spy in place of the opening opens no screen: the card is shown as the opening would.
        p.Jogo.telas!.Mostra(Game.Gameplay.ResultadoEvento);
        var tela = p.Jogo.telas.telaEvento!.GetComponent<TelaEvento>()!;
        Assert.True(p.Host.RunUntil(() => tela.passo == 5, 8f), "the card stopped at step " + tela.passo);
        Assert.Equal(("1800", "1800"), (tela.pontosTexto.Text, tela.totalTexto.Text));
        Assert.Empty(tela.ganhos);
        // The card is complete, yet the saved total is still 0; the default of -1 shows that the
        // key exists.
        Assert.Equal(0, SaveStore.Load("eventoAtualPontos", -1));

        p.Jogo.VoltaMenu();
        Assert.Equal(1800, SaveStore.Load("eventoAtualPontos", 0));
        Assert.Equal("", SaveStore.Load(ControlaEventos.ChaveDevidos, ""));
        Assert.Equal(0, SaveStore.Load(ControlaEventos.ChavePagos, 0));
    }

    [Fact]
    public void The_chests_of_the_tiers_a_battle_reaches_take_the_free_slots_and_the_rest_wait_for_one()
    {
        using var p = Evento(1500);
        var agora = new DateTime(2026, 12, 25, 12, 0, 0);
        ServicosDoJogo.Atual.Relogio.Fixa(agora);
        // Slots 1 and 3 are taken, which leaves 2 and 4 for the chests.
        for (var k = 1; k <= 4; k++) SaveStore.Save("bau" + k, k is 1 or 3 ? 1 : 0);
        SaveStore.Save(ControlaFases.ChaveEstagioEvento, 4);
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 3f));
        p.AteAContagem();
        // 1500 + 3600 = 5100 passes the four tiers from 2000 to 5000 and misses 6000.
        p.Jogo.pontos = p.Jogo.pontosFinais = 3600;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        // The spy in place of the opening opens no screen: the card is shown as the opening would.
        p.Jogo.telas!.Mostra(Game.Gameplay.ResultadoEvento);
        var tela = p.Jogo.telas.telaEvento!.GetComponent<TelaEvento>()!;
        p.Host.Seconds(0.5f);
        // The chest type is not the tier's number: the second and third tiers both give type 2.
        Assert.Equal([1, 2, 2, 3], tela.ganhos);

        p.Jogo.VoltaMenu();
        Assert.Equal(5100, SaveStore.Load("eventoAtualPontos", 0));
        // Counts the tiers settled, not the chests placed: four, although two of their chests
        // still wait.
        Assert.Equal(4, SaveStore.Load(ControlaEventos.ChavePagos, 0));
        // Chests fill the free slots in tier order, type 1 in slot 2 and type 2 in slot 4, and
        // carry the event stage 4 saved above.
        Assert.Equal((1, 1, 4), (SaveStore.Load("bau2", 0), SaveStore.Load("bauTipo2", 0), SaveStore.Load("bauEstagio2", 0)));
        Assert.Equal((1, 2), (SaveStore.Load("bau4", 0), SaveStore.Load("bauTipo4", 0)));
        Assert.Equal(agora.AddHours(SorteioDeBau.HorasAteDesbloquear), SaveStore.Load("tempoBau2", DateTime.MinValue));
        Assert.Equal([2, 3], ControlaEventos.Devidos());
    }
}
