namespace Hueknot.Tools.Editor.Picker;

/// <summary>The upright strip on which the hue is picked, 0 at the bottom.</summary>
public sealed class HueSelectorCtrl : PickArea
{
    private const float kNoHue = -1;

    public Action<float>? onHueChanged;

    /// <summary>The hue last reported, for as long as the marker stands on it.</summary>
    private float m_CurrentHue = kNoHue;

    /// <summary>Moves the marker, and reports nothing.</summary>
    public void SetHue(float hue)
    {
        m_CurrentHue = kNoHue;
        MoveIndicator(new Vector2(0.5f, Scalar.Clamp01(hue)));
    }

    protected override void OnPick(Vector2 point)
    {
        if (point.Y == m_CurrentHue)
            return;
        SetHue(point.Y);
        m_CurrentHue = point.Y;
        onHueChanged?.Invoke(point.Y);
    }
}
