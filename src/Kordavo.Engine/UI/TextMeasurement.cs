namespace Kordavo.Engine.UI;

/// <summary>The text measurer labels lay out with. Replacing it makes every label lay out again when next used.</summary>
public static class TextMeasurement
{
    private static ITextMeasurer measurer = ApproximateTextMeasurer.Instance;

    /// <summary>The current measurer; setting null restores the approximation.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            measurer = value ?? ApproximateTextMeasurer.Instance;
            Version++;
        }
    }

    /// <summary>Grows with every change of measurer or font redirection (labels compare it to know they are stale).</summary>
    public static int Version { get; internal set; }
}
