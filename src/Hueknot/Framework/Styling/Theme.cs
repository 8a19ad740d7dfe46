using Hueknot.Engine.UI;

namespace Hueknot.Framework.Styling;

/// <summary>How a label is lettered.</summary>
public readonly record struct LabelStyle(int Size, FontWeight Weight, Color Color, bool HasShadow = false);

/// <summary>The colours, lettering and shadows of the painter's studio. Lengths are in canvas units.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x2B2350);
    public static readonly Color Cream = Color.Hex(0xFFF6E5);
    public static readonly Color Board = Color.Hex(0x4A4190);
    public static readonly Color Primary = Color.Hex(0x6C63FF);
    public static readonly Color Go = Color.Hex(0x2FC774);
    public static readonly Color Accent = Color.Hex(0xFF9F43);
    public static readonly Color Red = Color.Hex(0xFF5468);
    public static readonly Color Blue = Color.Hex(0x35A7FF);
    public static readonly Color Yellow = Color.Hex(0xFFC93C);
    public static readonly Color Purple = Color.Hex(0xB06CFF);
    public static readonly Color Green = Color.Hex(0x3DD68C);

    /// <summary>Lesser text on light ground.</summary>
    public static readonly Color Muted = Color.Hex(0x7A7199);

    /// <summary>Lesser text on ink.</summary>
    public static readonly Color Lilac = Color.Hex(0xC3BDF5);

    /// <summary>What is locked or switched off.</summary>
    public static readonly Color Dormant = Color.Hex(0xB4AEC9);

    /// <summary>A hollow in a card.</summary>
    public static readonly Color Sand = Color.Hex(0xF5E6C8);

    public static readonly Color CardLip = Color.Hex(0xE3CFA8);
    public static readonly Color Wood = Color.Hex(0xF0BC84);
    public static readonly Color DarkWood = Color.Hex(0xC98A4B);

    public static readonly LabelStyle TitleText = new(64, FontWeight.ExtraBold, Ink);
    public static readonly LabelStyle BodyText = new(46, FontWeight.Bold, Ink);
    public static readonly LabelStyle CaptionText = new(38, FontWeight.Bold, Muted);
    public static readonly LabelStyle NumberText = new(80, FontWeight.ExtraBold, Color.White, HasShadow: true);
    public static readonly LabelStyle ButtonText = new(64, FontWeight.ExtraBold, Color.White, HasShadow: true);
    public static readonly LabelStyle LinkText = new(52, FontWeight.ExtraBold, Primary);

    public static readonly Color TextShadow = Ink.WithAlpha(0.42f);

    /// <summary>Under controls.</summary>
    public static readonly BoxShadow LowShadow = new(Ink.WithAlpha(0.2f), new Vector2(0, -8), 12);

    /// <summary>Under cards and frames.</summary>
    public static readonly BoxShadow HighShadow = new(Ink.WithAlpha(0.26f), new Vector2(0, -18), 22);

    /// <summary>The side of a control with this face: darker, and a little towards the ink.</summary>
    public static Color LipOf(Color face) => Color.Lerp(face * new Color(0.86f, 0.86f, 0.86f), Ink, 0.16f);
}
