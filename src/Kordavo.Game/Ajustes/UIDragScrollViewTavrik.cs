using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// Sits on an item of a vertical list that lives on one page of the menu's horizontal pager, and routes each
/// gesture: the first clear direction owns it until the finger lifts (sideways pages the menu, up and down scrolls
/// the list; a perfectly diagonal move does neither).
/// </summary>
public sealed class UIDragScrollViewTavrik : Behaviour, IPressHandler, IDragHandler, IScrollHandler
{
    /// <summary>The inner, vertical list.</summary>
    public ScrollView? scrollView;

    /// <summary>The outer, horizontal pager.</summary>
    public ScrollView? scrollViewPrincipal;

    /// <summary>Older name of <see cref="scrollView"/>, moved into it when shown.</summary>
    public ScrollView? draggablePanel;

    public Node? mTrans;
    public ScrollView? mScroll;
    public bool mAutoFind;
    public bool mStarted;
    public bool mPressed;
    public bool pressionadoHorizontal;
    public bool pressionadoVertical;

    protected override void OnEnable()
    {
        mTrans = Node;
        if (scrollView == null && draggablePanel != null)
        {
            scrollView = draggablePanel;
            draggablePanel = null;
        }
        if (mStarted && (mAutoFind || mScroll == null)) Procura();
    }

    protected override void Start()
    {
        mStarted = true;
        Procura();
    }

    // The nearest scroll view among the item's parents becomes the driven one.
    private void Procura()
    {
        var achada = ScrollView.FindFor(Node);
        if (scrollView == null || (mAutoFind && achada != scrollView))
        {
            scrollView = achada;
            mAutoFind = true;
        }
        else if (scrollView == achada)
        {
            mAutoFind = true;
        }
        mScroll = scrollView;
    }

    void IPressHandler.OnPress(bool pressed)
    {
        mPressed = pressed;
        if (mAutoFind && mScroll != scrollView)
        {
            mScroll = scrollView;
            mAutoFind = false;
        }
        if (IsActiveAndEnabled)
        {
            scrollView?.Press(pressed);
            scrollViewPrincipal?.Press(pressed);
        }
        if (!pressed)
        {
            pressionadoHorizontal = false;
            pressionadoVertical = false;
        }
    }

    void IDragHandler.OnDrag(Vector2 delta) => Arrasta(delta);

    /// <summary>One drag step: it goes to the axis that owns the gesture, or claims one when it is clear.</summary>
    public void Arrasta(Vector2 delta)
    {
        var dx = MathF.Abs(delta.X);
        var dy = MathF.Abs(delta.Y);
        if (dx > dy && !pressionadoVertical)
        {
            scrollViewPrincipal?.Drag(delta);
            pressionadoHorizontal = true;
        }
        else if (dx < dy && !pressionadoHorizontal)
        {
            scrollView?.Drag(delta);
            pressionadoVertical = true;
        }
    }

    /// <summary>The mouse wheel scrolls the inner list only (the pager never pages by wheel).</summary>
    void IScrollHandler.OnScroll(float notches)
    {
        if (IsActiveAndEnabled) scrollView?.Scroll(notches);
    }

    protected override void OnDisable()
    {
        if (!mPressed || mScroll == null) return;
        mScroll.Press(false);
        mScroll = null;
    }
}
