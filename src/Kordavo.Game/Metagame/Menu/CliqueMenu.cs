using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>One bottom-bar button: selects its section, then closes the stage list if it is open.</summary>
public sealed class CliqueMenu : Behaviour, IClickHandler
{
    public ControlaMenu? menu;
    public int qualBotao;

    protected override void Start() => menu ??= ControlaMenu.Instance;

    public void Clique()
    {
        // The ranking's button opens its prompt over the section that shows (the bar wires that to its collider); the
        // ranking is not a section, so the bar keeps that section's button lit.
        if (qualBotao != ControlaMenu.Ranking) (menu ?? ControlaMenu.Instance)?.Clique(qualBotao, false);
        var lista = BackAndroid.Instance?.listaEstagios;
        if (lista is { Mostrada: true }) lista.Voltar();
    }

    void IClickHandler.OnClick() => Clique();
}
