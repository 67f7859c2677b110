using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>The match's view of the run's song catalogue: the chart lists by difficulty and the audio loading.</summary>
public static class CatalogoDoJogo
{
    public static SongCatalogue Catalogo => SongCatalogue.Shared;

    /// <summary>One chart per song number at a difficulty, at index number − 1, with the tutorial songs 101..103 at 100..102.</summary>
    public static List<SongData?> Lista(Difficulty dificuldade)
    {
        var c = Catalogo;
        var lista = new List<SongData?>();
        var ultimo = SongCatalogue.TutorialSongs[^1];
        for (var n = 1; n <= ultimo; n++) lista.Add(SongCatalogue.Exists(n) ? c.Chart(n, dificuldade) : null);
        return lista;
    }

    /// <summary>Starts loading a chart's audio (difficulty 1 easy .. 3 hard); the chart gets its clip when done.</summary>
    public static Task CarregaAudio(int musica, int dificuldade) =>
        Catalogo.LoadAudioAsync(musica, (Difficulty)Math.Clamp(dificuldade - 1, 0, 2));
}
