namespace Kordavo.Desktop.Showcase;

/// <summary>The showcase's widgets over the stage.</summary>
public static class ShowcaseUi
{
    public static void Build()
    {
    }
}
