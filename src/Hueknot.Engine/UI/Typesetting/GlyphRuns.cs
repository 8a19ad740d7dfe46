/*
 * Turns a broken Paragraph into positioned glyphs. Build places each line, AddLine splits it into
 * runs of one face and style, and CloseBlob seals the gathered runs when the colour changes. All
 * instances share the builder, so a Build must leave it empty and no two may overlap.
 */
using SkiaSharp;

namespace Hueknot.Engine.UI.Typesetting;

/// <summary>
/// A laid-out paragraph as text blobs, one for each stretch of one colour. They hang from the top left, y down.
/// </summary>
internal sealed class GlyphRuns
{
    // Lines are centred on their capitals, which is where the eye expects the middle of a button's label.
    private const float CapHeight = 0.714f;

    private static readonly SKTextBlobBuilder s_Builder = new();

    private readonly List<(SKTextBlob Blob, Color? Color)> m_Runs = [];
    private Color? m_OpenColor;

    public int Count => m_Runs.Count;

    public (SKTextBlob Blob, Color? Color) this[int index] => m_Runs[index];

    public void Build(Paragraph paragraph, float fontSize, float lineHeight, Vector2 box, Alignment alignment)
    {
        Clear();
        var lead = alignment.Lead();
        float top = (box.Y - paragraph.Lines.Length * lineHeight) * lead.Y;
        // At size 100 and line height 120 the baseline is 95.7 below the line's top, so capitals
        // span 24.3 to 95.7, centred on 60.
        float baseline = top + (lineHeight + CapHeight * fontSize) / 2;
        foreach (var line in paragraph.Lines)
        {
            float left = (box.X - line.Width * fontSize) * lead.X;
            AddLine(paragraph.Letters[line.Start..line.End], fontSize, left, baseline);
            baseline += lineHeight;
        }
        // No colour change follows the last run; left open, it would land in the next blob built,
        // perhaps another paragraph's.
        CloseBlob();
    }

    /// <summary>
    /// Disposes the blobs, so one taken from the indexer must not be used after this or the next
    /// Build.
    /// </summary>
    public void Clear()
    {
        foreach (var (blob, _) in m_Runs)
            blob.Dispose();
        m_Runs.Clear();
    }

    private void AddLine(ReadOnlySpan<Letter> letters, float fontSize, float x, float baseline)
    {
        while (!letters.IsEmpty)
        {
            var (face, style) = (letters[0].Glyph.Face, letters[0].Style);
            int count = 1;
            while (count < letters.Length && letters[count].Glyph.Face == face && letters[count].Style == style)
                count++;

            // Comes before the new colour is stored, because the blob is filed under the old one.
            if (style.Color != m_OpenColor)
                CloseBlob();
            m_OpenColor = style.Color;
            var run = s_Builder.AllocateRawHorizontalRun(face.Styled(fontSize, style), count, baseline);
            for (int i = 0; i < count; i++)
            {
                run.Glyphs[i] = letters[i].Glyph.Id;
                run.Positions[i] = x;
                x += letters[i].Glyph.Advance * fontSize;
            }
            letters = letters[count..];
        }
    }

    private void CloseBlob()
    {
        if (s_Builder.Build() is { } blob)
            m_Runs.Add((blob, m_OpenColor));
    }
}
