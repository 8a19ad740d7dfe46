namespace Hueknot.Engine.UI;

/// <summary>Puts a copy of the text on the same node behind it, outline included.</summary>
public sealed class TextShadow : Component
{
    public Color Color { get; set; } = Color.Black.WithAlpha(0.25f);

    /// <summary>In canvas units, y up.</summary>
    public Vector2 Offset { get; set; } = new(0, -4);
}

/// <summary>Draws a line around the letters of the text on the same node.</summary>
public sealed class TextOutline : Component
{
    public Color Color { get; set; } = Color.Black;

    /// <summary>How far the line reaches beyond the letters, in canvas units.</summary>
    public float Width { get; set; } = 4;
}
