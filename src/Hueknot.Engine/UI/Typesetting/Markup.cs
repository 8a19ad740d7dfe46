using System.Text;

namespace Hueknot.Engine.UI.Typesetting;

/// <summary>How a stretch of text looks. Without a <paramref name="Color"/> it takes the label's.</summary>
internal readonly record struct LetterStyle(FontWeight Weight, bool Italic = false, Color? Color = null);

/// <summary>One character of a text, its tags resolved.</summary>
internal readonly record struct Letter(int CodePoint, Glyph Glyph, LetterStyle Style)
{
    private const string NeverFirstOnLine = "、。，．！？：；）」』】》ー…!?,.:;)";

    public bool IsLineBreak => CodePoint == '\n';

    /// <summary>A space at which a line may break, which the no-break space is not.</summary>
    public bool IsSpace => CodePoint is ' ' or '\u3000';

    // Chinese, Japanese and Thai are written without spaces between words.
    private bool IsUnspaced => CodePoint is (>= 0x0E00 and <= 0x0E7F) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    public bool MayStartLineAfter(in Letter previous) =>
        !IsSpace && Glyph.Advance > 0
        && (previous.IsSpace || ((IsUnspaced || previous.IsUnspaced) && MayStartWordAfter(previous)));

    private bool MayStartWordAfter(in Letter previous) =>
        CodePoint != '\u00A0' && previous.CodePoint != '\u00A0' && !NeverFirstOnLine.Contains((char)CodePoint);
}

/// <summary>
/// Reads text with <c>b</c>, <c>i</c> and <c>color=#hex</c> tags. Anything else in angle brackets is plain text.
/// </summary>
internal static class Markup
{
    private const string ColorTag = "color=";

    private static readonly Stack<Color> s_Colors = new();

    public static void Read(ReadOnlySpan<char> text, FontWeight weight, bool hasTags, List<Letter> letters)
    {
        letters.Clear();
        s_Colors.Clear();
        int bold = 0, italic = 0;
        var boldWeight = weight >= FontWeight.Bold ? FontWeight.ExtraBold : FontWeight.Bold;
        while (!text.IsEmpty)
        {
            if (hasTags && text[0] == '<' && text.IndexOf('>') is > 0 and var close
                && Apply(text[1..close], ref bold, ref italic))
            {
                text = text[(close + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out int length);
            text = text[length..];
            if (rune.Value == '\r')
                continue;
            var style = new LetterStyle(bold > 0 ? boldWeight : weight, italic > 0, s_Colors.Count > 0 ? s_Colors.Peek() : null);
            int shape = rune.Value is '\n' or '\t' or '\u00A0' ? ' ' : rune.Value;
            letters.Add(new Letter(rune.Value, FontFace.Find(shape, style.Weight), style));
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref int bold, ref int italic)
    {
        switch (tag)
        {
            case "b":
                bold++;
                return true;
            case "/b" when bold > 0:
                bold--;
                return true;
            case "i":
                italic++;
                return true;
            case "/i" when italic > 0:
                italic--;
                return true;
            case "/color":
                return s_Colors.TryPop(out _);
        }

        if (!tag.StartsWith(ColorTag) || !Color.TryParse(tag[ColorTag.Length..].Trim('"'), out var color))
            return false;
        s_Colors.Push(color);
        return true;
    }
}
