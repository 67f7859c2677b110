using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>The run's song catalogue (charts and rendered audio, cached in the data folder), shared by every scene.</summary>
public static class CatalogoDoJogo
{
    private static SongCatalogue? catalogo;

    /// <summary>The catalogue; made on first use with its audio cache under the data folder. Tests may replace it.</summary>
    public static SongCatalogue Catalogo
    {
        get => catalogo ??= new SongCatalogue(Path.Combine(AppPaths.DataFolder, "musicas"));
        set => catalogo = value;
    }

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
