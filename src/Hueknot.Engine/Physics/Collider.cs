namespace Hueknot.Engine.Physics;

/// <summary>A shape in its node's space that <see cref="Colliders"/> can find while it is enabled. It stops nothing.</summary>
public abstract class Collider : Component
{
    /// <summary>The upright world box around it.</summary>
    public abstract Bounds Bounds { get; }

    protected internal override void OnEnable() => Colliders.Live.Add(this);

    protected internal override void OnDisable() => Colliders.Live.Remove(this);

    /// <summary>
    /// Where the line <paramref name="origin"/> + t * <paramref name="step"/> first meets it, all in its own space.
    /// </summary>
    internal abstract bool Intersects(Vector3 origin, Vector3 step, out float t);

    /// <summary>Whether it reaches into a world rectangle, seen along z.</summary>
    internal abstract bool Overlaps(Rect area);
}
