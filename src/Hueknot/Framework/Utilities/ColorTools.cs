/*
 * Converts colours to and from one packed integer or a run of hexadecimal digits; encoders go
 * through ColorToInt and parsers through ParseChannel.
 */
namespace Hueknot.Framework.Utilities;

/// <summary>Colours as packed integers and hexadecimal digits, red first.</summary>
public static class ColorTools
{
    public static int ColorToInt(Color color)
    {
        // Red takes the top byte, so a red of 128 or more makes the integer negative.
        Color32 bytes = color;
        return bytes.R << 24 | bytes.G << 16 | bytes.B << 8 | bytes.A;
    }

    public static Color IntToColor(int rgba) =>
        new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public static string EncodeColor32(Color color) => ColorToInt(color).ToString("X8");

    /// <summary>
    /// The unsigned shift drops alpha and fills with zeros; a signed one would give a negative
    /// value eight digits instead of six.
    /// </summary>
    public static string EncodeColor24(Color color) => (ColorToInt(color) >>> 8).ToString("X6");

    public static Color ParseColor32(string text, int offset = 0) =>
        ParseColor24(text, offset).WithAlpha(ParseChannel(text, offset + 6));

    public static Color ParseColor24(string text, int offset = 0) =>
        new(ParseChannel(text, offset), ParseChannel(text, offset + 2), ParseChannel(text, offset + 4));

    /// <summary>Anything but a hexadecimal digit counts as 15.</summary>
    public static int HexToDecimal(char digit) => digit switch
    {
        >= '0' and <= '9' => digit - '0',
        >= 'A' and <= 'F' => digit - 'A' + 10,
        >= 'a' and <= 'f' => digit - 'a' + 10,
        _ => 15,
    };

    /// <summary>
    /// "80" gives 8 * 16 + 0 = 128, so about 0.502. Text that ends too early throws.
    /// </summary>
    internal static float ParseChannel(string text, int offset) =>
        (HexToDecimal(text[offset]) << 4 | HexToDecimal(text[offset + 1])) / 255f;
}
