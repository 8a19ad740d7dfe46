/*
 * Draws a label in layers from back to front: selection or caret, shadow, outline, letters. Draw
 * first calls Typeset, which rebuilds the glyph runs only when the paragraph or the layout
 * settings have changed, then moves the canvas's origin to the rectangle's top left corner with y
 * pointing down. The layers are placed from there and rely on the runs and m_DrawnSize that
 * Typeset leaves behind.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI.Typesetting;
using SkiaSharp;

namespace Hueknot.Engine.UI;

public sealed partial class Text
{
    private const float CaretWidth = 3;
    private const float SelectionAlpha = 0.25f;

    private readonly GlyphRuns m_Runs = new();
    private Setting? m_Typeset;
    private int m_DrawnSize;

    /// <summary>The characters of a one-line text to highlight; an empty range shows a caret.</summary>
    internal Range? Selection { get; set; }

    internal override void Draw(in GraphicContext context)
    {
        Typeset();
        var area = Node.Rect.Bounds;
        context.Canvas.Translate(area.X, area.YMax);
        context.Canvas.Scale(1, -1);
        if (Selection is { } selection)
            DrawSelection(context, selection);

        var outline = Node.Get<TextOutline>() is { Enabled: true, Width: > 0 } enabled ? enabled : null;
        if (Node.Get<TextShadow>() is { Enabled: true } shadow)
            DrawSilhouette(context, shadow.Color, shadow.Offset, outline?.Width ?? 0);
        if (outline is not null)
            DrawSilhouette(context, outline.Color, Vector2.Zero, outline.Width);
        for (int i = 0; i < m_Runs.Count; i++)
            context.Canvas.DrawText(m_Runs[i].Blob, 0, 0, Painter.Brush(context.Shade(m_Runs[i].Color ?? Color.WithAlpha(1))));
    }

    protected internal override void OnDestroy() => m_Runs.Clear();

    private void Typeset()
    {
        // Read before the comparison, because the getter clears m_Typeset when the value, weight
        // or tag setting has changed; Setting holds none of these.
        var paragraph = Paragraph;
        var setting = new Setting(Node.Rect.Size, FontSize, MinFontSize, Align, Wrap, LineSpacing);
        if (setting == m_Typeset)
            return;
        m_Typeset = setting;
        m_DrawnSize = FittedFontSize;
        // Called for its side effect: the fitting loop may have left the lines broken for a larger
        // size, or not broken them at all.
        LineCountAt(m_DrawnSize);
        m_Runs.Build(paragraph, m_DrawnSize, LineHeightAt(m_DrawnSize), setting.Box, Align);
    }

    private void DrawSilhouette(in GraphicContext context, Color color, Vector2 offset, float spread)
    {
        var paint = Painter.Brush(context.Shade(color));
        // A stroke straddles the letter's edge, so only half of it reaches outwards: a spread of 4
        // takes a stroke of 8.
        if (spread > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, 2 * spread, SKStrokeJoin.Round);
        for (int i = 0; i < m_Runs.Count; i++)
            context.Canvas.DrawText(m_Runs[i].Blob, offset.X, -offset.Y, paint);
    }

    private void DrawSelection(in GraphicContext context, Range selection)
    {
        var (start, length) = selection.GetOffsetAndLength(Value.Length);
        var extent = new Vector2(Paragraph.NaturalWidth * m_DrawnSize, LineHeightAt(m_DrawnSize));
        var corner = (Node.Rect.Size - extent) * Align.Lead();
        // For a caret both ends coincide and width is 0, which leaves a bar of CaretWidth centred
        // on the spot.
        float left = WidthUpTo(start), width = WidthUpTo(start + length) - left;
        var paint = Painter.Brush(context.Shade(Color.WithAlpha(length > 0 ? SelectionAlpha : 1)));
        context.Canvas.DrawRect(corner.X + left - CaretWidth / 2, corner.Y, width + CaretWidth, extent.Y, paint);
    }

    private float WidthUpTo(int characters)
    {
        int letters = 0;
        // A surrogate pair is two chars but one letter, so its low half is not counted.
        foreach (char unit in Value.AsSpan(0, characters))
            letters += char.IsLowSurrogate(unit) ? 0 : 1;
        return Paragraph.WidthOf(0, Math.Min(letters, Paragraph.Letters.Length)) * m_DrawnSize;
    }

    /// <summary>Everything besides the letters that the text blobs depend on.</summary>
    private readonly record struct Setting(
        Vector2 Box, int FontSize, int MinFontSize, Alignment Align, bool Wrap, float LineSpacing);
}
