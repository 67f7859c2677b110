using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>Hit judging of a match: hits, misses, wrong taps, held sustains and the string feedback.</summary>
public sealed partial class Gameplay
{
    private static readonly Color CorTrilhaSegurada = new(1f, 1f, 0f, 0.7f);

    /// <summary>Told at the end of every hit (benches time the judged tap up to here).</summary>
    public static Action? aoAcertar
    {
        get => ServicosDoJogo.Atual.AoAcertar;
        set => ServicosDoJogo.Atual.AoAcertar = value;
    }

    /// <summary>The tutorial's lesson step, or −1 when no tutorial runs in this scene.</summary>
    private int PassoTutorial => tutorialGP?.tutorial ?? -1;

    /// <summary>A tap hit the oldest note in the string's zone.</summary>
    public void AcertouNota(int indexCorda, bool temTrail, int indexNota)
    {
        if (!venceu) PontuacaoComputador(false);
        acertos++;
        acertosSeguidos++;
        infoMelhorCombo = Math.Max(infoMelhorCombo, acertosSeguidos);
        if (indexNota >= 0 && indexNota < noteObjectsObjsNota.Count) batidaDoUltimoAcerto = noteObjectsObjsNota[indexNota].tempoDeNota;
        if (!EncheEspecial()) return;
        PublicoAcerto();
        SomaPontos(multiplicadorHabilidade * valorNota * multiplicadorEspecial);
        GetScore();
        errosSeguidos = 0;
        if (!temTrail) Reinicia(partAcerto, indexCorda);
        comboTexto.Text = TextoNumero.De(acertosSeguidos);
        if (ModoAtual != Modo.Garagem && acertosSeguidos == SequenciaQueCura && hpQtd < hpQtdInicial) PoeHP();
        AcertoNotaVisual(indexCorda);
        if (indexNota == notasTotais - 1)
        {
            if (pontosPC < pontosNecessarios) PontuacaoComputador(true);
            if (erros == 0) PoePerfeito();
        }
        var passo = PassoTutorial;
        if (passo == 3) tutorialGP!.LiberaPrimeiraNota();
        else if (passo == 5) tutorialGP!.LiberaNotasDuplas();
        aoAcertar?.Invoke();
    }

    /// <summary>A note left its zone untapped.</summary>
    public void ErrouNota(int index)
    {
        if (!venceu) PontuacaoComputador(false);
        if (noEspecial) return;
        TiraCombos();
        var nota = noteObjectsObjsNota[index];
        nota.errou = true;
        if (nota.temTrail && nota.trailScript is { } trilha) PintaTrilha(trilha, corErroTrail);
        if (index == notasTotais - 1 && pontosPC < pontosNecessarios) PontuacaoComputador(true);
        Reinicia(partErro, nota.qualCorda);
        ErrouNotaVisual(index);
    }

    /// <summary>A tap on a string whose zone is empty: red at once, an error 0.2 s later.</summary>
    public void ApertouErrado(int indexCorda)
    {
        Particula(partErro, indexCorda)?.Play();
        cordas[indexCorda].Color = corErro;
        botoesScript[indexCorda].Invoke(botoesScript[indexCorda].fimApertouErrado, 0.2f);
    }

    internal void FimApertouErrado(int indexCorda)
    {
        cordas[indexCorda].Color = Color.white;
        TiraCombos();
    }

    /// <summary>A sustain was tapped now: its trail turns gold and its judging starts.</summary>
    public void StartTrailHitRoutineForNote(int index) => StartTrailHitRoutineForNote(index, player.TempoOuvido);

    /// <summary>A sustain was tapped at song time <paramref name="tempo"/>: its trail turns gold and its judging starts.</summary>
    public void StartTrailHitRoutineForNote(int index, double tempo)
    {
        var nota = noteObjectsObjsNota[index];
        if (nota.trailScript is { } trilha) PintaTrilha(trilha, CorTrilhaSegurada);
        TrailHitRoutine(index, nota, tempo);
    }

    /// <summary>Starts judging a sustain held from now.</summary>
    public void TrailHitRoutine(int index, ObjetosNota nota) => TrailHitRoutine(index, nota, player.TempoOuvido);

    /// <summary>
    /// Starts judging a sustain held from song time <paramref name="tempo"/>; it then steps once per frame
    /// (<see cref="PassoTrilha"/>). The judging looks half a beat ahead: holding scores from the song time at which
    /// that point reaches the note until it reaches the note's end.
    /// </summary>
    public void TrailHitRoutine(int index, ObjetosNota nota, double tempo)
    {
        var chart = player.musica!;
        var dados = chart.Notes[index];
        var corda = dados.StringIndex;
        Particula(partTrail, corda)?.Play();
        var altura = nota.trailScript?.trailRender.Size.Y ?? 0f;
        var botao = botoesScript[corda];
        var de = SongPlayer.TempoDaBatida(dados.Time - OlharAdiante, chart);
        var ate = SongPlayer.TempoDaBatida(dados.Time + dados.Length - OlharAdiante, chart);
        var trilha = botao.ComecaTrilha(index, nota, altura, tempo, de, ate);
        if (!PassoTrilha(trilha)) botao.TerminaTrilha(trilha);
    }

    /// <summary>Beats ahead of the clock at which a held sustain is judged.</summary>
    public const float OlharAdiante = 0.5f;

