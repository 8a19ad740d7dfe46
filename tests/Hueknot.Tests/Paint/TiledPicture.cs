/*
 * Builds small synthetic pictures whose every pixel can be worked out by arithmetic, so a test can
 * name a room and know where it lies. Create joins the metadata to the PNG bytes of Lines, and
 * Lines gets its pixels from Image. Both use the same tile size, so room centres and line pixels
 * agree.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Files;

namespace Hueknot.Tests.Paint;

/// <summary>
/// Picture data of square rooms, numbered row by row from the bottom left. Each row is a group. The last two pixels of a tile
/// are line, the first of them only just.
/// </summary>
internal static class TiledPicture
{
    public const int Tile = 16;
    public const int RoomPixels = (Tile - 2) * (Tile - 2);

    /// <summary>
    /// Rows 0, 1 and 2 have reds of 250, 190 and 130. Green passes 255 at row 4 and wraps in the
    /// byte cast, so tall pictures still get a colour.
    /// </summary>
    public static Color32 RowColor(int row) => new((byte)(250 - 60 * row), (byte)(40 + 70 * row), 90);

    /// <summary>
    /// With 3 columns, room 5 sits in column 2 of row 1, so its centre is pixel (39, 23).
    /// </summary>
    public static ImageData Create(int columns = 3, int rows = 3) => new()
    {
        imageBytes = Lines(columns, rows).ToPng(),
        imageIconBytes = Image(2, 2, (_, _) => Color.White).ToPng(),
        metaData = new ImageMetaData
        {
            lineFactorDiff = 128,
            useLineCutout = 0,
            roomDatas = [.. Enumerable.Range(0, columns * rows).Select(id => new RoomData
            {
                id = id,
                valid = 1,
                px = id % columns * Tile + 7,
                py = id / columns * Tile + 7,
                pr = 6,
            })],
            roomGroupsData = [.. Enumerable.Range(0, rows).Select(row => new RoomGroupData
            {
                roomIds = [.. Enumerable.Range(row * columns, columns)],
                R = RowColor(row).R,
                G = RowColor(row).G,
                B = RowColor(row).B,
            })],
        },
    };

    public static PixelTexture Lines(int columns = 3, int rows = 3) => Image(columns * Tile, rows * Tile, (x, y) =>
        new Color32(0, 0, 200, Math.Max(x % Tile, y % Tile) switch { Tile - 1 => 255, Tile - 2 => 127, _ => 0 }));

    public static PixelTexture Image(int width, int height, Func<int, int, Color32> colorAt)
    {
        var image = new PixelTexture(width, height);
        for (int i = 0; i < width * height; i++)
            image.Colors[i] = colorAt(i % width, i / width);
        return image;
    }
}
