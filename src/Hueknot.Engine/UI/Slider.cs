namespace Hueknot.Engine.UI;

/// <summary>A value from 0 at the left to 1 at the right, set by pressing or dragging.</summary>
public class Slider : Control, IDragHandler
{
    private float m_Value;

    /// <summary>Stretched from its parent's left edge up to the value.</summary>
    public NodeRect? Fill { get; set; }

    /// <summary>Anchored at the value. Its parent is the track that the pointer is measured on.</summary>
    public NodeRect? Handle { get; set; }

    /// <summary>Setting another value raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => m_Value;
        set
        {
            float before = m_Value;
            SetSilently(value);
            if (m_Value != before)
                Changed?.Invoke(m_Value);
        }
    }

    public event Action<float>? Changed;

    public void SetSilently(float value)
    {
        m_Value = Scalar.Clamp01(value);
        Fill?.SetAnchors(Fill.AnchorMin with { X = 0 }, Fill.AnchorMax with { X = m_Value });
        Handle?.SetAnchors(Handle.AnchorMin with { X = m_Value }, Handle.AnchorMax with { X = m_Value });
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDragPrepare(PointerEvent pointer) => pointer.DragThreshold = 0;

    public void OnDragBegin(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Node.Parent ?? Node;
        if (IsInteractable)
            Value = Scalar.InverseLerp(track.Rect.Bounds.X, track.Rect.Bounds.XMax, pointer.PositionIn(track).X);
    }

    public void OnDragEnd(PointerEvent pointer) { }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SetSilently(m_Value);
    }
}
