using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The play tab's main button: opens the stage list, or, in the first guided matches (below step 10, 12 and 20), goes
/// straight into the match through the transition.
/// </summary>
public sealed class AbrePromptEstagios : Behaviour, IClickHandler
{
    public const int PassoDoSegundoJogo = 20;

    /// <summary>The step the first guided match's victory saves.</summary>
    public const int PassoDoPrimeiroBau = 10;

    public PromptEstagios? prompt;

    /// <summary>The menu tutorial; the menu's own when not set.</summary>
    public ITutorialEstagios? tutorial;

    private bool indo;

    protected override void Start() => prompt ??= PromptEstagios.Instance;

    void IClickHandler.OnClick() => Abrir();

    public void Abrir()
    {
        var passo = PassoDoTutorial.Atual;
        // A player who left the first guided match before its end goes straight back into it.
        var primeiro = passo < PassoDoPrimeiroBau;
        if (passo is 12 or PassoDoSegundoJogo || primeiro)
        {
            if (indo) return;
            indo = true;
            if (!primeiro) SaveStore.Save("tutorial", PassoDoSegundoJogo);
            if (VariaveisDeJogo.Instance != null) VariaveisDeJogo.Instance.modo = Modo.Normal;
            StartCoroutine(Transicao.FechaECarrega(Cenas.Gameplay));
            return;
        }
        if (passo == 34) (tutorial ?? ControlaMenu.Instance?.tutorial as ITutorialEstagios)?.Tutorial35();
        prompt?.Abrir();
    }
}
