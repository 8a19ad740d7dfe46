namespace Hueknot.Tools.Editor.Picker;

/// <summary>The square on which saturation and value are picked, in the hue of its strip.</summary>
public sealed class ColorRectCtrl : PickArea
{
    private static readonly Vector2 s_Middle = new(0.5f);

    public HueSelectorCtrl hueSelector = null!;
    public Action<Color>? onColorChanged;

    private ColorRectMeshEffect m_ColorRectMeshEffect = null!;
    private Vector2 m_CurrentNormalizedPickPos;

    /// <summary>The colour last reported, for as long as the square shows it.</summary>
    private Color? m_CurrentPickColor;

    public static Color GetInitColor() => ColorRect.FromHue(1).Sample(s_Middle).ToColor();

    /// <summary>Shows a colour on the square and the strip, and reports nothing.</summary>
    public void SetColor(Color color)
    {
        var hsv = new HSVColor(color);
        hueSelector.SetHue(hsv.H);
        m_ColorRectMeshEffect.SetMainHue(hsv.H);
        SetNormalizedPickPos(m_ColorRectMeshEffect.GetColorRect().InverseSample(hsv));
        m_CurrentPickColor = null;
    }

    protected override void OnCreate()
    {
        m_ColorRectMeshEffect = Node.Get<ColorRectMeshEffect>()!;
        hueSelector.onHueChanged = OnHueChanged;
        hueSelector.onColorDragEnd = () => onColorDragEnd?.Invoke();
        SetNormalizedPickPos(s_Middle);
    }

    protected override void OnPick(Vector2 point)
    {
        SetNormalizedPickPos(point);
        _DoPickColor();
    }

    private void OnHueChanged(float hue)
    {
        m_ColorRectMeshEffect.SetMainHue(hue);
        _DoPickColor();
    }

    private void SetNormalizedPickPos(Vector2 pos) => MoveIndicator(m_CurrentNormalizedPickPos = pos);

    private void _DoPickColor()
    {
        var color = m_ColorRectMeshEffect.GetColorRect().Sample(m_CurrentNormalizedPickPos).ToColor();
        if (color == m_CurrentPickColor)
            return;
        m_CurrentPickColor = color;
        onColorChanged?.Invoke(color);
    }
}
