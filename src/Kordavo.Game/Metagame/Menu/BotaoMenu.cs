using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The pieces of one bottom-bar button that <see cref="ControlaMenu"/> animates when it is selected or left.</summary>
public sealed class BotaoMenu
{
    public Node? botao;
    public Node? icone;
    public TweenWidth? larguraBotao;
    public TweenColor? corIcone;
    public TweenWidth? larguraIcone;
    public TweenWidth? larguraBarra;
    public Node? texto;
    public Sprite? gradiente;
    public TweenColor? corGradiente;

    /// <summary>The pending end of a deselection (stopped when the button is selected again before it runs).</summary>
    internal Routine? fechaBarra;
}
