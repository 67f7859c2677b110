using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>A short toast in the middle of the screen that fades in, stays five seconds, then sinks and fades out.</summary>
public sealed class Mensagens : Behaviour
{
    public const float TempoNaTela = 5f;

    public static Mensagens? Instance { get; private set; }

    /// <summary>The toast's text.</summary>
    public Label? texto;

    /// <summary>The toast's box (its text and backing), moved and hidden as one.</summary>
    public Node? caixa;

    /// <summary>The box's fade, with its from and to values.</summary>
    public TweenAlpha? tween;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Mostrar(string msg)
    {
        var box = Caixa;
        if (box == null) return;
        CancelInvoke();
        box.DOKill();
        box.LocalPosition = System.Numerics.Vector3.Zero;
        box.SetActive(true);
        if (texto != null) texto.Text = msg;
        tween?.PlayForward();
        Invoke(Tirar, TempoNaTela);
    }

    private Node? Caixa => caixa ?? texto?.Node;

    private void Tirar()
    {
        tween?.PlayReverse();
        Caixa?.DOLocalMoveY(-300f, 1f).OnComplete(Remover);
    }

    private void Remover()
    {
        Caixa?.SetActive(false);
        if (tween == null) return;
        tween.From = 0f;
        tween.To = 1f;
    }
}
