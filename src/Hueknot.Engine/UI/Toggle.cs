namespace Hueknot.Engine.UI;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Control, IClickHandler
{
    private const float FadeSeconds = 0.1f;

    private bool m_IsOn;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Mark { get; set; }

    /// <summary>Setting another value raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (m_IsOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public event Action<bool>? Changed;

    public void SetSilently(bool isOn)
    {
        m_IsOn = isOn;
        ShowMark(IsLive ? FadeSeconds : 0);
    }

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowMark(0);
    }

    private void ShowMark(float seconds) => Mark?.FadeTint(Color.White.WithAlpha(m_IsOn ? 1 : 0), seconds);
}
