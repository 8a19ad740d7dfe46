using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tools.Editor.Panels;

/// <summary>The widgets that the editor needs beyond those of the <see cref="WidgetKit"/>.</summary>
internal static class EditorKit
{
    /// <summary>A white button with ink lettering, which reads on whatever colour its face is given.</summary>
    public static Node PlainButton(out ScaleButton button, string text, float width, float height = 112)
    {
        float lip = MathF.Round(height * 0.09f);
        return Box(Color.White, radius: height * 0.3f).Named(text).Sized(width, height).CatchesPointer()
            .Set<RoundedBox>(box => (box.Lip, box.Shadow) = (lip, Theme.LowShadow))
            .Holding(Title(text).FontSize((int)(height * 0.25f) + 20).Stretch(left: 16, bottom: lip, right: 16))
            .With(new ScaleButton(), out button);
    }

    /// <summary>A box to type a number into.</summary>
    public static Node Field(out TextField field, float width) =>
        Box(Color.White, radius: 24).Named("Field").Sized(width, 84).CatchesPointer()
            .Set<RoundedBox>(box => (box.BorderWidth, box.BorderColor) = (5, Theme.CardLip))
            .Holding(Label(out Text label, "", Theme.BodyText with { Size = 42 }).Stretch(left: 14, right: 14))
            .With(new TextField { Label = label }, out field);

    /// <summary>A slider from 0 to 1, which takes presses over the whole height of its knob.</summary>
    public static Node Track(out Slider slider, float width)
    {
        const float Knob = 64;
        return TouchArea().At(Alignment.Center).Named("Slider").Sized(width, 84)
            .Holding(Group(
                Box(Theme.CardLip, RoundedBox.Round).Sized(0, 24).FullWidth(),
                Box(Theme.Primary, RoundedBox.Round).Sized(0, 24).FullWidth().As(out NodeRect fill),
                Medal(Theme.Primary, Knob).As(out NodeRect handle)).Stretch(left: Knob / 2, right: Knob / 2))
            .With(new Slider { Fill = fill, Handle = handle }, out slider);
    }
}
