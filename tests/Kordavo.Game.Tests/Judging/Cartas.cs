using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

/// <summary>Small charts written for one case each.</summary>
public static class Cartas
{
    public static SongData Com(float bpm, params Note[] notas) =>
        new() { BeatsPerMinute = bpm, BeatsPerMinuteTavrik = bpm, Notes = notas.ToList(), QtdNotas = notas.Length };

    /// <summary>The given notes, then far-off notes on string 0 so that the chart has a special meter.</summary>
    public static SongData ComMedidor(float bpm, params Note[] notas)
    {
        var lista = notas.ToList();
        var ultima = lista.Count == 0 ? 0 : lista[^1].Time;
        while (lista.Count < 8) lista.Add(new Note(ultima += 40, 0));
        return Com(bpm, lista.ToArray());
    }

    /// <summary>One plain note per beat from <paramref name="primeira"/>, cycling over the strings.</summary>
    public static SongData Sequencia(float bpm, int quantas, float primeira = 8f, float passo = 1f) =>
        Com(bpm, Enumerable.Range(0, quantas).Select(i => new Note(primeira + i * passo, i % 4)).ToArray());
}
