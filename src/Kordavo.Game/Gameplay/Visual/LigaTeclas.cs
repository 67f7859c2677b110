using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>
/// Binds the player's string keys (D F J K until rebound) to the four string buttons while the match scene lives,
/// and moves them when the player rebinds a key (in the pause menu's settings).
/// </summary>
public sealed class LigaTeclas : Behaviour
{
    public List<Node> botoes = new();

    private readonly string[] ligadas = new string[4];

    protected override void Start()
    {
        Liga();
        MapaDeTeclas.Mudou += Religa;
    }

    protected override void OnDestroy()
    {
        MapaDeTeclas.Mudou -= Religa;
        Solta();
    }

    private void Religa()
    {
        if (IsDestroyed) return;
        Solta();
        Liga();
    }

    private void Liga()
    {
        for (var i = 0; i < ligadas.Length && i < botoes.Count; i++)
        {
            ligadas[i] = MapaDeTeclas.DaCorda(i);
            TouchKeys.Bind(ligadas[i], botoes[i]);
        }
    }

    private void Solta()
    {
        for (var i = 0; i < ligadas.Length && i < botoes.Count; i++)
            if (ligadas[i] is { } tecla && TouchKeys.TargetOf(tecla) == botoes[i]) TouchKeys.Unbind(tecla);
    }
}
