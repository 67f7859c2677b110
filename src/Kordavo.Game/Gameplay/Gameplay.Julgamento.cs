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
        pontos += multiplicadorHabilidade * valorNota * multiplicadorEspecial;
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

    /// <summary>A sustain was tapped: its trail turns gold and its judging starts.</summary>
    public void StartTrailHitRoutineForNote(int index)
    {
        var nota = noteObjectsObjsNota[index];
        if (nota.trailScript is { } trilha) PintaTrilha(trilha, CorTrilhaSegurada);
        TrailHitRoutine(index, nota);
    }

    /// <summary>Starts judging a held sustain; it then steps once per frame (<see cref="PassoTrilha"/>).</summary>
    public void TrailHitRoutine(int index, ObjetosNota nota)
    {
        var corda = player.musica!.Notes[index].StringIndex;
        Particula(partTrail, corda)?.Play();
        var altura = nota.trailScript?.trailRender.Size.Y ?? 0f;
        var botao = botoesScript[corda];
        var trilha = botao.ComecaTrilha(index, nota, altura);
        if (!PassoTrilha(trilha)) botao.TerminaTrilha(trilha);
    }

    /// <summary>
    /// One frame of a held sustain. The judging looks half a beat ahead: the trail shortens and scores while the
    /// string is held and that point is still on the note. Returns false when the judging has ended.
    /// </summary>
    internal bool PassoTrilha(TrilhaSegurada t)
    {
        var chart = player.musica!;
        var nota = chart.Notes[t.indice];
        var corda = nota.StringIndex;
        var adiante = SongPlayer.CurrentBeat(player.SmoothAudioTime, chart) + 0.5f;
        if (!botoesScript[corda].apertado || adiante > nota.Time + nota.Length)
        {
            Particula(partTrail, corda)?.Stop(clear: true);
            cordas[corda].Color = Color.white;
            if (t.nota.trailScript is { } trilha) PintaTrilha(trilha, corAbortouTrail);
            return false;
        }
        if (!player.IsPlaying()) return true;
        if (nota.Length <= 0) return false;
        var c = Math.Clamp((adiante - nota.Time) / nota.Length, 0f, 1f);
        if (c > (nota.Length > 3 ? 0.97f : 0.95f)) c = 1f;
        if (t.nota.trailScript is { } partes) AlturaTrilha(partes, t.altura * (nota.Length - c * nota.Length) / nota.Length);
        if (c > 0)
        {
            cordas[corda].Color = corAcertoTrail;
            pontos += multiplicadorHabilidade * valorNota * multiplicadorEspecial * Time.deltaTime;
            GetScore();
        }
        return true;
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
