using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>A text with an optional line of small print under it: without the line the text sits in the middle.</summary>
public sealed class TextoComLinha : Behaviour
{
    public Label texto = null!;
    public Label linha = null!;

    /// <summary>How far the text rises to make room for the line.</summary>
    public float subida;

    protected override void LateUpdate()
    {
        var y = string.IsNullOrEmpty(linha.Text) ? 0f : subida;
        var p = texto.Node.LocalPosition;
        if (p.Y != y) texto.Node.LocalPosition = p with { Y = y };
    }
}
