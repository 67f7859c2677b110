using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

/// <summary>
/// The highway as the judging sees it: notes are shown 5.6 beats ahead and placed at z = (Time − b) × 3.33 from the
/// song clock every frame until hit; plain notes that have passed are switched off.
/// </summary>
public sealed class RodoviaDeTeste : Behaviour
{
    public Gameplay gameplay = null!;

    protected override void Update()
    {
        var player = gameplay.player;
        if (!player.IsPlaying()) return;
        var b = player.GetCurrentBeat(false);
        foreach (var nota in gameplay.noteObjectsObjsNota)
        {
            if (!nota.jaAtiva && nota.tempoDeNota < b + 5.6f)
            {
                nota.jaAtiva = true;
                nota.Node.SetActive(true);
            }
            if (!nota.Node.ActiveSelf || nota.acertada) continue;
            nota.progress = (nota.tempoDeNota - b) * JanelaDeAcerto.UnidadesPorBatida;
            var p = nota.Node.Position;
            nota.Node.Position = new Vector3(p.X, p.Y, nota.progress);
            if (!nota.temTrail && nota.progress < -4f) nota.Node.SetActive(false);
        }
    }
}
