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
        (menu ?? ControlaMenu.Instance)?.Clique(qualBotao, false);
        var lista = BackAndroid.Instance?.listaEstagios;
        if (lista is { Mostrada: true }) lista.Voltar();
    }

    void IClickHandler.OnClick() => Clique();
}
