using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// A bot that plays the match through the same input as a player: two fingers per string take turns on its button,
/// each touch landing at the moment its note reaches the hit line (between two frames, as a player's finger does),
/// held through sustains and lifted. Its presses are judged like any other, so it plays the same at every frame
/// rate.
/// </summary>
public sealed class TocadorAutomatico : Behaviour
{
    /// <summary>The bot's fingers: two per string from here on (the mouse is 0, the string keys 101 on).</summary>
    public const int PrimeiroDedo = 201;

    public Gameplay gameplay = null!;

    private readonly int[] vez = new int[4];
    private readonly int[] segurando = [-1, -1, -1, -1];
    private readonly double[] soltarEm = new double[4];
    private int proxima;

    protected override void Update()
    {
        // A guided match waits for a touch on its hint before the count-in: the bot gives it, as a player would.
        if (!gameplay.iniciou && gameplay.tutorialGP is TutorialGP { tutorial: 1 or 21 or 90 } tutor && tutor.colLente.IsEnabled) tutor.CliqueLente();
        var player = gameplay.player;
        var carta = player.musica;
        if (carta == null || !gameplay.iniciou) return;
        var agora = player.TempoOuvido;
        var instante = Time.unscaledTimeAsDouble;
        // Song seconds per second, and where the song will be by the next frame (taken as long as this one).
        var ritmo = player.IsPlaying() ? Math.Max(0.05, player.som?.Pitch ?? 1f) : 1.0;
        var horizonte = player.IsPlaying() ? agora + Time.unscaledDeltaTime * ritmo : agora;
        for (var s = 0; s < 4; s++)
            if (segurando[s] >= 0 && soltarEm[s] <= horizonte) Solta(s, Momento(instante, agora, ritmo, soltarEm[s]));

        var notas = gameplay.noteObjectsObjsNota;
        // A lesson holds the song with its note short of the line until it is pressed: press that note (or chord) now.
        var licao = gameplay.tutorialGP?.tutorial is 3 or 5;
        var batidaDaLicao = proxima < notas.Count ? notas[proxima].tempoDeNota : 0f;
        while (proxima < notas.Count)
        {
            var nota = notas[proxima];
            var tempo = gameplay.TempoDaNota(proxima);
            var longe = licao ? nota.tempoDeNota > batidaDaLicao : tempo > horizonte;
            if (!nota.jaAtiva || longe) break;
            // The lesson lights its buttons once its message is up; until then a press would not count.
            if (licao && !gameplay.botoesScript[Math.Clamp(nota.qualCorda, 0, 3)].col.Enabled) break;
            var indice = proxima++;
            // A note the level-4 clear has already taken is gone: tapping for it would be a wrong tap.
            if (nota.acertada || nota.errou || nota.check) continue;
            var momento = licao ? instante : Momento(instante, agora, ritmo, tempo);
            Aperta(Math.Clamp(nota.qualCorda, 0, 3), carta, indice, momento);
        }
    }

    /// <summary>The moment of the engine's clock at which the song reaches <paramref name="tempo"/> (now, if it has).</summary>
    private static double Momento(double instante, double agora, double ritmo, double tempo) => instante + Math.Max(0, tempo - agora) / ritmo;

    private void Aperta(int s, SongData carta, int indice, double momento)
    {
        // The string is still held from its last sustain: that finger lifts just before this one lands.
        if (segurando[s] >= 0) Solta(s, momento - 1e-4);
        if (NodeScreenPoint.Of(gameplay.botoesScript[s].Node) is not { } ponto) return;
        var dedo = PrimeiroDedo + s * 2 + vez[s];
        vez[s] ^= 1;
        Input.Press(dedo, ponto, momento);
        var nota = carta.Notes[indice];
        if (nota.Length > 0)
        {
            // Held until holding no longer scores.
            segurando[s] = dedo;
            soltarEm[s] = SongPlayer.TempoDaBatida(nota.Time + nota.Length - Gameplay.OlharAdiante, carta);
        }
        else
        {
            // A plain note is let go at once (seen in the next frame).
            Input.Release(dedo, momento + 1e-4);
        }
    }

    private void Solta(int s, double momento)
    {
        Input.Release(segurando[s], momento);
        segurando[s] = -1;
    }

    protected override void OnDisable()
    {
        for (var s = 0; s < 4; s++)
            if (segurando[s] >= 0) Solta(s, Time.unscaledTimeAsDouble);
    }
}
