/*
 * Measures guitar models in three passes whose order matters, because each relies on the state of
 * the mesh cache. The first starts from an emptied cache and takes build and paint figures per
 * guitar, the second requests two more finishes of each, and the third constructs whole models
 * once the meshes are cached. The per-guitar rows are collected first and printed afterwards, so
 * console output stays out of the timings.
 */
using System.Diagnostics;
using System.Globalization;
using Kordavo.Engine;
using Kordavo.Game;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "bench guitarras": what the 39 guitar models cost: triangles and vertices per guitar, the time to build each
/// one's meshes the first time and to paint its body texture, and the time to make a model from cached meshes.
/// </summary>
public sealed class BenchGuitarsCommand : ICliCommand
{
    public string Name => "bench guitarras";

    public string Usage => "bench guitarras   triangles, vertices and build times of the 39 guitar models (meshes, textures, models from the cache)";

    public int Run(string[] args)
    {
        var c = CultureInfo.InvariantCulture;
        // Without this, meshes left by earlier work would turn the first-build time into a cache
        // lookup.
        CacheModelos.Limpa();
        GameLoop.Reset();
        var ids = CatalogoGuitarras.Todas.Select(g => g.id).ToList();
        var linhas = new List<(int Id, int Tris, int Verts, double Ms, double PintaMs, string Partes)>();
        foreach (var id in ids)
        {
            var relogio = Stopwatch.StartNew();
            var pecas = CacheModelos.De(id, Acabamento.Normal);
            // Read before the restart below, since the same stopwatch goes on to time the
            // painting.
            var ms = relogio.Elapsed.TotalMilliseconds;
            relogio.Restart();
            SpritePainters.Paint(PinturasGuitarra.Pintura(pecas.Estilo));
            // Joined in the order of Malhas, which has to match the body/hardware/guard/glow
            // heading printed below.
            var partes = string.Join("/", pecas.Malhas.Select(m => m.TriangleCount));
            linhas.Add((id, pecas.Triangulos, pecas.Malhas.Sum(m => m.VertexCount), ms, relogio.Elapsed.TotalMilliseconds, partes));
        }
        Console.WriteLine("id  triangles  vertices  build ms  paint ms  body/hardware/guard/glow  name");
        foreach (var l in linhas)
            Console.WriteLine(string.Format(c, "{0,2}  {1,9}  {2,8}  {3,8:F1}  {4,8:F1}  {5,-24}  {6}", l.Id, l.Tris, l.Verts, l.Ms, l.PintaMs, l.Partes, CatalogoGuitarras.Guitarra(l.Id)?.nome));
        Console.WriteLine(string.Format(c, "triangles: min {0}, mean {1:F0}, max {2}", linhas.Min(l => l.Tris), linhas.Average(l => l.Tris), linhas.Max(l => l.Tris)));
        Console.WriteLine(string.Format(c, "first build: mean {0:F1} ms, max {1:F1} ms; body paint: mean {2:F1} ms", linhas.Average(l => l.Ms), linhas.Max(l => l.Ms), linhas.Average(l => l.PintaMs)));

        var acabamentos = Stopwatch.StartNew();
        // The total covers two requests per guitar and is printed whole, not per guitar.
        foreach (var id in ids)
        {
            CacheModelos.De(id, Acabamento.Golden);
            CacheModelos.De(id, Acabamento.Obsidian);
        }
        Console.WriteLine(string.Format(c, "golden and obsidian hardware for all 39: {0:F0} ms", acabamentos.Elapsed.TotalMilliseconds));

        const int Repeticoes = 20;
        var modelos = Stopwatch.StartNew();
        // Each model is destroyed at once, so they do not pile up, and the printed average
        // includes that destruction. With 39 guitars it divides by 20 * 39 = 780 models.
        for (var r = 0; r < Repeticoes; r++)
            foreach (var id in ids) ModeloGuitarra.Constroi(id).DestroyImmediate();
        Console.WriteLine(string.Format(c, "a model from cached meshes: {0:F3} ms", modelos.Elapsed.TotalMilliseconds / (Repeticoes * ids.Count)));
        return 0;
    }
}
