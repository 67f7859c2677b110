using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The exit prompt's confirm button: quits the game.</summary>
public sealed class Sair : Behaviour, IClickHandler
{
    public void Sai() => Application.Quit();

    void IClickHandler.OnClick() => Sai();
}
