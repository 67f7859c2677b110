/*
 * Checks what the victory screen saves and what it shows. Most tests prepare SaveStore and the
 * bench's match values, replace the random draw or the clock where the result depends on it, and
 * open the screen up to the step they need. The chest is read back from the keys bau, bauTipo,
 * bauEstagio and tempoBau followed by the slot number, 1 to 4. SorteioDeBau, which turns a draw
 * into a chest type, is also tested directly at its limits.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Resultados;

/// <summary>The victory screen's chest into the first free slot, the guided matches' chests, the hero case and what the panels show.</summary>
public class TelaVenceuTests
{
    /// <summary>
    /// Each row gives the saved state of the four slots and the slot expected to receive the chest,
    /// counted from 1, or 0 for none. Any state but 0 counts as taken: in [2, 0, 1, 0] slots 2 and
    /// 4 are free and slot 2 wins.
    /// </summary>
    public static TheoryData<int[], int> Slots => new()
    {
        { [0, 0, 0, 0], 1 },
        { [1, 1, 0, 0], 3 },
        { [2, 0, 1, 0], 2 },
        { [1, 2, 1, 0], 4 },
        { [1, 1, 2, 1], 0 },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_victory_puts_its_chest_into_the_first_free_slot_or_shows_that_none_is_free(int[] ocupados, int esperado)
    {
        using var m = new MesaDeResultados(tutorial: 90, estagio: 3);
        for (var k = 1; k <= 4; k++)
        {
            SaveStore.Save("bau" + k, ocupados[k - 1]);
            // Type 9 and a time one day back are marks the victory does not write itself, so a
            // slot overwritten by mistake stands out.
            SaveStore.Save("bauTipo" + k, ocupados[k - 1] == 0 ? 0 : 9);
            SaveStore.Save("tempoBau" + k, MesaDeResultados.Relogio.AddDays(-1));
        }
        // A draw of 0.95 lies between 0.91 and 0.98 and gives type 3, the epic case expected
        // below.
        m.Venceu.sorteio = () => 0.95f;
        m.Abre(m.Venceu.Node, () => m.Venceu.passo, 3);
        var v = m.Venceu;
        Assert.Equal(esperado != 0, v.bauDisponivel.ActiveSelf);
        Assert.Equal(esperado == 0, v.bauIndisponivel.ActiveSelf);
        for (var k = 1; k <= 4; k++)
        {
            if (k == esperado)
            {
                Assert.Equal((1, 3, 3), (SaveStore.Load("bau" + k, 0), SaveStore.Load("bauTipo" + k, 0), SaveStore.Load("bauEstagio" + k, 0)));
                // The chest opens 300 hours, or twelve and a half days, after the fixed clock.
                Assert.Equal(MesaDeResultados.Relogio.AddHours(300), SaveStore.Load("tempoBau" + k, DateTime.MinValue));
            }
            else
            {
                // The default of -1 tells a missing key from a slot saved as 0.
                Assert.Equal(ocupados[k - 1], SaveStore.Load("bau" + k, -1));
                Assert.Equal(MesaDeResultados.Relogio.AddDays(-1), SaveStore.Load("tempoBau" + k, DateTime.MinValue));
            }
        }
        // Without a free slot there is no chest for the remaining labels and the model to
        // describe.
        if (esperado == 0) return;
        Assert.Equal(Localization.Get("epicCase"), v.tipoBau.Text);
        Assert.Equal(Localization.Get("estagio") + " 3", v.tour.Text);
        Assert.Equal(Localization.Get("multiplicadorGuitarra") + " 1.5x", v.multiplicadorFans.Text);
        var modelo = Assert.Single(v.container.Children);
        Assert.NotNull(modelo.GetComponent<VariaveisBau>());
    }

    /// <summary>
    /// Each guided match has its own chest type and moves the tutorial on by 10. The last column
    /// chooses the expected heading: the literal TUTORIAL, or the localized stage label followed by
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 10, "TUTORIAL")]
    [InlineData(20, 3, 30, "TUTORIAL")]
    [InlineData(40, 4, 50, "estagio")]
    public void The_guided_matches_give_their_chest_to_slot_1_and_move_the_tutorial_on(int tutorial, int tipo, int depois, string tour)
    {
        using var m = new MesaDeResultados(tutorial: tutorial, estagio: 5);
        // Slot 1 taken and slot 2 free: the guided chest still goes to slot 1, on stage 1.
        SaveStore.Save("bau1", 1);
        SaveStore.Save("bauTipo1", 1);
        // In a free match a draw of 0 gives type 1. The types 2, 3 and 4 expected here show that
        // guided matches ignore the draw.
        m.Venceu.sorteio = () => 0f;
        m.Abre(m.Venceu.Node, () => m.Venceu.passo, 1);
        Assert.Equal((1, tipo, 1), (SaveStore.Load("bau1", 0), SaveStore.Load("bauTipo1", 0), SaveStore.Load("bauEstagio1", 0)));
        Assert.Equal(0, SaveStore.Load("bau2", 0));
        Assert.Equal(depois, SaveStore.Load("tutorial", 0));
        Assert.Equal(tour == "TUTORIAL" ? "TUTORIAL" : Localization.Get("estagio") + " 5", m.Venceu.tour.Text);
        // The first two guided matches show the tutorial's emblem; the third one is already on its stage.
        Assert.Equal(tutorial == 40 ? 5 : 0, m.Venceu.estagioAtual);
        // No victory phrase in the guided matches: its panel stays off screen and hidden.
        Assert.False(m.Venceu.mensagem.ActiveSelf);
    }

    [Fact]
    public void An_offline_victory_times_its_chest_by_the_device_clock_not_by_the_unset_trusted_clock()
    {
        using var m = new MesaDeResultados(tutorial: 90, estagio: 3);
        var dispositivo = new DateTime(2030, 1, 2, 3, 4, 5);
        var relogio = ServicosDoJogo.Atual.Relogio;
        // The bench's constructor fixes the clock, so both sources are replaced after it and
        // before the screen opens.
        relogio.DoDispositivo = () => dispositivo;
        relogio.Confiavel = RelogioDeDias.DoServidor;
        // The start-up clock is in the run but has had no answer: its minimum date would unlock the chest at once.
        new Node("Relogio").AddComponent<GerenciaTempo>();
        m.Abre(m.Venceu.Node, () => m.Venceu.passo, 1);
        Assert.Equal(dispositivo.AddHours(SorteioDeBau.HorasAteDesbloquear), SaveStore.Load("tempoBau1", DateTime.MinValue));
    }

    /// <summary>
    /// The rows sit on both sides of each limit. 0.68 and 0.98 still belong to the lower type, with
    /// the next tested value above them giving the higher one, while 0.91 already gives type 3. The
    /// two ends, 0 and 1, are valid draws.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.68f, 1)]
    [InlineData(0.6800001f, 2)]
    [InlineData(0.9f, 2)]
    [InlineData(0.91f, 3)]
    [InlineData(0.9100001f, 3)]
    [InlineData(0.98f, 3)]
    [InlineData(0.9800001f, 4)]
    [InlineData(0.99f, 4)]
    [InlineData(1f, 4)]
    public void A_drawn_chest_is_single_elite_epic_or_legendary_by_the_draw(float r, int tipo)
    {
        Assert.Equal(tipo, SorteioDeBau.Tipo(90, r));
        // Step 41 comes just after the last guided match at 40 and draws by the same limits as
        // step 90.
        Assert.Equal(tipo, SorteioDeBau.Tipo(41, r));
    }

    /// <summary>
    /// The hours are counted from the fixed clock: one hour ago and this very moment both count, so
    /// 4 wins become 5; one hour ahead leaves them at 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_victory_counts_towards_the_hero_case_only_once_its_time_has_come(int horasAteOCaso, int mais)
    {
        using var m = new MesaDeResultados();
        SaveStore.Save("vitoriasBauHero", 4);
        SaveStore.Save("tempoBauHero", MesaDeResultados.Relogio.AddHours(horasAteOCaso));
        m.Abre(m.Venceu.Node, () => m.Venceu.passo, 1);
        Assert.Equal(4 + mais, SaveStore.Load("vitoriasBauHero", 0));
    }

    [Fact]
    public void The_panels_show_the_base_reward_the_fans_counted_up_and_the_opponent_just_beaten()
    {
        using var m = new MesaDeResultados(tutorial: 90, estagio: 3);
        // The menu credits 1.25 × 202; the screen shows the stage's base reward.
        SaveStore.Save("dinheiroColetado", 252);
        SaveStore.Save("fansColetados", 33);
        SaveStore.Save("faseJogada", 2);
        SaveStore.Save("nomeBanda", "Os Testes");
        m.Jogo.recordeNovo = true;
        m.Jogo.pontosFinais = 4321;
        var v = m.Venceu;
        v.Node.SetActive(true);
        Assert.Equal("+0", v.fansTexto.Text);
        // The 202 comes from the bench's recompensa, not from the 252 saved as collected money.
        Assert.Equal("202", v.recompensa.Text);
        Assert.Equal(("Os Testes", "Rival B3", "PERSONAGEM-23"), (v.bandaUsuario.Text, v.bandaCPU.Text, v.fotoCPU.SpriteName));
        Assert.Equal(("Rival B3", "PERSONAGEM-23"), (v.nomeComputador.Text, v.fotoComputador.SpriteName));
        Assert.StartsWith("fraseVenceu", LocalizationKeyOf(v.mensagemTexto.Text));
        Assert.True(v.mensagem.ActiveSelf);
        // The record is already set on the match, but its badge stays hidden until the entrance
        // brings it in.
        Assert.False(v.recorde.ActiveSelf);
        Assert.True(m.Host.RunUntil(() => v.passo >= 6, 8f));
        Assert.True(m.Host.RunUntil(() => v.fansTexto.Text == "+33", 2f));
        Assert.True(v.recorde.ActiveSelf && !v.perfeito.ActiveSelf);
        Assert.Equal("4321", v.recordeTexto.Text);
        Assert.True(v.voltar.ActiveSelf);
        // The last argument is a tolerance in units, not a number of decimals, so a panel may rest
        // up to 1 away from its place.
        Assert.Equal(-260f, v.usuario.LocalPosition.X, 1f);
        Assert.Equal(260f, v.cpu.LocalPosition.X, 1f);
        Assert.Equal(1f, v.divisa.LocalScale.X, 0.01f);
        Assert.Equal(1700f, v.mensagem.LocalPosition.X, 1f);
    }

    /// <summary>
    /// The phrase varies, so the text is traced back to its key among the ten. An unknown text is
    /// returned unchanged and so appears in the failed assertion.
    /// </summary>
    private static string LocalizationKeyOf(string texto)
    {
        for (var n = 1; n <= 10; n++)
            if (Localization.Get("fraseVenceu" + n) == texto) return "fraseVenceu" + n;
        return texto;
    }
}
