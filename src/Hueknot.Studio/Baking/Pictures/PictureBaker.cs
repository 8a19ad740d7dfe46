/*
 * Takes each SVG drawing apart into lines and paint and writes the picture data, thumbnails and a
 * finished JPEG from them. The traced ink goes through LineArt first, which settles the final
 * lines and the rooms between them; both the line image and the room data must come from that
 * result. Rooms get their colours from the drawing's fills and are grouped in painting order,
 * which depends on how many levels belong to the picture.
 */
using System.Xml.Linq;
using Hueknot.Paint.Files;
using Hueknot.Studio.Baking.Levels;
using SkiaSharp;

namespace Hueknot.Studio.Baking.Pictures;

/// <summary>Bakes each drawing in <c>content/pictures</c> into its picture data file, its icon and its finished images.</summary>
internal static class PictureBaker
{
    private const int Size = Drawing.Size;
    private const int ThumbnailSize = 512;
    private const int JpegQuality = 90;
    private const string Images = "cdn/release/1.0";

    public static void Bake(ContentFolder content)
    {
        // Sorted because the file system promises no order.
        foreach (string source in Directory.GetFiles(content.PathOf("pictures"), "*.svg").Order())
            Bake(content, Path.GetFileNameWithoutExtension(source), new Drawing(XElement.Load(source)));
    }

    private static void Bake(ContentFolder content, string id, Drawing drawing)
    {
        var art = new LineArt(drawing.TraceLines());
        using SKBitmap paint = drawing.RenderPaint();
        using var lines = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Each pixel has the same ink colour, with its cover as the alpha, so partly covered edges
        // blend with whatever lies below.
        lines.Pixels = [.. art.Ink.Select(drawing.Ink.WithAlpha)];
        using SKImage empty = Compose(null, lines), finished = Compose(paint, lines);

        var data = new ImageData
        {
            metaData = Describe(drawing, art, buckets: Curriculum.Levels.Count(level => Curriculum.PictureOf(level) == id)),
            imageBytes = Png(lines),
            imageIconBytes = Thumbnail(empty),
            imageOriginalColorBytes = Png(paint),
        };
        // The first picture of the curriculum goes to the streaming folder, the others to the
        // download folder.
        string folder = id == Curriculum.Pictures[0] ? "streaming/ImageDatas" : "cdn/vorrelin-3d/1024_npic";
        content.Write($"{folder}/{id}.npic", ImageDataWriter.ToBytes(data));
        content.Write($"{Images}/Thumbnails/{id}.png", data.imageIconBytes);
        content.Write($"{Images}/Thumbnails_Colored/{id}.png", Thumbnail(finished));
        using SKData jpeg = finished.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        content.Write($"{Images}/Colorful/{id}.jpg", jpeg.AsSpan());

        // Counted from the top left, unlike the room positions in the picture data: pixel 2050 is
        // reported as (2, 2).
        string blots = string.Concat(art.Blots.Select(pixel => $", a blot at ({pixel % Size}, {pixel / Size})"));
        Console.WriteLine($"  {id}: {art.Regions.Count} rooms{blots}");
    }

    private static ImageMetaData Describe(Drawing drawing, LineArt art, int buckets)
    {
        byte[] fills = drawing.TraceFills();
        SKColor[] palette = drawing.Palette;
        // The seed is the room's deepest pixel, so it lies clear of the lines, where the traced
        // fills mean nothing. A room without any fill reads as 0, the first palette colour.
        SKColor ColorOf(Region room) => palette[fills[room.Seed]];

        List<RoomGroupData> groups = [];
        SKColor? current = null;
        // The sort is stable, so rooms of one fill stay in reading order before the buckets are
        // balanced. With no buckets the palette order stands.
        foreach (Region room in PaintingOrder.Of(art.Regions.OrderBy(room => fills[room.Seed]), buckets))
        {
            SKColor color = ColorOf(room);
            // A group is a run of one colour, not all rooms of it. Balancing can move a room out
            // of its run, so colours A, A, B, A give three groups, with ids from 1.
            if (color != current)
                groups.Add(new() { id = groups.Count + 1, roomIds = [], R = color.Red, G = color.Green, B = color.Blue });
            groups[^1].roomIds!.Add(room.Id);
            current = color;
        }

        return new ImageMetaData
        {
            roomDatas = [.. art.Regions.Select(room => Describe(room, ColorOf(room)))],
            roomGroupsData = groups,
            lineFactorDiff = LineArt.LineFactorDiff,
            size = Size,
            width = Size,
            height = Size,
            useOriginPicColor = 1,
            useCustomLineColor = 1,
            customLineColor_R = drawing.Ink.Red,
            customLineColor_G = drawing.Ink.Green,
            customLineColor_B = drawing.Ink.Blue,
            useLineCutout = 0,
        };
    }

    /// <summary>
    /// Seeds count rows from the top, but py counts them from the bottom: seed 2050 is column 2 of
    /// row 2, which gives px 2 and py 1021.
    /// </summary>
    private static RoomData Describe(Region room, SKColor color) => new()
    {
        id = room.Id,
        valid = 1,
        px = room.Seed % Size,
        py = Size - 1 - room.Seed / Size,
        pr = room.Radius,
        R = color.Red,
        G = color.Green,
        B = color.Blue,
    };

    /// <summary>
    /// Lines go on last so that they cover the paint's edges. Without paint the result is the empty
    /// picture, lines on white.
    /// </summary>
    private static SKImage Compose(SKBitmap? paint, SKBitmap lines)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.White);
        if (paint is not null)
            surface.Canvas.DrawBitmap(paint, 0, 0, SKSamplingOptions.Default);
        surface.Canvas.DrawBitmap(lines, 0, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }

    private static byte[] Thumbnail(SKImage image)
    {
        using var small = new SKBitmap(image.Info.WithSize(ThumbnailSize, ThumbnailSize));
        using SKPixmap pixels = small.PeekPixels();
        // Mipmaps average the pixels that shrinking would otherwise skip, which keeps thin lines
        // whole.
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return Png(small);
    }

    private static byte[] Png(SKBitmap bitmap)
    {
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
