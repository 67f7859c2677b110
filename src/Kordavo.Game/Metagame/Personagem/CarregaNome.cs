/*
 * Shows the saved band name, or the localized default, from start on; the profile screen pushes a
 * newly saved name in through Instance.
 */
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The band's name in the menu.</summary>
public sealed class CarregaNome : Behaviour
{
    public static CarregaNome? Instance { get; private set; }

    public Label? nome;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => Atualiza(ControlaTelaPersonagem.NomeDaBanda());

    /// <summary>
    /// Changes the label only; EscolheNome saves the name before calling this.
    /// </summary>
    public void Atualiza(string texto)
    {
        if (nome != null) nome.Text = texto;
    }
}
