/*
 * Drives the weekly event through its save keys, with the game's clock pinned to chosen moments. A
 * week starts through Atualiza or PreparaBatalha, gathers points through Registra or a finished
 * battle, and turns once the clock passes its end. Chests go into the four slots on the save, and
 * those that find no room wait in the owed list until PagaDevidos places them. The match fixture
 * comes first in each test, since the clock, the save and the tier table are used right after it.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Gameplay;

namespace Kordavo.Game.Tests.Eventos;

/// <summary>The weekly event on the save: its start, a week that turns during a battle, owed chests and the trusted clock.</summary>
public class ControlaEventosTests
{
    // A Friday in event week 155; the next week starts on Monday 28 December.
    private static readonly DateTime Sexta = new(2026, 12, 25, 20, 0, 0);

    /// <summary>
    /// A refusal must also leave the save untouched, so the absence of the week and song keys is
    /// checked along with both false results.
    /// </summary>
    [Fact]
    public void Without_the_trusted_clock_no_event_starts_and_no_battle_is_prepared()
    {
        using var p = new PartidaDeTeste();
        ServicosDoJogo.Atual.Relogio.Confiavel = () => null;
        Assert.False(ControlaEventos.Atualiza());
        Assert.False(ControlaEventos.PreparaBatalha());
        Assert.False(SaveStore.KeyExists(ControlaEventos.ChaveSemana));
        Assert.False(SaveStore.KeyExists(ControlaEventos.ChaveMusica));
    }

    [Fact]
    public void A_battle_is_prepared_with_the_weeks_song_and_the_guitar_of_its_style_and_tiers_from_the_players_stage()
    {
        using var p = new PartidaDeTeste();
        ServicosDoJogo.Atual.Relogio.Fixa(Sexta);
        SaveStore.Save("estagio", 3);
        var semana = EventoDaSemana.Semana(Sexta);
        var estilo = EventoDaSemana.Numero(semana);
        // The guitar is stored under the key of this week's style, so finding 7 later proves that
        // the lookup went through the style.
        SaveStore.Save(EstilosDaAbertura.ChaveGuitarra(estilo), 7);

        Assert.True(ControlaEventos.PreparaBatalha());
        var musica = SaveStore.Load(ControlaEventos.ChaveMusica, 0);
        Assert.Equal(estilo, SaveStore.Load("musicaTipo" + musica, 0));
        Assert.Equal(7, SaveStore.Load("eventosGuitarraAtual", 0));
        Assert.Equal((semana, estilo, 3), (SaveStore.Load(ControlaEventos.ChaveSemana, 0), SaveStore.Load("eventoAtual", 0), SaveStore.Load("estagioEvento", 0)));
        var p3 = ControlaFases.Instance!.pontosEstagio3[0];
        // The tiers are the stage's first target times 4, 6, 8, 10 and 12; a first target of 500
        // would give 2000 up to 6000.
        Assert.Equal([4 * p3, 6 * p3, 8 * p3, 10 * p3, 12 * p3], ControlaFases.Instance.pontosEvento);
        Assert.Equal(EventoDaSemana.Inicio(semana + 1), EventoDaSemana.Fim(semana));
        Assert.Equal(DayOfWeek.Monday, EventoDaSemana.Fim(semana).DayOfWeek);
    }

    [Fact]
    public void A_week_that_ends_during_a_battle_counts_its_points_and_chests_for_the_event_it_began_in()
    {
        using var p = new PartidaDeTeste();
        ServicosDoJogo.Atual.Relogio.Fixa(Sexta);
        Assert.True(ControlaEventos.PreparaBatalha());
        var semana = SaveStore.Load(ControlaEventos.ChaveSemana, 0);
        // Written after PreparaBatalha, because starting a week sets the points back to 0. With
        // the 700 of this battle the total is 2600, which passes 2000 but not 3000, so one chest
        // is due.
        SaveStore.Save("eventoAtualPontos", 1900);
        ControlaFases.Instance!.pontosEvento = [2000, 3000, 4000, 5000, 6000];
        p.Modo = Modo.Evento;
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 3f));
        p.AteAContagem();
        // The clock passes the week's end while the match is still running; the return to the menu
        // must not start the new week before it books the points.
        ServicosDoJogo.Atual.Relogio.Fixa(EventoDaSemana.Fim(semana).AddMinutes(1));
        p.Jogo.pontos = p.Jogo.pontosFinais = 700;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        p.Jogo.VoltaMenu();

        Assert.Equal((2600, semana, 1), (SaveStore.Load("eventoAtualPontos", 0), SaveStore.Load(ControlaEventos.ChaveSemana, 0), SaveStore.Load(ControlaEventos.ChavePagos, 0)));
        Assert.Equal((1, 1), (SaveStore.Load("bau1", 0), SaveStore.Load("bauTipo1", 0)));

        // Back in the menu the new week's event begins; the chest won stays in its slot.
        Assert.True(ControlaEventos.Atualiza());
        // The defaults of -1 make a missing key fail, so the zeros must really have been written
        // by the new week.
        Assert.Equal((0, semana + 1, 0), (SaveStore.Load("eventoAtualPontos", -1), SaveStore.Load(ControlaEventos.ChaveSemana, 0), SaveStore.Load(ControlaEventos.ChavePagos, -1)));
        Assert.Equal(EventoDaSemana.Numero(semana + 1), SaveStore.Load("eventoAtual", 0));
        Assert.Equal(1, SaveStore.Load("bau1", 0));
        Assert.True(SaveStore.Load("pegouEventoPassado", false));
    }

    [Fact]
    public void Owed_chests_survive_the_new_week_and_take_the_first_slot_that_frees()
    {
        using var p = new PartidaDeTeste();
        ServicosDoJogo.Atual.Relogio.Fixa(Sexta);
        // With all four slots taken, no chest can be placed and whatever is won has to be owed.
        for (var k = 1; k <= 4; k++) SaveStore.Save("bau" + k, 1);
        ControlaEventos.Atualiza();
        ControlaFases.Instance!.pontosEvento = [100, 200, 300, 400, 500];
        // From 0 to 250 the total passes the tiers 100 and 200 but not 300, which earns chests of
        // types 1 and 2.
        ControlaEventos.Registra(250);
        Assert.Equal([1, 2], ControlaEventos.Devidos());

        ServicosDoJogo.Atual.Relogio.Fixa(Sexta.AddDays(7));
        ControlaEventos.Atualiza();
        // Stays false while chests of the past event are owed; the default of true makes a missing
        // key fail.
        Assert.False(SaveStore.Load("pegouEventoPassado", true));
        Assert.Equal([1, 2], ControlaEventos.Devidos());
        SaveStore.Save("bau3", 0);
        // One free slot pays one chest: the oldest entry, type 1, goes into slot 3 and type 2
        // keeps waiting.
        Assert.Equal(1, ControlaEventos.PagaDevidos());
        Assert.Equal((1, 1), (SaveStore.Load("bau3", 0), SaveStore.Load("bauTipo3", 0)));
        Assert.Equal([2], ControlaEventos.Devidos());
    }

    [Fact]
    public void An_unreadable_owed_list_keeps_the_chests_it_can_read_and_says_what_it_dropped()
    {
        using var p = new PartidaDeTeste();
        // Entries are split at commas and surrounding spaces are ignored. The x is no number and 9
        // is no accepted chest type, so 2 and 4 remain in their order.
        SaveStore.Save(ControlaEventos.ChaveDevidos, "2, x,9,4");
        Assert.Equal([2, 4], ControlaEventos.Devidos());
        Assert.True(p.Host.Log.Contains("Bau de evento ilegivel ignorado: x"));
    }
}
