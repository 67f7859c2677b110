/*
 * Plays generated charts on the match scene and measures each tap from key press to judgement. Run
 * points the save store at a temporary folder, calls Partida once per match and then prints the
 * totals with Relata. Partida presses the key and advances one frame; during that frame the game
 * calls Marca through Gameplay.aoAcertar, which leaves the end time, byte count and hit count in
 * static fields for Partida to read. One Medidas gathers the samples of all matches.
 */
using System.Diagnostics;
using Kordavo.Engine;
using Kordavo.Game;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "bench judge": the real match scene plays charts as long as the densest real ones, every note tapped with the
/// string keys. For each tap it times the way from the key event to the end of <see cref="Gameplay.AcertouNota"/>
/// (the host feeds keys just before the frame, so that is the input step, the UI routing, the updates before the
/// string buttons, the touch reading and the judging) and counts the bytes allocated on that way; it also times
/// whole frames with and without a tap, and what a run of hits allocates in all.
/// </summary>
public sealed class BenchJudgeCommand : ICliCommand
{
    private const float Bpm = 240f;
    /// <summary>
    /// In beats: at 240 BPM half a beat is 0.125 s, so a note arrives about every 7.5 frames and
    /// 480 notes last a minute.
    /// </summary>
    private const float Passo = 0.5f;
    private const int Notas = 480;
    /// <summary>
    /// The first 40 notes of each match are tapped like the others but give no timing samples, so
    /// first-use costs stay out.
    /// </summary>
    private const int Aquecimento = 40;
    private const int PartidasPadrao = 5;
    private const float Dt = 1f / 60f;

    private static long fimTicks;
    private static long fimBytes;
    private static int acertosVistos;

    public string Name => "bench judge";

    public string Usage => "bench judge [--matches N]   time one judged tap, key event to the end of AcertouNota, on the real match scene; bytes allocated per hit";

    private sealed class Medidas
    {
        public readonly List<double> Toque = new();
        public readonly List<long> ToqueBytes = new();
        public readonly List<string> ComAlocacao = new();
        public readonly List<double> QuadroComToque = new();
        public readonly List<double> QuadroSem = new();
        public long BytesSemToque;
        public long BytesTotal;
        public int Colecoes;
        public int ForaDoQuadro;
        public int NoEfeito;
        public int Acertos;
        public int Erros;
    }

    public int Run(string[] args)
    {
        var partidas = CommandLine.Option(args, "--matches") is { } t && int.TryParse(t, out var n) && n > 0 ? n : PartidasPadrao;
        var pasta = Path.Combine(Path.GetTempPath(), "kordavo-bench-judge-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pasta);
        try
        {
            // Must precede the first match, which writes tutorial progress; the temporary folder
            // keeps that out of the player's own save.
            SaveStore.Configure(pasta);
            Preferences.Configure(Path.Combine(pasta, "config"));
            var m = new Medidas();
            for (var p = 0; p < partidas; p++) Partida(m);
            Relata(m, partidas);
            return 0;
        }
        finally
        {
            // The hook is static and would outlive a match that threw, so it is cleared here as
            // well. The store is closed before its folder is deleted.
            Gameplay.aoAcertar = null;
            GameLoop.Reset();
            SaveStore.Close();
            try { Directory.Delete(pasta, recursive: true); }
            catch (IOException) { /* best effort */ }
        }
    }

    private static void Partida(Medidas m)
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
        // The three difficulty lists share one list, so song 1 is this chart whichever difficulty
        // the match reads.
        jogo.playlist = jogo.playlistMedio = jogo.playlistFacil = new List<SongData?> { carta };
        jogo.qualMusicaEscolhida = 1;
        jogo.DefineGuitarra(5000, 40, 1f, 1f, 1);
        // Enabled only once chart, song number and guitar are in place, so the first frame already
        // finds them.
        jogo.Enabled = true;
        GameLoop.Tick(Dt);
        // As high as the game's highest event tier: the score never reaches it, so the match is never won.
        jogo.pontosNecessarios = 40_000;
        while (!jogo.iniciou) GameLoop.Tick(Dt);
        Gameplay.aoAcertar = Marca;
        long bytesInicio = 0;
        var gcInicio = 0;
        var sw = new Stopwatch();
        for (var i = 0; i < Notas; i++)
        {
            var nota = carta.Notes[i];
            // Frames up to the one in which the note reaches the hit line.
            while (SongPlayer.CurrentBeat(jogo.player.SmoothAudioTime + Dt, carta) < nota.Time)
            {
                // Frames between notes double as the sample of frames without a tap.
                var antesDoQuadro = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                GameLoop.Tick(Dt);
                sw.Stop();
                if (i < Aquecimento) continue;
                m.QuadroSem.Add(sw.Elapsed.TotalMicroseconds);
                m.BytesSemToque += GC.GetAllocatedBytesForCurrentThread() - antesDoQuadro;
            }
            // Baseline for the whole-match totals. It sits ahead of the skips below, so it is
            // taken even if note 40 itself is not tapped.
            if (i == Aquecimento)
            {
                bytesInicio = GC.GetAllocatedBytesForCurrentThread();
                gcInicio = GC.CollectionCount(0);
            }
            if (jogo.noteObjectsObjsNota[i].acertada) continue;
            // Notes that arrive during the effect are left alone and counted, so that they do not
            // pass for failed taps.
            if (jogo.noEspecial)
            {
                m.NoEfeito++;
                continue;
            }
            var tecla = Kordavo.Game.Metagame.MapaDeTeclas.DaCorda(nota.StringIndex);
            // Remembered so that the check after the frame can tell whether this tap was judged.
            var vistos = acertosVistos;
            // The counters are read last before the key event, after the key lookup, so only the
            // path of the tap is measured.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var inicio = Stopwatch.GetTimestamp();
            TouchKeys.KeyEvent(tecla, true);
            sw.Restart();
            GameLoop.Tick(Dt);
            sw.Stop();
            // Released before any skip below, so that the next tap on this string is a new press
            // and no key stays down.
            TouchKeys.KeyEvent(tecla, false);
            // Exactly one hit must have been marked in this frame. With none, fimTicks would still
            // hold an earlier tap's time; with several, it would belong to the last of them.
            if (acertosVistos != vistos + 1)
            {
                m.ForaDoQuadro++;
                continue;
            }
            if (i < Aquecimento) continue;
            m.QuadroComToque.Add(sw.Elapsed.TotalMicroseconds);
            // Ends at the time Marca stored, not at the end of the frame, so the rest of the frame
            // is left out. The subtraction of bytes below works the same way.
            m.Toque.Add(Stopwatch.GetElapsedTime(inicio, fimTicks).TotalMicroseconds);
            var alocado = fimBytes - bytes;
            m.ToqueBytes.Add(alocado);
            if (alocado > 0) m.ComAlocacao.Add($"note {i} ({alocado} B, special level {jogo.especialAtual}{(i == Notas - 1 ? ", perfect" : "")})");
        }
        // Four more seconds of frames, so that effects deferred past the last note count in the
        // match totals.
        for (var k = 0; k < 240; k++) GameLoop.Tick(Dt);
        m.BytesTotal += GC.GetAllocatedBytesForCurrentThread() - bytesInicio;
        m.Colecoes += GC.CollectionCount(0) - gcInicio;
        m.Acertos += jogo.acertos;
        m.Erros += jogo.erros;
        // Unhooked before the next match is set up, so that only the played part of a match can
        // move the counters.
        Gameplay.aoAcertar = null;
    }

