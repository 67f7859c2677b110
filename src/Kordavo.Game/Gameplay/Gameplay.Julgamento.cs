using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>Hit judging, score, combo and HP, the special power and the computer opponent of a match.</summary>
public sealed partial class Gameplay
{
    /// <summary>A tap hit the oldest note in the string's zone.</summary>
    public void AcertouNota(int indexCorda, bool temTrail, int indexNota)
    {
    }

    /// <summary>A note left its zone untapped.</summary>
    public void ErrouNota(int index)
    {
    }

    /// <summary>A tap on a string whose zone is empty (an error 0.2 s later).</summary>
    public IEnumerator ApertouErrado(int indexCorda)
    {
        yield break;
    }

    public void StartTrailHitRoutineForNote(int index)
    {
    }

    /// <summary>Scores a held sustain frame by frame and shortens its trail.</summary>
    public IEnumerator TrailHitRoutine(int index, Node trail)
    {
        yield break;
    }

    public IEnumerator AcertoNotaVisual(int indexCorda)
    {
        yield break;
    }

    public IEnumerator ErrouNotaVisual(int index)
    {
        yield break;
    }

    /// <summary>Refreshes the score display and decides the victory; returns <see cref="pontosFinais"/>.</summary>
    public int GetScore() => pontosFinais;

    /// <summary>An error: the run of hits, the crowd, HP, the camera shake and the special meter.</summary>
    public void TiraCombos()
    {
    }

    public void TiraHP()
    {
    }

    public void PoeHP()
    {
    }

    public void VoltaHP()
    {
    }

    public void PoePerfeito()
    {
    }

    public void TiraPerfeito()
    {
    }

    /// <summary>Counts a label up from one value to another.</summary>
    public IEnumerator Contador(int valorInicial, int valorFinal, Label texto, float duracao, float delay, bool temMais)
    {
        yield break;
    }

    /// <summary>The opponent's score advances one step (or jumps to its final score).</summary>
    public void PontuacaoComputador(bool final)
    {
    }

    /// <summary>The special level rises or falls by one.</summary>
    public void Especial(int qualEspecial, bool sobe)
    {
    }

    public IEnumerator Especial2()
    {
        yield break;
    }

    public IEnumerator Especial3()
    {
        yield break;
    }

    /// <summary>The level-4 screen clear.</summary>
    public IEnumerator Especial4()
    {
        yield break;
    }

    public void TremeEspecial()
    {
    }

    public void AjustaEspecial()
    {
    }
}
