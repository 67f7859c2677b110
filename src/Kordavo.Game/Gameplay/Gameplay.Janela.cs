using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// Judging by time: a press is judged at the song time it happened against the notes' chart times, and a note
/// whose window has closed untapped is a miss. The zones' overlaps only show the notes near the line and drive the
/// tutorial's lessons; they no longer decide a hit.
/// </summary>
public sealed partial class Gameplay
{
    // Per string, the chart indices of its notes in chart order, and the first one whose window may still be open.
    private readonly List<int>[] notasDaCorda = [new(), new(), new(), new()];
    private readonly int[] proximaDaCorda = new int[4];

    // Song time at which each note reaches the hit line.
    private double[] temposDasNotas = [];

    // The sustain each string took last (−1: none), so that tapping it again while it plays is not a new hit.
    private readonly int[] trilhaDaCorda = [-1, -1, -1, -1];

    /// <summary>Seconds of song before a note's time from which a press takes it.</summary>
    public double JanelaAntes { get; private set; } = JanelaDeAcerto.Segundos;

    /// <summary>Seconds of song after a note's time until which a press takes it; later, it is missed.</summary>
    public double JanelaDepois { get; private set; } = JanelaDeAcerto.Segundos;

    /// <summary>The song time at which note <paramref name="indice"/> reaches the hit line.</summary>
    public double TempoDaNota(int indice)
    {
        PreparaJulgamento();
        return indice >= 0 && indice < temposDasNotas.Length ? temposDasNotas[indice] : double.NaN;
    }

    /// <summary>Sorts the chart's notes by string and fixes the window for its tempo (part of <see cref="PreparaJulgamento"/>).</summary>
    private void PreparaJanela(SongData chart)
    {
        var n = noteObjectsObjsNota.Count;
        temposDasNotas = new double[n];
        for (var s = 0; s < 4; s++)
        {
            notasDaCorda[s].Clear();
            proximaDaCorda[s] = 0;
            trilhaDaCorda[s] = -1;
        }
        for (var i = 0; i < n; i++)
        {
            temposDasNotas[i] = SongPlayer.TempoDaBatida(chart.Notes[i].Time, chart);
            var corda = noteObjectsObjsNota[i].qualCorda;
            if (corda >= 0 && corda < 4) notasDaCorda[corda].Add(i);
        }
        var (_, longe) = JanelaDeAcerto.Extensao(chart.BeatsPerMinute, tutorial == 0);
        JanelaAntes = longe / JanelaDeAcerto.UnidadesPorSegundo(chart.BeatsPerMinute);
        JanelaDepois = JanelaDeAcerto.Segundos;
    }

    private static bool Julgada(ObjetosNota nota) => nota.check || nota.errou || nota.acertada;

    /// <summary>The earliest note of a string not yet judged whose window holds song time <paramref name="t"/>, if any.</summary>
    internal ObjetosNota? NotaNaJanela(int corda, double t)
    {
        PreparaJulgamento();
        if (corda < 0 || corda >= 4) return null;
        var lista = notasDaCorda[corda];
        for (var k = proximaDaCorda[corda]; k < lista.Count; k++)
        {
            var i = lista[k];
            var tempo = temposDasNotas[i];
            if (tempo - JanelaAntes > t) return null;
            var nota = noteObjectsObjsNota[i];
            if (Julgada(nota) || !nota.jaAtiva || tempo + JanelaDepois < t) continue;
            return nota;
        }
        return null;
    }

    /// <summary>A sustain of this string was tapped and its trail still passes the line at song time <paramref name="t"/>.</summary>
    internal bool TrilhaEmJogo(int corda, double t)
    {
        var i = corda >= 0 && corda < 4 ? trilhaDaCorda[corda] : -1;
        if (i < 0 || player.musica is not { } chart || i >= chart.Notes.Count) return false;
        var nota = chart.Notes[i];
        return t <= SongPlayer.TempoDaBatida(nota.Time + nota.Length, chart);
    }

    internal void TomouTrilha(int corda, int indice)
    {
        if (corda >= 0 && corda < 4) trilhaDaCorda[corda] = indice;
    }

    /// <summary>After the frame's presses: every shown note whose window has closed untapped is missed, once, in chart order per string.</summary>
    protected override void LateUpdate()
    {
        if (player?.musica == null || !iniciou) return;
        PreparaJulgamento();
        var agora = player.TempoOuvido;
        for (var s = 0; s < 4; s++)
        {
            var lista = notasDaCorda[s];
            var k = proximaDaCorda[s];
            while (k < lista.Count)
            {
                var i = lista[k];
                if (temposDasNotas[i] + JanelaDepois >= agora) break;
                k++;
                proximaDaCorda[s] = k;
                var nota = noteObjectsObjsNota[i];
                // A note never shown (the match had ended) passes unseen.
                if (!Julgada(nota) && nota.jaAtiva) ErrouNota(i);
            }
        }
    }
}
