using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Hueknot.Engine.Rendering;

/// <summary>An SVG file. Only its root element is read until pixels are needed. Any thread may use it.</summary>
internal sealed class VectorArt
{
    private const int MaxSide = 4096;

    // The SVG library shares caches between documents.
    private static readonly Lock s_ParserLock = new();

    private readonly byte[] m_Bytes;
    private readonly Dictionary<string, string> m_RootAttributes = [];
    private SKSvg? m_Document;

    /// <param name="fileName">The file that it was read from, which is named when it cannot be drawn.</param>
    /// <param name="isShipped">Whether that file ships with the game, so that art that cannot be drawn is a damaged install.</param>
    public VectorArt(byte[] bytes, string? fileName = null, bool isShipped = false)
    {
        (m_Bytes, FileName, IsShipped) = (bytes, fileName, isShipped);
        using var reader = XmlReader.Create(new MemoryStream(bytes));
        reader.MoveToContent();
        while (reader.MoveToNextAttribute())
            m_RootAttributes[reader.Name] = reader.Value;

        Size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException("It has neither a size nor a viewBox."),
        };
    }

    public Vector2 Size { get; }

    public string? FileName { get; }

    public bool IsShipped { get; }

    /// <summary>
    /// Set on the main thread once the art could not be drawn, which only the rest of the file shows: it is not tried again at
    /// any density, and not said again.
    /// </summary>
    public bool IsDamaged { get; set; }

    /// <summary>The plain numbers in an attribute of the root element; none when it holds anything else.</summary>
    public float[] Numbers(string attribute)
    {
        string[] words = m_RootAttributes.GetValueOrDefault(attribute, "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[words.Length];
        for (int i = 0; i < words.Length; i++)
        {
            if (!float.TryParse(words[i], CultureInfo.InvariantCulture, out numbers[i]))
                return [];
        }
        return numbers;
    }

    public SKSizeI PixelSize(float density) => new(
        Math.Clamp((int)MathF.Round(Size.X * density), 1, MaxSide), Math.Clamp((int)MathF.Round(Size.Y * density), 1, MaxSide));

    /// <summary>A premultiplied image, bottom row first.</summary>
    public SKImage Rasterise(float density)
    {
        var size = PixelSize(density);
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            var picture = Parse();
            canvas.Clear();
            canvas.Translate(0, size.Height);
            canvas.Scale(size.Width / picture.CullRect.Width, -size.Height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private SKPicture Parse()
    {
        lock (s_ParserLock)
        {
            m_Document ??= SKSvg.CreateFromStream(new MemoryStream(m_Bytes));
            return m_Document.Picture ?? throw new InvalidDataException("The SVG file draws nothing.");
        }
    }
}
