/*
 * Wraps text in the tags that labels read, and turns colours into hexadecimal digits and back. The
 * colour work is passed on to ColorTools, so both give the same digits. AddSymbols folds its
 * symbols over the text from first to last: bold followed by a colour puts the bold tag next to
 * the text and the colour tag around both. Symbols of other types are skipped.
 */
namespace Hueknot.Framework.Utilities;

/// <summary>Builds the markup of rich text.</summary>
public static class UITextTools
{
    /// <summary>Labels understand only <see cref="b"/> and <see cref="i"/>; the others leave a text as it is.</summary>
    public enum TextStyle { None, b, i, u, s, sub, sup }

    /// <summary>
    /// The enum member's name is written as the tag itself, so renaming b or i changes the markup.
    /// </summary>
    public static string AddStyleSymbol(string text, TextStyle style) =>
        style is TextStyle.b or TextStyle.i ? $"<{style}>{text}</{style}>" : text;

    /// <summary>
    /// Uses eight digits, so the colour's alpha goes into the tag too.
    /// </summary>
    public static string AddColorSymbol(string text, Color color) => $"<color=#{EncodeColor32(color)}>{text}</color>";

    /// <summary>Applies the styles and colours among <paramref name="symbols"/>, the first innermost.</summary>
    public static string AddSymbols(string text, params IEnumerable<object> symbols) =>
        symbols.Aggregate(text, (inner, symbol) => symbol switch
        {
            TextStyle style => AddStyleSymbol(inner, style),
            Color color => AddColorSymbol(inner, color),
            _ => inner,
        });

    /// <summary>
    /// Alpha is dropped; use EncodeColor32 to keep it.
    /// </summary>
    public static string EncodeColor(Color color) => EncodeColor24(color);

    public static string EncodeColor(string text, Color color) => $"[c][{EncodeColor24(color)}]{text}[-][/c]";

    public static string EncodeColor24(Color color) => ColorTools.EncodeColor24(color);

    public static string EncodeColor32(Color color) => ColorTools.EncodeColor32(color);

    /// <summary>
    /// Clamped before scaling, so the result has two digits: 0.2 becomes 51 and then "33".
    /// </summary>
    public static string EncodeAlpha(float a) => HexTools.DecimalToHex8(Scalar.RoundToInt(Scalar.Clamp01(a) * 255));

    /// <summary>Reads the two digits that follow the one at <paramref name="index"/>.</summary>
    public static float ParseAlpha(string text, int index) => ColorTools.ParseChannel(text, index + 1);

    public static Color ParseColor(string text, int offset = 0) => ParseColor24(text, offset);

    public static Color ParseColor24(string text, int offset = 0) => ColorTools.ParseColor24(text, offset);

    public static Color ParseColor32(string text, int offset = 0) => ColorTools.ParseColor32(text, offset);

    /// <summary>Numbers as upper-case hexadecimal digits.</summary>
    public static class HexTools
    {
        public static int HexToDecimal(char digit) => ColorTools.HexToDecimal(digit);

        /// <summary>
        /// Values out of range are clamped: 20 gives F and -3 gives 0.
        /// </summary>
        public static char DecimalToHexChar(int value) => "0123456789ABCDEF"[Math.Clamp(value, 0, 15)];

        /// <summary>
        /// Keeps only the lowest byte, where DecimalToHexChar clamps: 300 leaves 44, which is "2C".
        /// </summary>
        public static string DecimalToHex8(int value) => (value & 0xFF).ToString("X2");

        /// <summary>
        /// Without the mask, a negative value would print eight digits.
        /// </summary>
        public static string DecimalToHex24(int value) => (value & 0xFFFFFF).ToString("X6");

        public static string DecimalToHex32(int value) => value.ToString("X8");

        public static int ColorToInt(Color color) => ColorTools.ColorToInt(color);

        public static Color IntToColor(int rgba) => ColorTools.IntToColor(rgba);
    }
}
