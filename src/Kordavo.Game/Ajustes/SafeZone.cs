using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// Pushes a top bar below the part of the screen something covers (a notch, a camera), plus a fixed margin.
/// It acts once: when the screen starts, or when it is first shown if <see cref="onEnable"/> is set.
/// </summary>
public sealed class SafeZone : Behaviour
{
    public const float Margem = 75f;

    public Anchor? widget;
    public bool topo;
    public bool duplo;
    public bool onEnable;
    public bool feito;

    /// <summary>The inset last computed, in screen pixels: the covered band at the top plus the margin.</summary>
    public float resto;

    protected override void Start()
    {
        if (!onEnable) Ajusta();
    }

    protected override void OnEnable()
    {
        if (onEnable) Ajusta();
    }

    public void Ajusta()
    {
        if (feito) return;
        var area = Screen.safeArea;
        resto = Screen.height - (area.height + area.y) + Margem;
        var alvo = widget ?? GetComponent<Anchor>();
        if (topo && alvo != null)
        {
            var desvio = (int)-resto;
            alvo.Bottom = alvo.Bottom with { Absolute = alvo.Bottom.Absolute + desvio };
            if (duplo) alvo.Top = alvo.Top with { Absolute = alvo.Top.Absolute + desvio };
            alvo.Apply();
        }
        feito = true;
    }
}