    private static void Relata(Medidas m, int partidas)
    {
        Console.WriteLine($"bench judge: {partidas} matches of {Notas} notes at {Bpm} BPM ({Notas / 10} sustains each), tapped with the string keys on the real match scene; {Aquecimento} warm-up taps each");
        Console.WriteLine($"hits {m.Acertos}, errors {m.Erros}, measured taps {m.Toque.Count}, notes arriving during the level-4 effect (not tapped) {m.NoEfeito}, taps not judged in their key's frame {m.ForaDoQuadro}");
        Console.WriteLine($"hit window                       ±{JanelaDeAcerto.Segundos * 1000:F0} ms at every tempo (zone and note collider {2 * JanelaDeAcerto.Segundos * JanelaDeAcerto.UnidadesPorSegundo(100):F3} units deep at 100 BPM, {2 * JanelaDeAcerto.Segundos * JanelaDeAcerto.UnidadesPorSegundo(180):F3} at 180)");
        Linha("key event to end of AcertouNota", m.Toque);
        Linha("frame with a tap", m.QuadroComToque);
        Linha("frame without a tap", m.QuadroSem);
        var sem = m.ToqueBytes.Count(b => b == 0);
        // Names at most 12 allocating taps: with 15 of them the line ends in "and 3 more".
        var outras = m.ComAlocacao.Count == 0 ? "none" : string.Join(", ", m.ComAlocacao.Take(12)) + (m.ComAlocacao.Count > 12 ? $" and {m.ComAlocacao.Count - 12} more" : "");
        Console.WriteLine($"allocated key→judged             {sem} of {m.ToqueBytes.Count} taps allocated 0 bytes; the others: {outras}");
        // The totals are spread over the measured taps; the floor of 1 avoids dividing by zero
        // when no tap was measured.
        Console.WriteLine($"allocated in all                 {m.BytesTotal / (double)Math.Max(1, m.Toque.Count):F1} bytes per hit, every frame and deferred effect included ({m.BytesTotal} bytes, {m.Colecoes} gen-0 collections); {m.BytesSemToque / (double)Math.Max(1, m.QuadroSem.Count):F1} bytes per frame without a tap");
    }

    private static void Marca()
    {
        // Time is taken first, so that reading the byte counter is not part of the measured
        // interval.
        fimTicks = Stopwatch.GetTimestamp();
        fimBytes = GC.GetAllocatedBytesForCurrentThread();
        acertosVistos++;
    }

    private static void Linha(string nome, List<double> micros)
    {
        // An empty list has no average or percentiles, so its line is left out.
        if (micros.Count == 0) return;
        var ordem = micros.OrderBy(v => v).ToArray();
        Console.WriteLine($"{nome,-32} mean {ordem.Average(),7:F1} µs  p50 {ordem[ordem.Length / 2],7:F1} µs  p99 {ordem[(int)(ordem.Length * 0.99)],7:F1} µs  max {ordem[^1],7:F1} µs");
    }

    /// <summary>Notes two a second per string, cycling over the strings; every tenth one is a short sustain.</summary>
    private static SongData Carta()
    {
        var carta = new SongData { BeatsPerMinute = Bpm, BeatsPerMinuteTavrik = Bpm };
        // Note 0 falls on beat 12 and note 479 on beat 251.5. Notes 5, 15, 25 and so on are the
        // sustains, 48 in all.
        for (var i = 0; i < Notas; i++) carta.Notes.Add(new Note(12f + i * Passo, i % 4, i % 10 == 5 ? 1f : 0f));
        // Runs to beat 272, which is 68 s at 240 BPM, so the track outlasts the last note by about
        // 5 s, longer than the 240 closing frames.
        var segundos = MyMath.BeatsToSeconds(12f + Notas * Passo + 20f, Bpm);
        // At 100 samples a second the silence takes only 6,800 samples.
        carta.BackgroundTrack = new AudioClip("silencio", new short[(int)(segundos * 100)], 1, 100);
        return carta;
    }
}
