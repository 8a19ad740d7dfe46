namespace Hueknot.Engine.Rendering;

/// <summary>Draws a mesh with its material, or without one in a plain colour.</summary>
public sealed class MeshRenderer : Drawable
{
    public Mesh? Mesh { get; set; }

    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds => Mesh is null ? base.Bounds : WorldBoundsOf(Mesh.Extent);

    internal override void Draw(Painter painter)
    {
        if (Mesh is { IsDestroyed: false, Triangles.Count: > 0 })
            painter.DrawMesh(Mesh, Color, Material);
    }
}
