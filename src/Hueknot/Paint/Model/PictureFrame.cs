namespace Hueknot.Paint.Model;

/// <summary>Lays a picture's grid over a rectangle of <paramref name="Size"/>, centred on a node.</summary>
internal readonly record struct PictureFrame(Node Node, Vector2 Size, PaintTextureData Picture)
{
    private Vector2 GridSize => new(Picture.width, Picture.height);

    /// <summary>A point beyond the grid lands on the edge.</summary>
    public Vector3 ToLocal(int gx, int gy) =>
        ((Vector2.Clamp(new Vector2(gx, gy) / GridSize, Vector2.Zero, Vector2.One) - new Vector2(0.5f)) * Size).WithZ(0);

    public Vector3 ToWorld(int gx, int gy) => Node.ToWorld(ToLocal(gx, gy));

    public Rect ToWorld(RoomBounds bounds) =>
        Rect.FromCorners(ToWorld(bounds.left, bounds.down).XY(), ToWorld(bounds.right + 1, bounds.up + 1).XY());

    public (int gx, int gy) ToGrid(Vector3 worldPos)
    {
        Vector2 point = (Node.ToLocal(worldPos).XY() / Size + new Vector2(0.5f)) * GridSize;
        return (Scalar.FloorToInt(point.X), Scalar.FloorToInt(point.Y));
    }
}
