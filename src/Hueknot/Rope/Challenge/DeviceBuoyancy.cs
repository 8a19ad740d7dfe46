namespace Hueknot.Rope.Challenge;

/// <summary>Floats the figure on its node up with the water, and drops it when the water has gone.</summary>
public sealed class DeviceBuoyancy : Component
{
    /// <summary>In the node's units a second.</summary>
    private const float kFallSpeed = 420;

    public DeviceObject device = null!;

    /// <summary>How high the figure floats at a water height from 0 to 1.</summary>
    public required Func<float, float> Lift { get; init; }

    protected override void OnLateUpdate()
    {
        float height = MathF.Max(Lift(device.GetWaterHeight()), Node.Rect.AnchoredPosition.Y - kFallSpeed * Clock.Delta);
        Node.Rect.AnchoredPosition = new Vector2(0, height);
    }
}
