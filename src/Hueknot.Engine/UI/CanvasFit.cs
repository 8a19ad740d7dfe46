namespace Hueknot.Engine.UI;

/// <summary>Scales the root canvas on the same node so that a layout made for one screen size suits any.</summary>
public sealed class CanvasFit : Component
{
    public Vector2 ReferenceSize { get; set => Change(ref field, value); } = new(1080, 1920);

    /// <summary>0 keeps the reference width and 1 the reference height; values between blend the two scales.</summary>
    public float Match { get; set => Change(ref field, value); }

    internal double ScaleFor(Vector2 pixels) =>
        Math.Pow((double)pixels.X / ReferenceSize.X, 1 - Match) * Math.Pow((double)pixels.Y / ReferenceSize.Y, Match);

    protected internal override void OnEnable() => Refit();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Refit();
    }

    private void Refit() => Node?.Get<Canvas>()?.FitToCamera();
}
