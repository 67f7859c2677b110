using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The play tab's main button: opens the stage list, or, in the first guided matches (steps 12 and 20), goes
/// straight into the match through the transition.
/// </summary>
public sealed class AbrePromptEstagios : Behaviour, IClickHandler
{
    public const int PassoDoSegundoJogo = 20;

    public PromptEstagios? prompt;

    /// <summary>The menu tutorial; the menu's own when not set.</summary>
    public ITutorialEstagios? tutorial;

    private bool indo;

    protected override void Start() => prompt ??= PromptEstagios.Instance;

    void IClickHandler.OnClick() => Abrir();

    public void Abrir()
    {
        var passo = PassoDoTutorial.Atual;
        if (passo is 12 or PassoDoSegundoJogo)
        {
            if (indo) return;
            indo = true;
            SaveStore.Save("tutorial", PassoDoSegundoJogo);
            StartCoroutine(Transicao.FechaECarrega(Cenas.Gameplay));
            return;
        }
        if (passo == 34) (tutorial ?? ControlaMenu.Instance?.tutorial as ITutorialEstagios)?.Tutorial35();
        prompt?.Abrir();
    }
}
