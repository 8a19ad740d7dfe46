using System.Runtime.CompilerServices;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Effects;

namespace Hueknot.Framework.Styling;

// A button's node is named after the field that it wires.
public static partial class WidgetKit
{
    /// <summary>The wide green button of a window's main action.</summary>
    public static Node GoButton(out ThemedButton button, Sprite? icon = null, string key = "",
        [CallerArgumentExpression(nameof(button))] string name = "") => WideButton(out button, Theme.Go, icon, key, name: name);

    /// <summary>A chunky button with a label, an icon or both, which stay centred whatever the label says.</summary>
    /// <param name="height">The lettering, icon, corners and lip all follow it.</param>
    public static Node WideButton(out ThemedButton button, Color color, Sprite? icon = null, string key = "",
        float width = 640, float height = 154, [CallerArgumentExpression(nameof(button))] string name = "")
    {
        float lip = MathF.Round(height * 0.09f);
        Node label = Label(out Text text, key, Theme.ButtonText with { Size = (int)(height * 0.415f) });
        Node picture = Icon(icon, height * 0.56f).As(out Image image);
        picture.SetActive(icon != null);
        Node row = Group(picture, label).Named("Content").Stretch(left: height / 4, bottom: lip, right: height / 4)
            .With(new CaptionRow { Label = text, Spacing = height * 0.2f });
        return Chunk(name, color, width, height, radius: height * 0.34f, lip).Holding(row)
            .With(new ThemedButton { Label = text, Icon = image, Content = row }, out button);
    }

    /// <summary>A chunky button with only an icon, in the primary colour unless given another.</summary>
    public static Node SquareButton(out ThemedButton button, Sprite icon, Color? color = null, float size = 128,
        [CallerArgumentExpression(nameof(button))] string name = "") =>
        IconButton(out button, icon, color ?? Theme.Primary, size, radius: size * 0.29f, iconShare: 0.66f, name);

    /// <inheritdoc cref="SquareButton"/>
    public static Node RoundButton(out ThemedButton button, Sprite icon, Color? color = null, float size = 112,
        [CallerArgumentExpression(nameof(button))] string name = "") =>
        IconButton(out button, icon, color ?? Theme.Primary, size, RoundedBox.Round, iconShare: 0.56f, name);

    /// <summary>The red cross on a card's top right corner.</summary>
    public static Node CloseButton(out ThemedButton button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        RoundButton(out button, Icons.Close, Theme.Red, size: 108, name).At(Alignment.TopRight, -28, -26);

    /// <summary>Bare text for a window's lesser action, with a generous touch area.</summary>
    public static Node LinkButton(out ThemedButton button, string key = "",
        [CallerArgumentExpression(nameof(button))] string name = "")
    {
        Node label = Label(out Text text, key, Theme.LinkText).Stretch();
        return Widget(FieldName(name), 480, 104).With(new EmptyImage()).Holding(label)
            .With(new ThemedButton { Label = text, Content = label, Target = text }, out button);
    }

    /// <summary>Makes any widget a button, over its whole rectangle.</summary>
    public static Node Clickable(this Node node, out ScaleButton button,
        [CallerArgumentExpression(nameof(button))] string name = "") =>
        node.With(new EmptyImage()).Named(FieldName(name)).With(new ScaleButton(), out button);

    /// <summary>A switch that looks on, except while its owner keeps <paramref name="offLook"/> active.</summary>
    public static Node Switch(out ScaleButton button, out Node offLook) =>
        Group(184, 96,
            SwitchLook(Theme.Go, Alignment.Right, Icons.Check).Inset(1),
            SwitchLook(Theme.Dormant, Alignment.Left, Icons.Close).Stretch().Hidden().As(out offLook))
        .Clickable(out button, "Switch");

    private static Node SwitchLook(Color color, Alignment knobSide, Sprite mark)
    {
        float inwards = knobSide == Alignment.Left ? 1 : -1;
        return Box(color, RoundedBox.Round)
            .Set<RoundedBox>(track => (track.BorderWidth, track.BorderColor) = (6, Theme.LipOf(color)))
            .Holding(
                Icon(mark, 42).At(x: 40 * inwards),
                Box(Color.White, RoundedBox.Round).Sized(72, 74).At(knobSide, x: 48 * inwards)
                    .Set<RoundedBox>(knob => (knob.Lip, knob.LipColor) = (6, Theme.Lilac)));
    }

    private static Node IconButton(
        out ThemedButton button, Sprite icon, Color color, float size, float radius, float iconShare, string name)
    {
        float lip = MathF.Round(size * 0.085f);
        Node picture = Icon(icon, size * iconShare).At(y: lip / 2).As(out Image image);
        return Chunk(name, color, size, size + lip, radius, lip).Holding(picture)
            .With(new ThemedButton { Icon = image, Content = picture }, out button);
    }

    private static Node Chunk(string name, Color color, float width, float height, float radius, float lip) =>
        Widget(FieldName(name), width, height).With(new RoundedBox
        {
            Color = color,
            Radius = radius,
            Lip = lip,
            LipColor = Theme.LipOf(color),
            Gloss = 0.22f,
            Shadow = Theme.LowShadow,
        });

    /// <summary>The name in "btn_close", "var close" or "view.btn_close".</summary>
    private static string FieldName(string expression) => expression[(expression.LastIndexOfAny([' ', '.']) + 1)..];
}
