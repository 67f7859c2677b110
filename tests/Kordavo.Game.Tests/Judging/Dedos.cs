using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

/// <summary>
/// Scripted fingers: one finger per string presses at given beats (a tap, or a hold for a sustain) and lifts
/// again. A press is fed before the frame in which the song reaches its beat, stamped with the moment it does, as a
/// player's touch lands between two frames. A press aimed at a note the game has already judged (the level-4 clear
/// took it) is skipped, as a player does not tap a note that has vanished.
/// </summary>
public sealed class Dedos
{
    private readonly record struct Evento(float Batida, int Corda, bool Desce, int Nota);

    private readonly List<Evento> eventos = new();
    private readonly bool[] baixo = new bool[4];
    private List<Evento>? fila;
    private int proximo;

    /// <summary>Presses string <paramref name="corda"/> at a beat for note <paramref name="nota"/> (−1: none) and lifts after <paramref name="segura"/> beats.</summary>
    public Dedos Toca(float batida, int corda, float segura = 0f, int nota = -1)
    {
        eventos.Add(new Evento(batida, corda, true, nota));
        eventos.Add(new Evento(batida + Math.Max(segura, 1e-4f), corda, false, nota));
        return this;
    }

    /// <summary>Taps every note of the chart for which <paramref name="toca"/> holds, at its time plus an offset in seconds, holding sustains to their end.</summary>
    public static Dedos Para(SongData chart, Func<int, bool> toca, Func<int, float>? desvioSegundos = null)
    {
        var d = new Dedos();
        for (var i = 0; i < chart.Notes.Count; i++)
        {
            if (!toca(i)) continue;
            var n = chart.Notes[i];
            var desvio = (desvioSegundos?.Invoke(i) ?? 0f) * chart.BeatsPerMinute / 60f;
            d.Toca(n.Time + desvio, n.StringIndex, n.Length, i);
        }
        return d;
    }

    /// <summary>Plays the script up to a beat (a later call goes on from there); stops early when the song stops (out of HP) or the match ends.</summary>
    public void Executa(MesaDeJogo m, float ateBatida, float maxSegundos = 900f)
    {
        fila ??= eventos.OrderBy(e => e.Batida).ThenBy(e => e.Desce).ToList();
        var limite = (int)(maxSegundos / m.Host.FrameSeconds);
        var parado = 0;
        for (var quadro = 0; quadro < limite; quadro++)
        {
            var b = m.Batida;
            if (b >= ateBatida || m.Gameplay.acabou) return;
            // Out of HP pauses the song: nothing moves any more.
            parado = m.Player.IsPlaying() ? 0 : parado + 1;
            if (parado > 120) return;
            var agora = m.Player.TempoOuvido;
            var ritmo = m.Player.IsPlaying() ? Math.Max(0.05, m.Player.som!.Pitch) : 1.0;
            var seguinte = agora + m.Host.FrameSeconds * ritmo;
            while (proximo < fila.Count && SongPlayer.TempoDaBatida(fila[proximo].Batida, m.Chart) <= seguinte)
            {
                var e = fila[proximo++];
                var dedo = e.Corda + 1;
                var momento = Time.unscaledTimeAsDouble + Math.Max(0, SongPlayer.TempoDaBatida(e.Batida, m.Chart) - agora) / ritmo;
                if (e.Desce)
                {
                    if (e.Nota >= 0 && m.Nota(e.Nota) is { } n && (n.acertada || n.errou || n.check)) continue;
                    if (baixo[e.Corda]) m.Solta(dedo, momento);
                    m.Aperta(e.Corda, dedo, momento);
                    baixo[e.Corda] = true;
                }
                else if (baixo[e.Corda])
                {
                    m.Solta(dedo, momento);
                    baixo[e.Corda] = false;
                }
            }
            m.Host.Frame();
        }
        throw new TimeoutException($"beat {m.Batida} never reached {ateBatida}");
    }
}
