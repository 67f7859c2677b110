using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>An odds button: opens the odds prompt for its chest type.</summary>
public sealed class infoBau : Behaviour, IClickHandler
{
    public int qualBau;

    /// <summary>The odds prompt's content; the one of the scene when not set.</summary>
    public Node? prompt;

    public void Clica()
    {
        ProbabilidadesBaus.qualBauInfo = qualBau;
        var conteudo = prompt ?? ProbabilidadesBaus.Instance?.Node;
        Prompt.Instance?.Abrir(conteudo, "casesDeGuitarra", 1200, true, Color.clear);
    }

    void IClickHandler.OnClick() => Clica();
}
