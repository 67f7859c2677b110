using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>Runs an action when the collider on its node is clicked.</summary>
public sealed class AcaoDoClique : Behaviour, IClickHandler
{
    public Action? acao;

    public void OnClick() => acao?.Invoke();
}
