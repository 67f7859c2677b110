namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>A screenshot read back for judging: colour channels, how many colours a patch holds, whether a patch is mostly one hue.</summary>
public sealed class QuadroDaTela
{
    private readonly uint[] pixels;

    public QuadroDaTela(string arquivo, string saida)
    {
        Assert.True(File.Exists(arquivo), $"no screenshot {Path.GetFileName(arquivo)}:\n{saida}");
        (Largura, Altura, pixels) = PngPixels.Read(arquivo);
        var distintas = pixels.Distinct().Count();
        Assert.True(distintas > 200, $"{Path.GetFileName(arquivo)} has only {distintas} colours: the frame looks blank");
    }

    public int Largura { get; }

    public int Altura { get; }

    public static int R(uint p) => (int)(p >> 16) & 0xFF;

    public static int G(uint p) => (int)(p >> 8) & 0xFF;

    public static int B(uint p) => (int)p & 0xFF;

    /// <summary>Colours in the square of half-side <paramref name="r"/> around (x, y): a shaded model shows many, a flat glow few.</summary>
    public int Distintas(int x, int y, int r)
    {
        var vistas = new HashSet<uint>();
        for (var dy = -r; dy < r; dy++)
            for (var dx = -r; dx < r; dx++)
                vistas.Add(pixels[(y + dy) * Largura + x + dx]);
        return vistas.Count;
    }

    /// <summary>Most pixels of the 9 × 9 patch around (x, y) pass the test.</summary>
    public bool Maioria(int x, int y, Func<uint, bool> teste)
    {
        var acertos = 0;
        for (var dy = -4; dy <= 4; dy++)
            for (var dx = -4; dx <= 4; dx++)
                if (teste(pixels[(y + dy) * Largura + x + dx])) acertos++;
        return acertos > 60;
    }
}
