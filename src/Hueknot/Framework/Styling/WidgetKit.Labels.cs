using Hueknot.Engine.UI;
using Hueknot.Screens.Widgets;

namespace Hueknot.Framework.Styling;

// A label that is given a key of the language table localises itself. One that its text does not fit shrinks its letters.
public static partial class WidgetKit
{
    private const float kLabelWidth = 720;
    private const float kLineHeight = 1.25f;
    private const float kLeastFontShare = 0.5f;

    /// <summary>A heading on one line.</summary>
    public static Node Title(out Text label, string key = "") => Label(out label, key, Theme.TitleText);

    /// <inheritdoc cref="Title(out Text, string)"/>
    public static Node Title(string key) => Title(out _, key);

    /// <summary>Running text, with room for two lines.</summary>
    public static Node Label(out Text label, string key = "") => Label(out label, key, Theme.BodyText, lines: 2);

    /// <inheritdoc cref="Label(out Text, string)"/>
    public static Node Label(string key) => Label(out _, key);

    /// <summary>Small, muted text on one line.</summary>
    public static Node Caption(out Text label, string key = "") => Label(out label, key, Theme.CaptionText);

    /// <inheritdoc cref="Caption(out Text, string)"/>
    public static Node Caption(string key) => Caption(out _, key);

    /// <summary>White figures with a shadow, for coloured ground. The text is not a key.</summary>
    public static Node Number(out Text label, string text = "0")
    {
        Node node = Label(out label, "", Theme.NumberText).Sized(240, 100);
        label.Value = text;
        return node;
    }

    /// <inheritdoc cref="Number(out Text, string)"/>
    public static Node Number(string text) => Number(out _, text);

    /// <summary>A label in any style. One with a shadow also carries a <see cref="UIShadowTextComp_New"/>.</summary>
    public static Node Label(out Text label, string key, LabelStyle style, int lines = 1)
    {
        label = new Text { Value = key, Weight = style.Weight, Color = style.Color, Wrap = lines > 1 };
        Node node = Widget("Label", kLabelWidth, MathF.Ceiling(style.Size * kLineHeight * lines))
            .With(label)
            .With(new LocalizationAgent { textKey = key, doOnAwake = true });
        if (style.HasShadow)
            node.With(new TextShadow { Color = Theme.TextShadow }).With(new UIShadowTextComp_New());
        SetFontSize(label, style.Size);
        return node;
    }

    internal static void SetFontSize(Text label, int size)
    {
        label.FontSize = size;
        label.MinFontSize = (int)(size * kLeastFontShare);
        label.Node.Get<TextShadow>()?.Offset = new Vector2(0, -size / 13f);
        if (label.Node.Rect is var rect && rect.AnchorMin.Y == rect.AnchorMax.Y && rect.Height < size)
            rect.Height = size * kLineHeight;
    }
}
