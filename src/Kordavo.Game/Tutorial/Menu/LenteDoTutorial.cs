using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// The menu tutorial's lens: four dark panes that dim and block the whole screen except a window around the one
/// button the player must press. The window follows that button wherever it moves, so the button itself takes the
/// touch in its own layer, its hand and its look unchanged. With no button the panes cover everything.
/// </summary>
public sealed class LenteDoTutorial : Behaviour
{
    /// <summary>How dark the lens gets.</summary>
    public const float Alfa = 0.72f;

    /// <summary>Seconds to fade in or out.</summary>
    public const float Duracao = 0.3f;

    /// <summary>Room left around the button.</summary>
    public const float Margem = 18f;

    public Sprite[] paineis = [];
    public UICollider[] colisores = [];

    /// <summary>The button shown through the lens (its own collider or the first one under it).</summary>
    public Node? alvo;

    private float alfa;
    private float destino;

    /// <summary>On: the lens fades in and blocks the screen (the spec's "play forward").</summary>
    public bool Ligada => destino > 0f;

    public void Frente()
    {
        destino = Alfa;
        Node.SetActive(true);
        Bloqueia(true);
    }

    public void Tras()
    {
        destino = 0f;
        Bloqueia(false);
    }

    /// <summary>At once, without fading (a scene that starts in the middle of a phase).</summary>
    public void Esconde()
    {
        Tras();
        alfa = 0f;
        Pinta();
    }

    /// <summary>The window's rectangle in UI space, or null when the lens covers the whole screen.</summary>
    public UIRect? Janela()
    {
        if (alvo == null || alvo.IsDestroyed || !alvo.ActiveInHierarchy) return null;
        var col = alvo.GetComponent<UICollider>() ?? alvo.GetComponentInChildren<UICollider>();
        var r = col?.LocalRect ?? default;
        if (col == null || r.IsEmpty) return null;
        var m = col.Node.LocalToWorld;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        var b = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        var d = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
        var w = UIRect.Bounds(a, b, c, d);
        return new UIRect(w.XMin - Margem, w.YMin - Margem, w.XMax + Margem, w.YMax + Margem);
    }

    protected override void LateUpdate()
    {
        // A fade is a look, not a rule: real time keeps it moving whatever the game's time scale.
        var passo = Time.unscaledDeltaTime / Duracao * Alfa;
        alfa = alfa < destino ? MathF.Min(destino, alfa + passo) : MathF.Max(destino, alfa - passo);
        Pinta();
    }

    private void Bloqueia(bool ligado)
    {
        foreach (var c in colisores) c.IsEnabled = ligado;
    }

    // Top, bottom, left and right of the window; the top pane alone covers the screen when there is none.
    private void Pinta()
    {
        var meiaL = UIRoot.VirtualWidth / 2 + 60;
        var meiaA = UIRoot.VirtualHeight / 2 + 60;
        var j = Janela() ?? new UIRect(0, -meiaA, 0, -meiaA);
        Poe(0, -meiaL, j.YMax, meiaL, meiaA);
        Poe(1, -meiaL, -meiaA, meiaL, j.YMin);
        Poe(2, -meiaL, j.YMin, j.XMin, j.YMax);
        Poe(3, j.XMax, j.YMin, meiaL, j.YMax);
    }

    private void Poe(int i, float x0, float y0, float x1, float y1)
    {
        if (i >= paineis.Length) return;
        var p = paineis[i];
        var w = MathF.Max(0f, x1 - x0);
        var h = MathF.Max(0f, y1 - y0);
        p.Node.Position = new Vector3((x0 + x1) / 2, (y0 + y1) / 2, 0);
        p.Size = new Vector2(w, h);
        p.Alpha = alfa;
        if (i < colisores.Length) colisores[i].Size = new Vector2(w, h);
    }
}
