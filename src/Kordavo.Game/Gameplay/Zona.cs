using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The hit zone of one string: the notes inside it, oldest first.</summary>
public sealed class Zona : Behaviour
{
    public List<Node> notaEntrou = new();
    public BotoesGuitarra botao = null!;
    public Gameplay gameplay = null!;
    public ITutorialGP? tutorial;
    public bool primeiraNota;
    public bool notasDuplas;

    public void DeletaNotas()
    {
    }
}
