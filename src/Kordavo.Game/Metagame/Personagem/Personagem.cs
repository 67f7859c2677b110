/*
 * Hands a click to the profile screen's Escolhe, which saves the choice.
 */
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>One character button of the profile screen.</summary>
public sealed class Personagem : Behaviour, IClickHandler
{
    /// <summary>
    /// Must be this button's index in personagens plus one, as Inicia matches entry i with i + 1.
    /// </summary>
    public int qualPersonagem;
    public bool homem = true;
    public Node? check;

    public void Escolhe() => ControlaTelaPersonagem.Instance?.Escolhe(qualPersonagem, homem);

    void IClickHandler.OnClick() => Escolhe();
}
