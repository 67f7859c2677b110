using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

/// <summary>
/// The highway as the judging sees it: notes are shown 5.6 beats ahead and placed at z = (Time − b) × 3.33 from the
/// song clock every frame until hit; passed notes are switched off.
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
            // Plain notes meet the clean-up trigger; sustains go on, and are let go once well past the player.
            var fim = nota.temTrail ? -12f - gameplay.player.musica!.Notes[nota.notaIndex].Length * JanelaDeAcerto.UnidadesPorBatida : -4f;
            if (nota.progress < fim) nota.Node.SetActive(false);
        }
    }
}
