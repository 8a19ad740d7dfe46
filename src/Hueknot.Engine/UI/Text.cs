using Hueknot.Engine.UI.Typesetting;

namespace Hueknot.Engine.UI;

public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
    ExtraBold,
}

/// <summary>
/// A label. It understands <c>b</c>, <c>i</c> and <c>color=#hex</c> tags, and spills over its rectangle rather than losing text.
/// </summary>
/// <remarks>Unlike other graphics it lets the pointer through unless told to catch it.</remarks>
public sealed partial class Text : Graphic, IMeasurable
{
    private const float LineHeight = 1.25f;

    private readonly Paragraph m_Paragraph = new();
    private (string Value, FontWeight Weight, bool HasTags)? m_Read;

    public Text() => CatchesPointer = false;

    public string Value
    {
        get;
        set
        {
            value ??= "";
            if (field == value)
                return;
            field = value;
            Changed?.Invoke();
        }
    } = "";

    /// <summary>The height of an em, in canvas units.</summary>
    public int FontSize { get; set; } = 40;

    /// <summary>When above 0, the text shrinks as far as this to fit its rectangle.</summary>
    public int MinFontSize { get; set; }

    public FontWeight Weight { get; set; } = FontWeight.Bold;
    public Alignment Align { get; set; } = Alignment.Center;
    public bool Wrap { get; set; } = true;
    public bool HasTags { get; set; } = true;

    /// <summary>A factor on the height of a line.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>
    /// The width at <see cref="FontSize"/> without wrapping. Like the height it is right at once, active or not.
    /// </summary>
    public float PreferredWidth => Paragraph.NaturalWidth * FontSize;

    /// <summary>The height at <see cref="FontSize"/> and the rectangle's present width. An empty text has one line.</summary>
    public float PreferredHeight => LineCountAt(FontSize) * LineHeightAt(FontSize);

    /// <summary>
    /// The size it is drawn at: the largest from <see cref="FontSize"/> down to <see cref="MinFontSize"/> that fits.
    /// </summary>
    public int FittedFontSize
    {
        get
        {
            int size = FontSize;
            while (MinFontSize > 0 && size > MinFontSize && !FitsAt(size))
                size--;
            return size;
        }
    }

    /// <summary>Whether some of the text lies outside the rectangle, or a word is cut in two.</summary>
    public bool Overflows => !FitsAt(FittedFontSize);

    /// <summary>The lines as they are shown, without tags.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            LineCountAt(FittedFontSize);
            int[] codePoints = [.. Paragraph.Letters.ToArray().Select(letter => letter.CodePoint)];
            return [.. Paragraph.Lines.ToArray()
                .Select(line => string.Concat(codePoints[line.Start..line.End].Select(char.ConvertFromUtf32)))];
        }
    }

    private Paragraph Paragraph
    {
        get
        {
            if (m_Read != (Value, Weight, HasTags))
            {
                m_Read = (Value, Weight, HasTags);
                m_Paragraph.Set(Value, Weight, HasTags);
                m_Typeset = null;
            }
            return m_Paragraph;
        }
    }

    /// <summary>Raised when <see cref="Value"/> changes, and whenever the label is enabled.</summary>
    public event Action? Changed;

    protected internal override void OnEnable() => Changed?.Invoke();

    private float LineHeightAt(int size) => size * LineHeight * LineSpacing;

    private int LineCountAt(int size) => Paragraph.Break(Wrap && size > 0 ? Node.Rect.Width / size : float.PositiveInfinity);

    private bool FitsAt(int size)
    {
        const float Tolerance = 0.1f;

        // The room above the first line and below the last is only air.
        float height = (LineCountAt(size) - 1) * LineHeightAt(size) + size;
        bool fitsAcross = Wrap ? !Paragraph.CutsAWord : Paragraph.NaturalWidth * size <= Node.Rect.Width + Tolerance;
        return fitsAcross && height <= Node.Rect.Height + Tolerance;
    }
}
