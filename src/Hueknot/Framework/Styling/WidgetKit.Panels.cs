using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Styling;

// What things stand on, and ornaments.
public static partial class WidgetKit
{
    /// <summary>The studio's wall and floor, filling its parent. It stops the pointer.</summary>
    public static Node Backdrop() => Art(Icons.Studio).Named("Backdrop").Stretch().CatchesPointer();

    /// <summary>The cream body of a pop-up. It stops the pointer, and fades as a whole.</summary>
    public static Node Card(float width, float height, params ReadOnlySpan<Node> children) =>
        Widget("Card", width, height)
            .With(new RoundedBox { Color = Theme.Cream, Radius = 72, Shadow = Theme.HighShadow })
            .Set<RoundedBox>(box => (box.Lip, box.LipColor) = (20, Theme.CardLip))
            .Faded()
            .Holding(children);

    /// <summary>A card's title, astride its top edge. It reaches 60 units into the card.</summary>
    public static Node Ribbon(out Text label, string key = "", float width = 620) =>
        Chunk("Ribbon", Theme.Primary, width, 150, radius: 66, lip: 14).At(Alignment.Top, y: -15)
            .Holding(Label(out label, key, Theme.ButtonText).Stretch(left: 44, bottom: 14, right: 44));

    /// <inheritdoc cref="Ribbon(out Text, string, float)"/>
    public static Node Ribbon(string key, float width = 620) => Ribbon(out _, key, width);

    /// <summary>A flat rounded rectangle; <c>Set&lt;RoundedBox&gt;</c> adds a border, gradient, lip or shadow.</summary>
    public static Node Box(Color color, float radius = 32) =>
        Widget("Box", 100, 100).With(new RoundedBox { Color = color, Radius = radius, CatchesPointer = false });

    /// <summary>A sandy hollow in a card, for a picture or a row of settings.</summary>
    public static Node Well(float width, float height, params ReadOnlySpan<Node> children) =>
        Box(Theme.Sand, radius: 40).Named("Well").Sized(width, height).Holding(children);

    /// <summary>A raised white plate, for a list item or a tip.</summary>
    public static Node Tile(float width, float height, params ReadOnlySpan<Node> children) =>
        Box(Color.White, radius: 44).Named("Tile").Sized(width, height)
            .Set<RoundedBox>(box => (box.Lip, box.LipColor, box.Shadow) = (12, Theme.CardLip, Theme.LowShadow))
            .Holding(children);

    /// <summary>An ink capsule, for read-outs and toasts.</summary>
    public static Node Pill(float width, float height, params ReadOnlySpan<Node> children) =>
        Box(Theme.Ink, RoundedBox.Round).Named("Pill").Sized(width, height).Holding(children);

    /// <summary>A pill with a number, and the icon of what is counted astride its left end.</summary>
    public static Node Counter(out Text label, Sprite icon, float width = 240) =>
        Pill(width, 80,
            Icon(icon, 108).At(Alignment.Left, x: 16),
            Number(out label).FontSize(50).Stretch(left: 76, right: 24));

    /// <summary>A small red disc with a number, on its parent's top right corner.</summary>
    public static Node Badge(out Text label, string text = "0") =>
        Dot(size: 68).Named("Badge").Holding(Number(out label, text).FontSize(36).Inset(8));

    /// <summary>A red point that says "something new", on its parent's top right corner.</summary>
    public static Node Dot(float size = 44) =>
        Box(Theme.Red, RoundedBox.Round).Named("Dot").Sized(size).At(Alignment.TopRight, -10, -10)
            .Set<RoundedBox>(box => box.BorderWidth = 6);

    /// <summary>A chunky disc for a reward or a figure. Its children are centred on its face.</summary>
    public static Node Medal(Color color, float size, params ReadOnlySpan<Node> children)
    {
        float lip = MathF.Round(size * 0.05f);
        return Chunk("Medal", color, size, size + lip, RoundedBox.Round, lip).CatchesPointer(false)
            .Set<RoundedBox>(box => (box.Gloss, box.BorderWidth, box.BorderColor) = (0, lip, Color.White.WithAlpha(0.3f)))
            .Holding(Group(children).Stretch(bottom: lip));
    }

    /// <summary>Slowly turning golden rays, to go behind a reward.</summary>
    public static Node Sunburst(float size = 400) =>
        Icon(Icons.Rays, size).Named("Sunburst").Tinted(Theme.Yellow.WithAlpha(0.6f)).Spinning(secondsPerTurn: 24);

    /// <summary>The soft patch under something that stands on the floor.</summary>
    public static Node FloorShadow(float width) =>
        Art(Icons.Glow).Named("Shadow").Sized(width, width / 4).Tinted(Theme.Ink.WithAlpha(0.3f));

    /// <summary>
    /// A square picture in a wooden frame of this outer size. The picture is blank paper until it is given a texture.
    /// </summary>
    public static Node PictureFrame(out TextureImage picture, float size = 720)
    {
        float edge = MathF.Max(5, size * 0.016f), margin = MathF.Round(size * 0.055f);
        var wood = new RoundedBox
        {
            Color = Theme.Wood,
            Radius = margin,
            BorderWidth = edge,
            BorderColor = Theme.DarkWood,
            Shadow = size > 400 ? Theme.HighShadow : Theme.LowShadow,
            CatchesPointer = false,
        };
        return Widget("PictureFrame", size, size).With(wood).Holding(
            Box(Theme.DarkWood, radius: edge / 2).Inset(margin - edge / 3),
            Box(Color.White, radius: 0).Named("Paper").Inset(margin),
            Group().Named("Picture").Inset(margin).With(new TextureImage { CatchesPointer = false }, out picture));
    }

    /// <summary>A progress bar: an ink capsule that fills with green, with a label in its middle.</summary>
    public static Node Bar(out FillBar bar, float width = 600, float height = 72)
    {
        Node fill = Box(Theme.Green, RoundedBox.Round).Named("Fill").Set<RoundedBox>(box => box.Gloss = 0.3f);
        Node label = Number(out Text text, "").FontSize((int)(height * 0.6f)).Stretch();
        return Pill(width, height, Group(fill).Inset(height / 8), label).Named("Bar")
            .With(new FillBar { Fill = fill.Rect, Label = text }, out bar);
    }
}
