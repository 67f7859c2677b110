using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Binds the keys D F J K to the four string buttons while the match scene lives.</summary>
public sealed class LigaTeclas : Behaviour
{
    public static readonly string[] Teclas = ["D", "F", "J", "K"];

    public List<Node> botoes = new();

    protected override void Start()
    {
        for (var i = 0; i < Teclas.Length && i < botoes.Count; i++) TouchKeys.Bind(Teclas[i], botoes[i]);
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < Teclas.Length && i < botoes.Count; i++)
            if (TouchKeys.TargetOf(Teclas[i]) == botoes[i]) TouchKeys.Unbind(Teclas[i]);
    }
}
