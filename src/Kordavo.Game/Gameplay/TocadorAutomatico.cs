using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// A bot that plays the match through the same input as a player: it presses the string keys (which act as
/// fingers on the string buttons) as each note reaches the hit line, holds them through sustains and lets go.
/// </summary>
public sealed class TocadorAutomatico : Behaviour
{
    /// <summary>How far before the hit line (world units) a note is pressed.</summary>
    public float antecedencia = 0.3f;

    public Gameplay gameplay = null!;

    private readonly bool[] apertada = new bool[4];
    private readonly float[] soltarEm = new float[4];
    private readonly int[] esperando = { -1, -1, -1, -1 };
    private int proxima;

    protected override void Update()
    {
        // A guided match waits for a touch on its hint before the count-in: the bot gives it, as a player would.
        if (!gameplay.iniciou && gameplay.tutorialGP is TutorialGP { tutorial: 1 or 21 or 90 } tutor && tutor.colLente.IsEnabled) tutor.CliqueLente();
        var carta = gameplay.player.musica;
        if (carta == null || !gameplay.iniciou) return;
        var b = gameplay.player.GetCurrentBeat(false);
        for (var s = 0; s < 4; s++)
        {
            if (esperando[s] >= 0 && !apertada[s])
            {
                Aperta(s, esperando[s], carta);
                esperando[s] = -1;
            }
            else if (apertada[s] && b >= soltarEm[s])
            {
                Solta(s);
            }
        }
        var notas = gameplay.noteObjectsObjsNota;
        // A lesson holds the song with its note short of the line until it is pressed: press that note (or chord) now.
        var licao = gameplay.tutorialGP?.tutorial is 3 or 5;
        var batidaDaLicao = proxima < notas.Count ? notas[proxima].tempoDeNota : 0f;
        while (proxima < notas.Count)
        {
            var nota = notas[proxima];
            var longe = licao ? nota.tempoDeNota > batidaDaLicao : (nota.tempoDeNota - b) * Gameplay.UnidadesPorBatida > antecedencia;
            if (!nota.jaAtiva || longe) break;
            // The lesson lights its buttons once its message is up; until then a press would not count.
            if (licao && !gameplay.botoesScript[Math.Clamp(nota.qualCorda, 0, 3)].col.Enabled) break;
            proxima++;
            // A note the level-4 clear has already taken is gone: tapping for it would be a wrong tap.
            if (nota.acertada || nota.errou || nota.check) continue;
            var s = Math.Clamp(nota.qualCorda, 0, 3);
            if (apertada[s])
            {
                // The string is still down from the last note: lift it now, press again next frame.
                Solta(s);
                esperando[s] = proxima - 1;
            }
            else
            {
                Aperta(s, proxima - 1, carta);
            }
        }
    }

    private void Aperta(int s, int indice, SongData carta)
    {
        var nota = carta.Notes[indice];
        TouchKeys.KeyEvent(LigaTeclas.Teclas[s], true);
        apertada[s] = true;
        // A plain note is let go on the next frame; a sustain at its end.
        soltarEm[s] = nota.Length > 0 ? nota.Time + nota.Length : float.NegativeInfinity;
    }

    private void Solta(int s)
    {
        TouchKeys.KeyEvent(LigaTeclas.Teclas[s], false);
        apertada[s] = false;
    }

    protected override void OnDisable()
    {
        for (var s = 0; s < 4; s++)
            if (apertada[s]) Solta(s);
    }
}