    /// <summary>
    /// One frame of a held sustain. While its string is held and the judged point is still on the note, the trail
    /// shortens and the hold scores by song time: value × multipliers per second of song held, the same at any frame
    /// rate. Returns false when the judging has ended (released, or the judged point passed the note's end).
    /// </summary>
    internal bool PassoTrilha(TrilhaSegurada t)
    {
        var chart = player.musica!;
        var nota = chart.Notes[t.indice];
        var corda = nota.StringIndex;
        var botao = botoesScript[corda];
        var agora = player.TempoOuvido;
        var solto = !botao.apertado || botao.soltoEm >= t.inicio;
        PontuaTrilha(t, solto ? Math.Min(agora, Math.Max(botao.soltoEm, t.inicio)) : agora);
        if (solto || agora > t.pontuaAte)
        {
            Particula(partTrail, corda)?.Stop(clear: true);
            cordas[corda].Color = Color.white;
            if (t.nota.trailScript is { } trilha) PintaTrilha(trilha, corAbortouTrail);
            return false;
        }
        if (!player.IsPlaying()) return true;
        if (nota.Length <= 0) return false;
        var adiante = SongPlayer.CurrentBeat(player.SmoothAudioTime, chart) + OlharAdiante;
        var c = Math.Clamp((adiante - nota.Time) / nota.Length, 0f, 1f);
        if (c > (nota.Length > 3 ? 0.97f : 0.95f)) c = 1f;
        if (t.nota.trailScript is { } partes) AlturaTrilha(partes, t.altura * (nota.Length - c * nota.Length) / nota.Length);
        if (agora > t.pontuaDe) cordas[corda].Color = corAcertoTrail;
        return true;
    }

    /// <summary>Every held sustain scores up to song time <paramref name="tempo"/> (a hit at that time is about to change the multiplier).</summary>
    internal void PontuaTrilhas(double tempo)
    {
        foreach (var botao in botoesScript)
            foreach (var t in botao.trilhas)
                if (botao.apertado && botao.soltoEm < t.inicio) PontuaTrilha(t, tempo);
    }

    /// <summary>A held sustain scores the song seconds it has been held up to <paramref name="ate"/> that it has not scored yet.</summary>
    private void PontuaTrilha(TrilhaSegurada t, double ate)
    {
        var segundos = Math.Min(ate, t.pontuaAte) - Math.Max(t.inicio, t.pontuaDe);
        if (segundos <= t.creditado) return;
        SomaPontos((double)(multiplicadorHabilidade * valorNota * multiplicadorEspecial) * (segundos - t.creditado));
        t.creditado = segundos;
        GetScore();
    }

    /// <summary>The string flashes and widens on a hit.</summary>
    public void AcertoNotaVisual(int indexCorda)
    {
        var corda = cordas[indexCorda];
        corda.Color = corAcerto;
        corda.Node.DOScaleX(2f, 0.2f);
        botoesScript[indexCorda].Invoke(botoesScript[indexCorda].voltaCorAcerto, 0.2f);
    }

    internal void FimAcertoNotaVisual(int indexCorda)
    {
        var corda = cordas[indexCorda];
        corda.Color = Color.white;
        corda.Node.DOScaleX(1f, 0.2f);
    }

    /// <summary>A miss bends the song's pitch (down, then up on the next miss) and reddens the string.</summary>
    public void ErrouNotaVisual(int index)
    {
        var corda = noteObjectsObjsNota[index].qualCorda;
        var desce = !errado;
        errado = !errado;
        som.Pitch = desce ? 0.94f : 1.06f;
        if (vibrar) Vibracao.Vibrar?.Invoke();
        cordas[corda].Color = corErro;
        var botao = botoesScript[corda];
        botao.Invoke(botao.voltaPitch, 0.1f);
        botao.Invoke(botao.voltaCorErro, 0.2f);
    }

    internal void VoltaPitch() => som.Pitch = 1f;

    internal void FimErrouNotaVisual(int indexCorda) => cordas[indexCorda].Color = Color.white;

    /// <summary>What hides a hit note's head when its shrink ends (made once per note before the song).</summary>
    internal Action EscondeCabeca(ObjetosNota nota)
    {
        var i = nota.notaIndex;
        if (escondeCabecas != null && i >= 0 && i < escondeCabecas.Length) return escondeCabecas[i];
        return EscondeAcertada(nota);
    }

    private static void PintaTrilha(Trail trilha, Color cor)
    {
        trilha.trailRender.Color = cor;
        trilha.trailRender2.Color = cor;
        trilha.trailRender3.Color = cor;
    }

    private static void AlturaTrilha(Trail trilha, float altura)
    {
        var tamanho = new System.Numerics.Vector2(0.4f, altura);
        trilha.trailRender.Size = tamanho;
        trilha.trailRender2.Size = tamanho;
        trilha.trailRender3.Size = tamanho;
    }

    private static ParticleEmitter? Particula(List<ParticleEmitter> lista, int i) => i >= 0 && i < lista.Count ? lista[i] : null;

    /// <summary>Stop, clear, play: the effect starts over.</summary>
    private static void Reinicia(List<ParticleEmitter> lista, int i)
    {
        if (Particula(lista, i) is not { } p) return;
        p.Stop(clear: true);
        p.Play();
    }
}
