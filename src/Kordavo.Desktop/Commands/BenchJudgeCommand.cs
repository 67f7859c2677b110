using System.Diagnostics;
using Kordavo.Engine;
using Kordavo.Game;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "bench judge": the real match scene plays a long chart whose every note is tapped with the string keys. For each
/// tap it times the way from the key event to the end of <see cref="Gameplay.AcertouNota"/> (the host feeds keys
/// just before the frame, so that is the input step, the UI routing, the updates before the string buttons, the
/// touch reading and the judging) and counts the bytes allocated on that way; it also times whole frames with and
/// without a tap, and what a steady run of hits allocates in all.
/// </summary>
public sealed class BenchJudgeCommand : ICliCommand
{
    private const float Bpm = 240f;
    private const float Passo = 0.5f;
    private const int Notas = 2000;
    private const int Aquecimento = 200;
    private const float Dt = 1f / 60f;

    private static long fimTicks;
    private static long fimBytes;
    private static int acertosVistos;

    public string Name => "bench judge";

    public string Usage => "time one judged tap, key event to the end of AcertouNota, on the real match scene; bytes allocated per hit";

    public int Run(string[] args)
    {
        var pasta = Path.Combine(Path.GetTempPath(), "kordavo-bench-judge-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pasta);
        try
        {
            SaveStore.Configure(pasta);
            Preferences.Configure(Path.Combine(pasta, "config"));
            return Mede();
        }
        finally
        {
            Gameplay.aoAcertar = null;
            GameLoop.Reset();
            SaveStore.Close();
            try { Directory.Delete(pasta, recursive: true); }
            catch (IOException) { /* best effort */ }
        }
    }

    private static int Mede()
    {
        GameLoop.Reset();
        Kordavo.Engine.Random.InitState(7);
        Screen.width = 540;
        Screen.height = 960;
        Gameplay jogo = null!;
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        SceneManager.Register(Cenas.Gameplay, _ => jogo = CenaGameplay.Monta(comMusicas: false));
        SceneManager.Load(Cenas.Gameplay);
        SaveStore.Save("tutorial", 90);
        var carta = Carta();
        var lista = new List<SongData?> { carta };
        jogo.playlist = jogo.playlistMedio = jogo.playlistFacil = lista;
        jogo.qualMusicaEscolhida = 1;
        jogo.DefineGuitarra(5000, 40, 1f, 1f, 1);
        jogo.Enabled = true;
        // No victory: the score never reaches this (a target as high as the game's highest event tier).
        GameLoop.Tick(Dt);
        jogo.pontosNecessarios = 40_000;
        while (!jogo.iniciou) GameLoop.Tick(Dt);
        Gameplay.aoAcertar = Marca;

        var toque = new List<double>();
        var toqueBytes = new List<long>();
        var comAlocacao = new List<string>();
        var quadroComToque = new List<double>();
        var quadroSem = new List<double>();
        var foraDoQuadro = 0;
        var noEfeito = 0;
        long bytesInicio = 0;
        long bytesSemToque = 0;
        var gcInicio = 0;
        var sw = new Stopwatch();
        for (var i = 0; i < Notas; i++)
        {
            var nota = carta.Notes[i];
            // Frames up to the one in which the note reaches the hit line.
            while (SongPlayer.CurrentBeat(jogo.player.SmoothAudioTime + Dt, carta) < nota.Time)
            {
                var b0 = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                GameLoop.Tick(Dt);
                sw.Stop();
                if (i < Aquecimento) continue;
                quadroSem.Add(sw.Elapsed.TotalMicroseconds);
                bytesSemToque += GC.GetAllocatedBytesForCurrentThread() - b0;
            }
            if (i == Aquecimento)
            {
                bytesInicio = GC.GetAllocatedBytesForCurrentThread();
                gcInicio = GC.CollectionCount(0);
            }
            var objeto = jogo.noteObjectsObjsNota[i];
            if (objeto.acertada) continue;
            if (jogo.noEspecial)
            {
                noEfeito++;
                continue;
            }
            var tecla = LigaTeclas.Teclas[nota.StringIndex];
            var antes = acertosVistos;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var inicio = Stopwatch.GetTimestamp();
            TouchKeys.KeyEvent(tecla, true);
            sw.Restart();
            GameLoop.Tick(Dt);
            sw.Stop();
            TouchKeys.KeyEvent(tecla, false);
            if (acertosVistos != antes + 1)
            {
                foraDoQuadro++;
                continue;
            }
            if (i < Aquecimento) continue;
            quadroComToque.Add(sw.Elapsed.TotalMicroseconds);
            toque.Add(Stopwatch.GetElapsedTime(inicio, fimTicks).TotalMicroseconds);
            var alocado = fimBytes - bytes;
            toqueBytes.Add(alocado);
            if (alocado > 0) comAlocacao.Add($"note {i} ({alocado} B, special level {jogo.especialAtual}{(i == Notas - 1 ? ", perfect" : "")})");
        }
        for (var k = 0; k < 240; k++) GameLoop.Tick(Dt);
        var total = GC.GetAllocatedBytesForCurrentThread() - bytesInicio;
        var gcs = GC.CollectionCount(0) - gcInicio;
        Gameplay.aoAcertar = null;

        Console.WriteLine($"bench judge: {Notas} notes at {Bpm} BPM ({carta.Notes.Count(n => n.Length > 0)} sustains), tapped with the string keys on the real match scene; {Aquecimento} warm-up taps");
        Console.WriteLine($"hits {jogo.acertos}, errors {jogo.erros}, measured taps {toque.Count}, notes arriving during the level-4 effect (not tapped) {noEfeito}, taps not judged in their key's frame {foraDoQuadro}");
        Console.WriteLine($"hit window           ±{JanelaDeAcerto.Segundos * 1000:F0} ms at every tempo (zone {2 * JanelaDeAcerto.Segundos * JanelaDeAcerto.UnidadesPorSegundo(100):F3} units deep at 100 BPM, {2 * JanelaDeAcerto.Segundos * JanelaDeAcerto.UnidadesPorSegundo(180):F3} at 180, note collider included)");
        Linha("key event to end of AcertouNota", toque);
        Linha("frame with a tap", quadroComToque);
        Linha("frame without a tap", quadroSem);
        var ordinarios = toqueBytes.Count(b => b == 0);
        var outras = comAlocacao.Count == 0 ? "none" : string.Join(", ", comAlocacao.Take(12)) + (comAlocacao.Count > 12 ? $" and {comAlocacao.Count - 12} more" : "");
        Console.WriteLine($"allocated key→judged {ordinarios} of {toqueBytes.Count} taps allocated 0 bytes; the others: {outras}");
        Console.WriteLine($"allocated in all     {total / (double)Math.Max(1, toque.Count):F1} bytes per hit over the measured run, every frame and deferred effect included ({total} bytes, {gcs} gen-0 collections); {bytesSemToque / (double)Math.Max(1, quadroSem.Count):F1} bytes per frame without a tap");
        return 0;
    }

    private static void Marca()
    {
        fimTicks = Stopwatch.GetTimestamp();
        fimBytes = GC.GetAllocatedBytesForCurrentThread();
        acertosVistos++;
    }

    private static void Linha(string nome, List<double> micros)
    {
        if (micros.Count == 0) return;
        var ordem = micros.OrderBy(v => v).ToArray();
        Console.WriteLine($"{nome,-32} mean {ordem.Average(),7:F1} µs  p50 {ordem[ordem.Length / 2],7:F1} µs  p99 {ordem[(int)(ordem.Length * 0.99)],7:F1} µs  max {ordem[^1],7:F1} µs");
    }

    /// <summary>Notes two a second per string, cycling over the strings; every tenth one is a short sustain.</summary>
    private static SongData Carta()
    {
        var carta = new SongData { BeatsPerMinute = Bpm, BeatsPerMinuteTavrik = Bpm };
        for (var i = 0; i < Notas; i++) carta.Notes.Add(new Note(12f + i * Passo, i % 4, i % 10 == 5 ? 1f : 0f));
        var segundos = MyMath.BeatsToSeconds(12f + Notas * Passo + 20f, Bpm);
        carta.BackgroundTrack = new AudioClip("silencio", new short[(int)(segundos * 100)], 1, 100);
        return carta;
    }
}
