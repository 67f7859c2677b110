using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

public class AtrasoTests : IDisposable
{
    // The preferences stay in memory after a test's folder goes: no offset is left for the next test.
    public void Dispose() => Preferences.DeleteKey(AtrasoDoAudio.Chave);

    /// <summary>
    /// A player who hears the song <paramref name="atraso"/> ms late taps each note that late plus a deviation from
    /// −120 to +120 ms, timed on the device's own position of the song. With the offset set, the window is centred on
    /// what they hear: a tap hits exactly when its deviation is within 80 ms, at every frame rate.
    /// </summary>
    [Theory]
    [InlineData(60f, 60)]
    [InlineData(144f, 60)]
    [InlineData(60f, -90)]
    [InlineData(240f, -90)]
    [InlineData(30f, 150)]
    [InlineData(144f, 0)]
    public void The_offset_shifts_the_judged_times_by_the_same_amount_at_every_frame_rate(float fps, int atraso)
    {
        const float bpm = 120f;
        var desvios = Enumerable.Range(0, 25).Select(k => -120 + 10 * k).ToArray();
        var notas = desvios.Select((_, k) => new Note(8f + 4f * k, 1)).ToList();
        notas.AddRange(Enumerable.Range(0, 300).Select(k => new Note(10_000f + k, 0)));
        using var m = MesaDeJogo.Cria(Cartas.Com(bpm, notas.ToArray()), new Partida { fps = fps, pontosResistencia = 100_000 });
        AtrasoDoAudio.Milissegundos = atraso;

        var toques = desvios.Select((d, k) => SongPlayer.TempoDaBatida(notas[k].Time, m.Chart) + (atraso + d) / 1000.0).ToArray();
        var proximo = 0;
        var fim = SongPlayer.TempoDaBatida(notas[desvios.Length - 1].Time + 2f, m.Chart);
        for (var quadro = 0; quadro < 100_000 && proximo < toques.Length; quadro++)
        {
            // Where the device has the song: the source's position from the song's start, not the offset clock.
            var inicio = m.Player.TempoOuvido - m.Player.SegundosTocados;
            var naFonte = inicio + m.Player.som!.Time;
            var seguinte = naFonte + m.Host.FrameSeconds;
            while (proximo < toques.Length && toques[proximo] <= seguinte)
            {
                var momento = Time.unscaledTimeAsDouble + Math.Max(0, toques[proximo] - naFonte);
                m.Aperta(1, 2, momento);
                m.Solta(2, momento + 1e-4);
                proximo++;
            }
            m.Host.Frame();
            if (naFonte > fim) break;
        }
        m.Host.Seconds(1f);

        var erradas = new List<string>();
        for (var k = 0; k < desvios.Length; k++)
        {
            var d = Math.Abs(desvios[k]);
            var acertou = m.Nota(k).check;
            if ((d <= 75 && !acertou) || (d >= 85 && acertou)) erradas.Add($"{desvios[k]} ms {(acertou ? "hit" : "missed")}");
        }
        Assert.Empty(erradas);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-300, -300)]
    [InlineData(300, 300)]
    [InlineData(301, 0)]
    [InlineData(-5000, 0)]
    public void A_stored_offset_out_of_range_is_logged_and_read_as_zero(int guardado, int lido)
    {
        using var jogo = new JogoTemporario();
        Preferences.SetInt(AtrasoDoAudio.Chave, guardado);
        var linhas = new List<string>();
        using var _ = Log.AddSink(linhas.Add);
        Assert.Equal(lido, AtrasoDoAudio.Milissegundos);
        Assert.Equal(guardado != lido, linhas.Any(l => l.Contains(AtrasoDoAudio.Chave, StringComparison.Ordinal)));
    }
}
