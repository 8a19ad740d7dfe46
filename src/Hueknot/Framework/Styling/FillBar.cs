using Hueknot.Engine.UI;

namespace Hueknot.Framework.Styling;

/// <summary>The theme's progress bar. Its fill keeps round ends at every length.</summary>
public sealed class FillBar : Component
{
    public required NodeRect Fill { get; init; }

    /// <summary>Empty until its owner writes to it.</summary>
    public required Text Label { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
            Refresh();
        }
    }

    protected override void OnCreate() => Refresh();

    protected override void OnRectChanged() => Refresh();

    private void Refresh()
    {
        // The least fill is a disc, and the rest of the track is shared out from there.
        float disc = Fill.Node.Parent!.Rect.Height;
        Fill.Node.SetActive(Value > 0);
        Fill.SetAnchors(Vector2.Zero, new Vector2(Value, 1));
        Fill.SetOffsets(Vector2.Zero, new Vector2(disc * (1 - Value), 0));
    }
}
