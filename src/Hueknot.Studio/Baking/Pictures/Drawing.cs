using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Hueknot.Studio.Baking.Pictures;

/// <summary>
/// A picture's SVG source, taken apart into lines and paint.
/// <list type="bullet">
/// <item>The root's <c>color</c> is the ink. Whatever is stroked or filled with <c>currentColor</c> is line art.</item>
/// <item>Every other fill is one of the gradients in <c>defs#palette</c>, which stand in the order they are painted in.</item>
/// <item>Elements of the class <c>shading</c> (a blush, a gleam, a shadow) make no rooms and appear with the paint.</item>
/// </list>
/// </summary>
internal sealed class Drawing(XElement svg)
{
    public const int Size = 1024;

    public SKColor Ink => SKColor.Parse((string?)svg.Attribute("color"));

    /// <summary>The middle colour of each gradient.</summary>
    public SKColor[] Palette => [.. Gradients(svg).Select(MiddleOf)];

    /// <summary>How much ink covers each pixel, top row first.</summary>
    public byte[] TraceLines() => [.. RenderFlat(_ => SKColors.White).Select(pixel => (byte)(255 - pixel.Red))];

    /// <summary>The place in the palette of each pixel's fill. It means nothing on and beside a line.</summary>
    public byte[] TraceFills() => [.. RenderFlat(index => new SKColor((byte)index, 0, 0)).Select(pixel => pixel.Red)];

    /// <summary>The colours without the lines, which the game draws over them.</summary>
    public SKBitmap RenderPaint()
    {
        var copy = new XElement(svg);
        copy.SetAttributeValue("stroke", "none");
        return Render(copy, Ink);
    }

    private SKColor[] RenderFlat(Func<int, SKColor> colorOfFill)
    {
        var copy = new XElement(svg);
        copy.SetAttributeValue("color", "#000000");
        copy.Descendants().Where(element => (string?)element.Attribute("class") == "shading").Remove();
        foreach (var (index, gradient) in Gradients(copy).Index())
        {
            foreach (XElement stop in gradient.Elements())
                stop.SetAttributeValue("stop-color", $"#{(uint)colorOfFill(index) & 0xFFFFFF:X6}");
        }

        using SKBitmap bitmap = Render(copy, SKColors.Black);
        return bitmap.Pixels;
    }

    private static IEnumerable<XElement> Gradients(XElement root) =>
        root.Elements().Single(element => (string?)element.Attribute("id") == "palette").Elements();

    private static SKColor MiddleOf(XElement gradient)
    {
        SKColor[] stops = [.. gradient.Elements().Select(stop => SKColor.Parse((string?)stop.Attribute("stop-color")))];
        return new SKColor((byte)stops.Average(c => c.Red), (byte)stops.Average(c => c.Green), (byte)stops.Average(c => c.Blue));
    }

    private static SKBitmap Render(XElement root, SKColor background)
    {
        using var document = SKSvg.CreateFromSvg(root.ToString());
        var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        canvas.DrawPicture(document.Picture ?? throw new InvalidDataException("The SVG file draws nothing."));
        return bitmap;
    }
}
