namespace Hueknot.Paint.Model;

/// <summary>A box of grid pixels. The edges are inclusive, so a single pixel has width and height 0.</summary>
public record struct RoomBounds(int left, int right, int down, int up)
{
    public RoomBounds(int gridIndex, int gridWidth)
        : this(gridIndex % gridWidth, gridIndex % gridWidth, gridIndex / gridWidth, gridIndex / gridWidth)
    {
    }

    public readonly int centerX => (left + right) / 2;
    public readonly int centerY => (down + up) / 2;
    public readonly int width => right - left;
    public readonly int height => up - down;

    /// <summary>The box around one or more rooms.</summary>
    public static RoomBounds Around(IReadOnlyList<Room> rooms)
    {
        RoomBounds bounds = rooms[0].bounds;
        foreach (Room room in rooms)
            bounds.EncapsulateBounds(room.bounds);
        return bounds;
    }

    public void Encapsulate(int gridIndex, int gridWidth) => EncapsulateXY(gridIndex % gridWidth, gridIndex / gridWidth);

    public void EncapsulateXY(int x, int y)
    {
        left = Math.Min(left, x);
        right = Math.Max(right, x);
        down = Math.Min(down, y);
        up = Math.Max(up, y);
    }

    public void EncapsulateBounds(RoomBounds other)
    {
        EncapsulateXY(other.left, other.down);
        EncapsulateXY(other.right, other.up);
    }
}
