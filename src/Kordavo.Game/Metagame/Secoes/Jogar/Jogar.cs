using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// A play button (a stage card's, or the garage's): covers the screen with the transition, records the stage,
/// and 2.5 s later sets the match mode, stops every tween and loads the match.
/// </summary>
public sealed class Jogar : Behaviour, IClickHandler
{
    public int qualEstagio = 1;
    public bool garagem;

    private bool indo;

    public void Joga()
    {
        // A second tap while the transition closes must not start a second load.
        if (indo) return;
        indo = true;
        Transicao.Fecha();
        SaveStore.Save("estagioJogado", qualEstagio);
        StartCoroutine(Transicao.CarregaDepois(Cenas.Gameplay, DefineModo));
    }

    void IClickHandler.OnClick() => Joga();

    private void DefineModo()
    {
        if (VariaveisDeJogo.Instance != null) VariaveisDeJogo.Instance.modo = garagem ? Modo.Garagem : Modo.Normal;
    }
}
