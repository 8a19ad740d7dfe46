namespace Hueknot.Engine.Animation.Clips;

/// <summary>
/// Keyed motion of the named nodes under a player, relative to how they were laid out. The name "" is the player's node.
/// </summary>
/// <example>
/// <code>
/// new MotionClip("tap", 1.2f, loops: true)
///     .Y("hand", (0, 0), (0.3f, -20, Ease.InQuad), (0.8f, 0))
///     .Rotate("hand", Curve.Swing(0, 8, 1.2f))
///     .Alpha("ring", (0.3f, 1), (0.9f, 0));
/// </code>
/// </example>
public sealed class MotionClip(string name, float seconds, bool loops = false)
{
    private readonly List<Track> m_Tracks = [];

    public string Name => name;

    public float Length { get; } = seconds > 0 ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds));

    /// <summary>A <see cref="Skeleton"/> is told whether to loop each time instead.</summary>
    public bool Loops => loops;

    internal IReadOnlyList<Track> Tracks => m_Tracks;

    /// <summary>An offset to the right.</summary>
    public MotionClip X(string node, params Curve keys) => Add(node, Channel.X, keys);

    /// <summary>An offset upwards.</summary>
    public MotionClip Y(string node, params Curve keys) => Add(node, Channel.Y, keys);

    /// <summary>A further anticlockwise turn, in degrees.</summary>
    public MotionClip Rotate(string node, params Curve keys) => Add(node, Channel.Angle, keys);

    /// <summary>A factor on width and height.</summary>
    public MotionClip Scale(string node, params Curve keys) => ScaleX(node, keys).ScaleY(node, keys);

    public MotionClip ScaleX(string node, params Curve keys) => Add(node, Channel.ScaleX, keys);

    public MotionClip ScaleY(string node, params Curve keys) => Add(node, Channel.ScaleY, keys);

    /// <summary>The opacity itself, of the node's group if it has one, else of its graphic or sprite.</summary>
    public MotionClip Alpha(string node, params Curve keys) => Add(node, Channel.Alpha, keys);

    /// <summary>Keeps the node active between the two times only.</summary>
    public MotionClip Show(string node, float from = 0, float until = float.PositiveInfinity) =>
        Add(node, Channel.Active, [(from, 0), (from, 1), (until, 0, Ease.Step)]);

    /// <summary>Keeps the node inactive throughout.</summary>
    public MotionClip Hide(string node) => Add(node, Channel.Active, [(0, 0)]);

    private MotionClip Add(string node, Channel channel, Curve keys)
    {
        m_Tracks.Add(new Track(node, channel, keys));
        return this;
    }

    internal sealed record Track(string Node, Channel Channel, Curve Keys);
}
