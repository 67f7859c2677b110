using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The top bar's level badge: opens the level screen.</summary>
public sealed class AbrePromptNivel : Behaviour, IClickHandler
{
    public Node? telaNivel;

    public void Abrir() => telaNivel?.SetActive(true);

    void IClickHandler.OnClick() => Abrir();
}
