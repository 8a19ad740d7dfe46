/*
 * Builds the picker's card and wires its controls to each other. The strip is made first and
 * handed to the square, which listens to it for the hue; both get a marker node to move as their
 * indicator. The remaining controls are stored in fields, which OnCreate connects to the picker's
 * handlers, so Layout has to run before it.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Tools.Editor.Panels.EditorKit;

namespace Hueknot.Tools.Editor.Picker;

public sealed partial class ColorPicker : IView
{
    private const float kSquareSize = 520;
    private const float kHeight = 900;
    private const float kAlphaRowHeight = 100;

    internal ColorRectCtrl _colorRectCtrl = null!;
    internal ColorPickerTitleDragCtrl _titleDragCtrl = null!;
    internal ColorValueInputCtrl _colorValueInputCtrl = null!;
    internal Slider _alphaSlider = null!;
    internal RoundedBox _showColor = null!;
    internal ThemedButton _btn_close = null!;
    internal NodeRect _boundsRectTrans = null!;

    private Node m_AlphaRow = null!;

    /// <summary>
    /// Arguments are evaluated from left to right, so Strip has to stay ahead of Square, which
    /// takes its control.
    /// </summary>
    public Node Layout() => Card(width: 760, height: kHeight,
        Box(Theme.Primary, radius: 48).Named("Title").Sized(712, 104).At(Alignment.Top, y: -76).CatchesPointer()
            .Holding(Number("Pick a colour").FontSize(50).Inset(16))
            .With(new ColorPickerTitleDragCtrl(), out _titleDragCtrl),
        CloseButton(out _btn_close).Scaled(0.76f).At(-80, -76),
        Strip(out var strip).At(Alignment.Top, 290, -424),
        Square(strip).At(Alignment.Top, -70, -424),
        Fields().At(Alignment.Top, -70, -782),
        Box(Color.White, radius: 24).Named("Preview").Sized(84).At(Alignment.Top, 290, -782).As(out _showColor)
            .Set<RoundedBox>(box => (box.BorderWidth, box.BorderColor) = (5, Theme.Ink)),
        Row(spacing: 16, Caption("Alpha").Fit(), Track(out _alphaSlider, width: 536))
            .At(Alignment.Top, y: -886).As(out m_AlphaRow))
        .As(out _boundsRectTrans);

    /// <summary>
    /// The effect puts its material on the Graphic of its own node, which is why image and effect
    /// share one node.
    /// </summary>
    private static Node Gradient(float width, ColorRect colors) =>
        Group(width, kSquareSize).With(new TextureImage()).With(new ColorRectMeshEffect(colors));

    /// <summary>White inside ink, so that it shows on every colour.</summary>
    private static Node Marker(float width, float height, out NodeRect marker) =>
        Ring(Theme.Ink, 11).Sized(width, height).Holding(Ring(Color.White, 5).Inset(3)).As(out marker);

    /// <summary>
    /// Hollow, so that the picked colour shows through. Marker nests two rings: ink 11 thick and,
    /// inset by 3, white 5 thick, which leaves 3 of ink on either side of the white.
    /// </summary>
    private static Node Ring(Color color, float thickness) => Box(Color.White, RoundedBox.Round)
        .Set<RoundedBox>(box => (box.Hollow, box.BorderWidth, box.BorderColor) = (true, thickness, color));

    private static Node Strip(out HueSelectorCtrl strip) => Gradient(80, ColorRect.Spectrum).Named("Strip")
        .Holding(Marker(108, 36, out var marker))
        .With(new HueSelectorCtrl { indicator = marker }, out strip);

    private static Node Channel(string name, out TextField field) =>
        Field(out field, width: 160).Holding(Caption(name).FontSize(30).Sized(160, 40).At(Alignment.Top, y: 22));

    /// <summary>
    /// Hue 0 is only the starting state; ColorRectCtrl replaces it whenever a colour is set or the
    /// strip is moved.
    /// </summary>
    private Node Square(HueSelectorCtrl strip) => Gradient(kSquareSize, ColorRect.FromHue(0)).Named("Square")
        .Holding(Marker(52, 52, out var marker))
        .With(new ColorRectCtrl { indicator = marker, hueSelector = strip }, out _colorRectCtrl);

    private Node Fields()
    {
        // Created ahead of the row because the out arguments write straight into its fields. It is
        // attached last, when all three are filled, since its OnCreate subscribes to them.
        var fields = _colorValueInputCtrl = new ColorValueInputCtrl();
        return Row(spacing: 20,
            Channel("Red", out fields._input_R),
            Channel("Green", out fields._input_G),
            Channel("Blue", out fields._input_B)).With(fields);
    }

    private void ShowAlphaBar(bool isShown)
    {
        m_AlphaRow.SetActive(isShown);
        // The height goes from 900 to 1000 to make room for the row. ClampInScreen reads this
        // size, so it has to be called afterwards, as Show does.
        _boundsRectTrans.Height = isShown ? kHeight + kAlphaRowHeight : kHeight;
    }
}
