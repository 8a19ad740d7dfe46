namespace Hueknot.Engine.UI;

/// <summary>Keeps a rectangle as large as the text, image or stack on the same node wants it.</summary>
public sealed class SizeToContent : LayoutRule
{
    private const float Tolerance = 0.01f;

    public bool FitsWidth { get; set; } = true;
    public bool FitsHeight { get; set; } = true;

    public override bool Apply()
    {
        if (((IMeasurable?)Node.Get<StackLayout>() ?? Node.Get<IMeasurable>()) is not { } content)
            return false;

        var rect = Node.Rect;
        var before = rect.Size;
        if (FitsWidth && MathF.Abs(content.PreferredWidth - rect.Width) > Tolerance)
            rect.Width = content.PreferredWidth;
        if (FitsHeight && MathF.Abs(content.PreferredHeight - rect.Height) > Tolerance)
            rect.Height = content.PreferredHeight;
        return rect.Size != before;
    }
}
