namespace Kordavo.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>No wrapping (only explicit line breaks); the widget's width and height follow the text.</summary>
    ResizeFreely,

    /// <summary>Wrap at the widget's width; the widget's height follows the lines.</summary>
    ResizeHeight,

    /// <summary>Wrap at the widget's width and lower the font size until the lines fit the widget's height, no word broken.</summary>
    ShrinkContent,

    /// <summary>Wrap at the widget's width and drop the lines that do not fit its height.</summary>
    ClampContent,
}
