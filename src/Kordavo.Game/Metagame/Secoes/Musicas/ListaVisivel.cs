using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// Keeps the long song list out of the frame while its section is off screen (the menu strip shows another
/// section): the list's rows are only drawn when some of the section can be seen.
/// </summary>
public sealed class ListaVisivel : Behaviour
{
    /// <summary>The list to show and hide.</summary>
    public Node? lista;

    /// <summary>The section's width: it is on screen while its centre is less than this far from the middle.</summary>
    public float largura = MenuSecoes.Largura;

    protected override void LateUpdate()
    {
        if (lista == null) return;
        var ve = MathF.Abs(Node.Position.X) < largura;
        if (lista.ActiveSelf != ve) lista.SetActive(ve);
    }
}
