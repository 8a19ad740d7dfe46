/*
 * Shows a colour as three whole numbers and reports the colour typed into them. Typing in any
 * field runs OnTyped, which reads all three, limits them to a byte and calls onColorValueChanged;
 * SetColor writes the texts without raising that event.
 */
using Hueknot.Engine.UI;

namespace Hueknot.Tools.Editor.Picker;

/// <summary>The fields for red, green and blue, each from 0 to 255.</summary>
public sealed class ColorValueInputCtrl : Component
{
    public enum ColorChannel { R, G, B }

    public Action<Color>? onColorValueChanged;

    internal TextField _input_R = null!, _input_G = null!, _input_B = null!;

    /// <summary>Reports nothing.</summary>
    public void SetColor(Color color)
    {
        // The channel's number doubles as the index into the colour's vector. Fractions are cut
        // off: 0.5 * 255 = 127.5 shows as "127".
        foreach (var channel in Enum.GetValues<ColorChannel>())
            FieldOf(channel).SetSilently($"{Scalar.FloorToInt(color.ToVector()[(int)channel] * 255)}");
    }

    protected override void OnCreate()
    {
        foreach (var field in Enum.GetValues<ColorChannel>().Select(FieldOf))
        {
            field.Accepts = char.IsAsciiDigit;
            field.Changed += _ => OnTyped();
        }
    }

    /// <summary>
    /// A typed 300 becomes 255 and the text is corrected, silently, so that OnTyped is not entered
    /// again.
    /// </summary>
    private static byte Clamp(TextField field, int typed)
    {
        byte value = byte.CreateSaturating(typed);
        if (value != typed)
            field.SetSilently($"{value}");
        return value;
    }

    private TextField FieldOf(ColorChannel channel) => channel switch
    {
        ColorChannel.R => _input_R,
        ColorChannel.G => _input_G,
        _ => _input_B,
    };

    private void OnTyped()
    {
        // An empty field or a number too large for an int does not parse; nothing is reported
        // until all three do.
        if (!int.TryParse(_input_R.Value, out int r) || !int.TryParse(_input_G.Value, out int g)
            || !int.TryParse(_input_B.Value, out int b))
            return;
        Color color = new Color32(Clamp(_input_R, r), Clamp(_input_G, g), Clamp(_input_B, b));
        onColorValueChanged?.Invoke(color);
    }
}
