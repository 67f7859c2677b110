using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The feel of the game's buttons: the face grows a little under the mouse, and while pressed it loses its
/// gradient and sinks onto its darker bottom edge.
/// </summary>
public sealed class BotaoDoJogo : Behaviour, IPressHandler, IHoverHandler
{
    public const float Afunda = 4f;
    public const float EscalaSobre = 1.05f;

    /// <summary>The node that moves and grows (the button's face and text).</summary>
    public Node? face;

    /// <summary>The face sprite whose gradient goes off while pressed.</summary>
    public Sprite? fundo;

    private Vector3 posicao;
    private bool guardada;
    private bool sobre;
    private bool pressionado;

    void IPressHandler.OnPress(bool pressed)
    {
        pressionado = pressed;
        Aplica();
    }

    void IHoverHandler.OnHover(bool isOver)
    {
        sobre = isOver;
        Aplica();
    }

    protected override void OnDisable()
    {
        sobre = pressionado = false;
        Aplica();
    }

    private void Aplica()
    {
        var no = face;
        if (no == null) return;
        if (!guardada)
        {
            posicao = no.LocalPosition;
            guardada = true;
        }
        no.LocalPosition = pressionado ? posicao - new Vector3(0, Afunda, 0) : posicao;
        no.LocalScale = EscalaPlana.De(sobre && !pressionado ? EscalaSobre : 1f);
        if (fundo != null) fundo.Gradient = !pressionado;
    }
}
