/*
 * Works in two passes: the first adds up the other children's widths to size the label, the second
 * places the active children from left to right about the centre.
 */
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Styling;

/// <summary>Centres a button's active children side by side, and leaves the label no more width than the others spare.</summary>
internal sealed class CaptionRow : LayoutRule
{
    public required Text Label { get; init; }
    public float Spacing { get; init; }

    public override bool Apply()
    {
        float others = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { ActiveSelf: true } child && child != Label.Node)
                others += child.Rect.Width + Spacing;
        }
        bool hasText = Label.Node.ActiveSelf && Label.Value.Length > 0;
        float textWidth = hasText ? MathF.Ceiling(MathF.Min(Label.PreferredWidth, Node.Rect.Width - others)) : 0;
        if (Label.Node.Rect.Width != textWidth)
            Label.Node.Rect.Width = textWidth;

        bool changed = false;
        // Each other child brought one Spacing, which is one too many without text. An icon of 80,
        // a gap of 30 and text of 200 start at -155; the icon alone starts at -40.
        float left = -(hasText ? others + textWidth : others - Spacing) / 2;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { ActiveSelf: true, Rect: var rect } || rect.Width == 0)
                continue;
            // AnchoredPosition places the pivot, not the left edge.
            float x = left + rect.Width * rect.Pivot.X;
            left += rect.Width + Spacing;
            if (rect.AnchoredPosition.X == x)
                continue;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            changed = true;
        }
        return changed;
    }
}
