using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>A play button: covers the screen with the transition, records the stage and loads the match.</summary>
public sealed class Jogar : Behaviour, IClickHandler
{
    public int qualEstagio = 1;
    public bool garagem;

    /// <summary>Plays the highest unlocked stage ("estagio") instead of <see cref="qualEstagio"/>.</summary>
    public bool estagioAtual;

    private bool indo;

    public void Joga()
    {
        if (indo) return;
        indo = true;
        Transicao.Fecha();
        var estagio = estagioAtual ? Math.Max(1, SaveStore.Load("estagio", 1)) : qualEstagio;
        SaveStore.Save("estagioJogado", estagio);
        StartCoroutine(Transicao.CarregaDepois(Cenas.Gameplay, DefineModo));
    }

    void IClickHandler.OnClick() => Joga();

    private void DefineModo()
    {
        if (VariaveisDeJogo.Instance != null) VariaveisDeJogo.Instance.modo = garagem ? Modo.Garagem : Modo.Normal;
    }
}
