namespace Hueknot.Engine.Rendering;

/// <summary>Something that the cameras draw while it is enabled and its node is on a layer they see.</summary>
/// <remarks>A subclass that overrides <see cref="OnEnable"/> or <see cref="OnDisable"/> calls the base.</remarks>
public abstract class Drawable : Sortable
{
    private static readonly List<Drawable> s_Live = [];

    private protected Drawable()
    {
    }

    /// <summary>Shared, not owned: clone it to change it for this drawable alone.</summary>
    public Material? Material { get; set; }

    /// <summary>The box around it in the world.</summary>
    public virtual Bounds Bounds => new(Node.Position, Vector3.Zero);

    internal static List<Drawable> Live => s_Live;

    internal virtual bool IsSeenBy(Camera camera) => Layers.Includes(camera.Mask, Node.Layer);

    /// <summary>The canvas starts in the node's local space. Whatever is done to it is undone afterwards.</summary>
    internal abstract void Draw(Painter painter);

    protected internal override void OnEnable() => s_Live.Add(this);

    protected internal override void OnDisable() => s_Live.Remove(this);

    private protected Bounds WorldBoundsOf(Rect local) =>
        new Bounds(local.Center.WithZ(0), local.Size.WithZ(0) / 2).Transformed(Node.LocalToWorld);
}
