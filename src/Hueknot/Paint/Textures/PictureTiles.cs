namespace Hueknot.Paint.Textures;

/// <summary>A set of the tiles that a picture is divided into, so that only those which change have to be drawn again.</summary>
public sealed class PictureTiles
{
    /// <summary>The number of tiles along each side: one bit each, in the word of their row.</summary>
    public const int kSide = 32;

    private readonly uint[] m_Rows = new uint[kSide];

    /// <summary>A tile in 0..1 of the picture.</summary>
    public static Rect AreaOf(int column, int row) => new(new Vector2(column, row) / kSide, Vector2.One / kSide);

    public bool Contains(int column, int row) => (m_Rows[row] >> column & 1) != 0;

    public void Add(int column, int row) => m_Rows[row] |= 1u << column;

    public void AddAll() => Array.Fill(m_Rows, uint.MaxValue);

    /// <summary>Adds the tiles under a run of grid pixels, and under their neighbours, which filtering lets them reach.</summary>
    public void AddRun(int start, int length, int gridWidth, int gridHeight)
    {
        var (firstY, firstX) = Math.DivRem(start, gridWidth);
        var (lastY, lastX) = Math.DivRem(start + length - 1, gridWidth);
        if (lastY > firstY)
            (firstX, lastX) = (0, gridWidth - 1);

        uint columns = uint.MaxValue << TileAt(firstX - 1, gridWidth) & uint.MaxValue >> kSide - 1 - TileAt(lastX + 2, gridWidth);
        for (int row = TileAt(firstY - 1, gridHeight); row <= TileAt(lastY + 2, gridHeight); row++)
            m_Rows[row] |= columns;
    }

    public void Clear() => Array.Clear(m_Rows);

    /// <summary>Appends the tiles as areas in 0..1 of the picture, joining those that lie side by side.</summary>
    public void CollectAreas(List<Rect> areas)
    {
        for (int row = 0; row < kSide; row++)
        {
            for (int column = 0; column < kSide; column++)
            {
                int first = column;
                while (column < kSide && Contains(column, row))
                    column++;
                if (column > first)
                    areas.Add(AreaOf(first, row) with { Width = (float)(column - first) / kSide });
            }
        }
    }

    private static int TileAt(int pixel, int gridSize) => Math.Clamp(pixel * kSide / gridSize, 0, kSide - 1);
}
