using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// Text in the widget's rectangle, with inline colour markup (<see cref="LabelMarkup"/>), an optional outline and
/// overflow handling (<see cref="Overflow"/>). The layout runs when something it depends on changed and the lines
/// are read (by the renderer, by input, or by the game); in the resizing modes it runs at once when a label
/// property is set, so the widget's size follows the text right away.
/// For the renderer: draw each of <see cref="Runs"/> at its local position with font <see cref="ResolvedFont"/>
/// at <see cref="PrintedSize"/>, in <see cref="GetRunColor"/>; with <see cref="Outline"/> on, first draw it in
/// <see cref="EffectiveOutlineColor"/> <see cref="OutlineWidth"/> units around.
/// </summary>
public class Label : Widget
{
    private List<LabelLine> lines = new();
    private List<LabelRun> runs = new();
    private string text = "";
    private string plainText = "";
    private float fontSize = 40f;
    private string font = "";
    private LabelOverflow overflow;
    private TextAlignment alignment = TextAlignment.Center;
    private TextVerticalAlignment verticalAlignment = TextVerticalAlignment.Middle;
    private int maxLines;
    private float lineSpacing;
    private float minFontSize = 1f;
    private bool dirty = true;
    private float printedSize;
    private Vector2 printedBlock;

    // What the last layout was made from; a difference (the widget resized, the measurer swapped) makes it stale.
    private float laidWidth = -1f;
    private float laidHeight = -1f;
    private Vector2 laidPivot;
    private int laidVersion = -1;

    public string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    /// <summary>Font size in UI units (virtual height 1920).</summary>
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, Math.Max(0f, value));
    }

    /// <summary>Font name the renderer and measurer resolve (after <see cref="UIFonts"/> redirects); empty = default font.</summary>
    public string Font
    {
        get => font;
        set => Change(ref font, value ?? "");
    }

    public LabelOverflow Overflow
    {
        get => overflow;
        set => Change(ref overflow, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    public TextVerticalAlignment VerticalAlignment
    {
        get => verticalAlignment;
        set => Change(ref verticalAlignment, value);
    }

    /// <summary>At most this many lines (0 = no limit).</summary>
    public int MaxLines
    {
        get => maxLines;
        set => Change(ref maxLines, Math.Max(0, value));
    }

    /// <summary>Extra space between lines in UI units (scaled with the font when shrunk).</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>Shrinking stops at this size even if the text still does not fit.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => Change(ref minFontSize, Math.Max(1f, value));
    }

    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.black;

    /// <summary>Outline thickness in UI units.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>The outline colour with the label's alpha applied.</summary>
    public Color EffectiveOutlineColor => OutlineColor with { a = OutlineColor.a * Color.a };

    /// <summary>The concrete font after redirection.</summary>
    public string ResolvedFont => UIFonts.Resolve(font);

    /// <summary>The font size the text is drawn at (smaller than <see cref="FontSize"/> after shrinking).</summary>
    public float PrintedSize
    {
        get
        {
            ProcessText();
            return printedSize;
        }
    }

    /// <summary>Width and height of the block of lines as laid out.</summary>
    public Vector2 PrintedBlock
    {
        get
        {
            ProcessText();
            return printedBlock;
        }
    }

    /// <summary>The text without markup.</summary>
    public string PlainText
    {
        get
        {
            ProcessText();
            return plainText;
        }
    }

    public IReadOnlyList<LabelLine> Lines
    {
        get
        {
            ProcessText();
            return lines;
        }
    }

    public IReadOnlyList<LabelRun> Runs
    {
        get
        {
            ProcessText();
            return runs;
        }
    }

    /// <summary>The colour to draw a run in: its markup colour with the label's alpha, or the label colour.</summary>
    public Color GetRunColor(in LabelRun run) =>
        run.HasMarkupColor ? run.MarkupColor with { a = run.MarkupColor.a * Color.a } : Color;

    /// <summary>Lays the text out now if anything it depends on changed.</summary>
    public void ProcessText()
    {
        if (!dirty && !Stale()) return;
        var result = LabelLayout.Run(this, lines, runs);
        plainText = result.Plain;
        printedSize = result.PrintedSize;
        printedBlock = new Vector2(result.BlockWidth, result.BlockHeight);
        laidWidth = Width;
        laidHeight = Height;
        laidPivot = Pivot;
        laidVersion = TextMeasurement.Version;
        dirty = false;
    }

    /// <summary>Marks the layout stale (after changing something the label cannot see, such as a font's metrics).</summary>
    public void MarkChanged() => dirty = true;

    internal override void Prepare() => ProcessText();

    private bool Stale() =>
        laidVersion != TextMeasurement.Version || laidPivot != Pivot || laidHeight != Height || laidWidth != Width;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
        if (overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight) ProcessText();
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        // The member-wise copy shares the layout lists with the template: give the copy its own.
        lines = new List<LabelLine>();
        runs = new List<LabelRun>();
        dirty = true;
    }
}
