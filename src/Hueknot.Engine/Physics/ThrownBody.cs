namespace Hueknot.Engine.Physics;

/// <summary>
/// Makes its node fly and fall in the screen's plane, touching nothing. Its mass is 1, so an impulse is a velocity.
/// </summary>
public sealed class ThrownBody : Component
{
    /// <summary>World units per second squared, downwards.</summary>
    public const float Gravity = 9.81f;

    private static readonly List<ThrownBody> s_Live = [];

    public float GravityScale { get; set; } = 1;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    protected internal override void OnEnable() => s_Live.Add(this);

    protected internal override void OnDisable() => s_Live.Remove(this);

    internal static void AdvanceAll()
    {
        foreach (var body in s_Live)
        {
            var gained = new Vector2(0, -Gravity * body.GravityScale * Clock.Delta);
            body.Node.Position += ((body.Velocity + gained / 2) * Clock.Delta).WithZ(0);
            body.Velocity += gained;
        }
    }
}
