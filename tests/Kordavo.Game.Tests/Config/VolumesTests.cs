/*
 * Checks how a part's volume, stored from 0 to 100, becomes a mixer group volume from 0 to 1. It
 * is followed from VolumeDasPartes.Define to a match's sources, from the stored value when the
 * game starts, and from the rows of the settings screen. The numeric value of ParteDoSom is also
 * the group number, so the two must stay in step.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Gameplay;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Config;

public class VolumesTests : IDisposable
{
    // The preferences stay in memory after a test's folder goes: no volume is left for the next test.
    public void Dispose()
    {
        foreach (var parte in VolumeDasPartes.Partes) Preferences.DeleteKey(VolumeDasPartes.Chave(parte));
    }

    /// <summary>
    /// Sources are given as functions because the match they come from does not exist until the
    /// test has built it.
    /// </summary>
    public static TheoryData<ParteDoSom, Func<Game.Gameplay, AudioSource>> FontesDaPartida => new()
    {
        { ParteDoSom.Cancao, j => j.som },
        { ParteDoSom.Publico, j => j.publicoGostando },
        { ParteDoSom.Publico, j => j.publicoVaiando },
        { ParteDoSom.Efeitos, j => j.baqueta },
        { ParteDoSom.Efeitos, j => j.explosaoEspecial2 },
        { ParteDoSom.Musica, j => j.temaVitoria },
        { ParteDoSom.Musica, j => j.temaDerrota },
    };

    [Theory]
    [MemberData(nameof(FontesDaPartida))]
    public void A_parts_volume_reaches_the_mixer_group_of_the_matchs_sources_of_that_part_only(ParteDoSom parte, Func<Game.Gameplay, AudioSource> fonte)
    {
        using var p = new PartidaDeTeste();
        p.Host.Frame();
        VolumeDasPartes.Define(parte, 30);
        var s = fonte(p.Jogo);
        Assert.Equal((int)parte, s.Group);
        Assert.Equal(0.3f, AudioMixer.GroupVolume(s.Group), 4);
        // The other groups must stay at full, which shows the change is confined to one part.
        foreach (var outra in VolumeDasPartes.Partes.Where(o => o != parte))
            Assert.Equal(1f, AudioMixer.GroupVolume((int)outra));
        Assert.Equal(30, Preferences.GetInt(VolumeDasPartes.Chave(parte), -1));
    }

    /// <summary>
    /// 0 is a valid volume and stays 0; 150 and -5 lie outside the range and both become 100, not
    /// the nearest limit.
    /// </summary>
    [Theory]
    [InlineData(40, 40)]
    [InlineData(0, 0)]
    [InlineData(150, 100)]
    [InlineData(-5, 100)]
    public void The_stored_volumes_are_applied_when_the_game_starts_and_a_value_out_of_range_is_logged_and_read_as_full(int guardado, int aplicado)
    {
        using var host = new TestHost();
        using var jogo = new JogoTemporario();
        ArquivoDeJogo.Preparar(TabelaDeTextos.Instancia);
        Preferences.SetInt(VolumeDasPartes.Chave(ParteDoSom.Musica), guardado);
        var linhas = new List<string>();
        using var _ = Log.AddSink(linhas.Add);
        // Adding this component applies the stored volumes, so the preference and the log sink
        // have to be in place first.
        new Node("v").AddComponent<VariaveisDeJogo>();
        Assert.Equal(aplicado / 100f, AudioMixer.GroupVolume((int)ParteDoSom.Musica), 4);
        Assert.Equal(guardado is < 0 or > 100, linhas.Any(l => l.Contains("volumeMusica", StringComparison.Ordinal)));
        Assert.Equal(1f, AudioMixer.MasterVolume);
    }

    [Fact]
    public void The_settings_volume_rows_step_a_part_within_its_limits()
    {
        using var jogo = new JogoTemporario();
        using var m = new MenuDeTeste(90);
        m.Abre();
        m.Toca("UI/Secoes/Jogar/BotaoConfig");
        m.Espera(0.5f);
        var reguladores = ControlaTelaConfig.Instance!.Node.GetComponentsInChildren<Regulador>(true);
        var efeitos = reguladores.Single(r => r.Node.Parent!.Name == "Volume" + ParteDoSom.Efeitos);
        // The volume is already at 100, so a step up changes nothing.
        efeitos.Mais();
        Assert.Equal(100, VolumeDasPartes.De(ParteDoSom.Efeitos));
        // Three steps of 10 bring 100 down to 70.
        for (var i = 0; i < 3; i++) efeitos.Menos();
        Assert.Equal((70, 0.7f, "70%"), (VolumeDasPartes.De(ParteDoSom.Efeitos), AudioMixer.GroupVolume((int)ParteDoSom.Efeitos), efeitos.texto!.Text));
        // Seven steps take 70 to 0, and the other five must not go below it.
        for (var i = 0; i < 12; i++) efeitos.Menos();
        Assert.Equal(0, VolumeDasPartes.De(ParteDoSom.Efeitos));
    }
}
