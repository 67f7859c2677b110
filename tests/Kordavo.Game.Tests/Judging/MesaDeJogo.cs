using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

/// <summary>
/// The real match scene on a headless engine with a temporary save, playing one chart (with a silent clip long
/// enough for it) with the guitar values of a <see cref="Partida"/>; <see cref="Cria"/> switches the controller on
/// and returns once the count-in has started, when taps begin to count.
/// </summary>
public sealed class MesaDeJogo : IDisposable
{
    public const int Musica = 1;

    private readonly JogoTemporario jogo;

    private MesaDeJogo(SongData chart, Partida p, TutorialFalso? tutorial, bool ateAContagem)
    {
        jogo = new JogoTemporario();
        Host = new TestHost(frameRate: p.fps);
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        Host.LoadScene(Cenas.Gameplay, _ => Gameplay = CenaGameplay.Monta(comMusicas: false));
        VariaveisDeJogo.Instance!.modo = p.modo;
        SaveStore.Save("tutorial", p.tutorial);
        SaveStore.Save("estagioJogado", p.estagio);
        SaveStore.Save("fase" + p.estagio, p.fase);
        SaveStore.Save("musicaRecorde" + Musica, p.recordeAtual);
        SaveStore.Save("eventoAtualPontos", p.pontosTotalEvento);
        Chart = ComAudio(chart);
        var g = Gameplay;
        g.qualMusicaEscolhida = Musica;
        g.playlist = Lista(Chart);
        g.playlistMedio = Lista(p.medio is { } m ? ComAudio(m) : Chart);
        g.playlistFacil = Lista(p.facil is { } f ? ComAudio(f) : Chart);
        g.tutorialGP = tutorial;
        if (tutorial != null) tutorial.gameplay = g;
        TelaSemHP = CriaTela();
        g.telaMorreuHP = TelaSemHP.Node;
        g.DefineGuitarra(p.pontosHabilidade, p.pontosResistencia, p.multiplicadorHabilidade, 1f, 1);
        g.Enabled = true;
        Host.Frame();
        // Before the notes are made (2 s into the set-up), as a test's own target.
        if (p.pontosNecessarios is { } alvo) g.pontosNecessarios = alvo;
        if (!ateAContagem) return;
        if (!Host.RunUntil(() => g.iniciou, 5f)) throw new InvalidOperationException("the count-in did not start: " + string.Join(" | ", Host.Log.Lines));
        // Charts are played from the count-in's start, when notes begin to count.
        Chart = Player.musica!;
    }

    public TestHost Host { get; }

    public SongData Chart { get; private set; }

    public Gameplay Gameplay { get; private set; } = null!;

    public SongPlayer Player => Gameplay.player;

    public TelaSemHPFalsa TelaSemHP { get; private set; } = null!;

    public float Batida => Player.GetCurrentBeat(false);

    /// <summary>The match with the count-in started (or, without <paramref name="ateAContagem"/>, just switched on).</summary>
    public static MesaDeJogo Cria(SongData chart, Partida? partida = null, TutorialFalso? tutorial = null, bool ateAContagem = true) =>
        new(chart, partida ?? new Partida(), tutorial, ateAContagem);

    /// <summary>Where a finger touches a string button: the point its key presses too.</summary>
    public Vector2 PontoDaCorda(int corda) => NodeScreenPoint.Of(Gameplay.botoesScript[corda].Node)!.Value;

    /// <summary>A finger lands on a string, at a moment of the engine's unscaled clock (else when the next frame reads it).</summary>
    public void Aperta(int corda, int dedo, double? momento = null) => Input.Press(dedo, PontoDaCorda(corda), momento);

    public void Solta(int dedo, double? momento = null) => Input.Release(dedo, momento);

    /// <summary>Steps frames until the beat reaches <paramref name="batida"/>.</summary>
    public void AteBatida(float batida, float maxSegundos = 600f)
    {
        if (!Host.RunUntil(() => Batida >= batida, maxSegundos)) throw new TimeoutException($"beat {Batida} never reached {batida}");
    }

    public ObjetosNota Nota(int indice) => Gameplay.noteObjectsObjsNota[indice];

    public void Dispose()
    {
        Host.Dispose();
        jogo.Dispose();
    }

    private static TelaSemHPFalsa CriaTela()
    {
        var tela = new Node("TelaSemHP");
        tela.SetActive(false);
        return tela.AddComponent<TelaSemHPFalsa>();
    }

    private static List<SongData?> Lista(SongData carta)
    {
        var lista = new List<SongData?>();
        for (var n = 1; n <= 103; n++) lista.Add(n == Musica ? carta : null);
        return lista;
    }

    /// <summary>A copy of the chart with a silent clip that lasts until well after its last note.</summary>
    private static SongData ComAudio(SongData c)
    {
        var ultima = c.Notes.Count == 0 ? 0f : c.Notes.Max(n => n.Time + n.Length);
        var segundos = MyMath.BeatsToSeconds(ultima + 2f * c.AudioStartBeatOffset + 12f, c.BeatsPerMinute) + 3f;
        return new SongData
        {
            Name = c.Name,
            BeatsPerMinute = c.BeatsPerMinute,
            BeatsPerMinuteTavrik = c.BeatsPerMinuteTavrik,
            AudioStartBeatOffset = c.AudioStartBeatOffset,
            atraso = c.atraso,
            adiantar = c.adiantar,
            adiantarDuplo = c.adiantarDuplo,
            adiantarTriplo = c.adiantarTriplo,
            Notes = c.Notes,
            QtdNotas = c.Notes.Count,
            BackgroundTrack = new AudioClip("silencio", new short[(int)MathF.Ceiling(segundos * 100)], 1, 100),
        };
    }
}
