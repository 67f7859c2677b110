using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>A key cap beside a pointing hand: shows the key of its string when shown, and hides without one.</summary>
public sealed class TeclaDaCorda : Behaviour
{
    public Gameplay gameplay = null!;
    public int corda;
    public Label letra = null!;
    public Node tampa = null!;

    protected override void OnEnable()
    {
        var tecla = TeclasDoTutorial.Tecla(gameplay, corda);
        tampa.SetActive(tecla != null);
        if (tecla != null) letra.Text = tecla;
    }
}
