using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>Outlines a label in the two languages whose letters read thin at small sizes (Vietnamese and Hindi).</summary>
public sealed class ContornoFonte : Behaviour
{
    public const float Fino = 2f;
    public const float Grosso = 6f;

    public Label? label;
    public bool contornoMaior;

    protected override void Start()
    {
        var l = label ?? GetComponent<Label>();
        if (l == null) return;
        if (Localization.Language is not ("Vietnamese" or "Hindi")) return;
        l.Outline = true;
        l.OutlineColor = Paleta.Contorno;
        l.OutlineWidth = contornoMaior ? Grosso : Fino;
    }
}
