using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.UI;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Focused,
    Disabled,
}

/// <summary>The tints of a control's target graphic.</summary>
public sealed record ControlColors
{
    public static ControlColors Default { get; } = new();

    /// <summary>For a control that shows its state in some other way.</summary>
    public static ControlColors None { get; } = new() { Pressed = Color.White, Disabled = Color.White };

    public Color Normal { get; init; } = Color.White;
    public Color Hovered { get; init; } = Color.White;
    public Color Pressed { get; init; } = new(0.88f, 0.88f, 0.88f);
    public Color Focused { get; init; } = Color.White;
    public Color Disabled { get; init; } = new(0.75f, 0.75f, 0.75f);
    public float FadeSeconds { get; init; } = 0.1f;

    public Color this[ControlState state] => state switch
    {
        ControlState.Hovered => Hovered,
        ControlState.Pressed => Pressed,
        ControlState.Focused => Focused,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>The base of everything that the player operates: it follows the pointer and shows its state on a graphic.</summary>
public class Control : Component, IPressHandler, IHoverHandler
{
    private bool m_IsHovered;
    private bool m_IsPressed;

    /// <summary>The control that was pressed last, until something else is.</summary>
    public static Control? Focused
    {
        get;
        set
        {
            var previous = field;
            field = value is { IsLive: true, IsInteractable: true } ? value : null;
            if (field == previous)
                return;
            previous?.OnFocusChanged(false);
            field?.OnFocusChanged(true);
        }
    }

    /// <summary>A control that is not interactable still catches the pointer, and does nothing with it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Interactable itself, and in no group that forbids it.</summary>
    public bool IsInteractable => Interactable && GraphicGroup.AllowsInteraction(Node);

    /// <summary>The graphic that shows the state; the one on the control's own node unless set.</summary>
    public Graphic? Target { get => field.OrNull() ?? Node?.Get<Graphic>(); set; }

    public ControlColors Colors { get; set; } = ControlColors.Default;

    /// <summary>Sprites that stand in for the target image's own in some states.</summary>
    public IReadOnlyDictionary<ControlState, Sprite>? Sprites { get; set; }

    /// <summary>Gets the trigger that is named after each new state.</summary>
    public ClipAnimator? Animator { get; set; }

    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : m_IsPressed ? ControlState.Pressed
        : Focused == this ? ControlState.Focused
        : m_IsHovered ? ControlState.Hovered
        : ControlState.Normal;

    public virtual void OnPointerDown(PointerEvent pointer) => SetPointerFlag(ref m_IsPressed, true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPointerFlag(ref m_IsPressed, false);

    public virtual void OnPointerEnter(PointerEvent pointer) => SetPointerFlag(ref m_IsHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => SetPointerFlag(ref m_IsHovered, false);

    /// <summary>Shows the present state again. Nothing happens while the control is inactive or disabled.</summary>
    public void RefreshState(bool instantly = false)
    {
        if (IsLive)
            ShowState(State, instantly);
    }

    protected virtual void ShowState(ControlState state, bool instantly)
    {
        Target?.FadeTint(Colors[state], instantly ? 0 : Colors.FadeSeconds);
        if (Sprites is not null && Target is Image image)
            image.SpriteOverride = Sprites.GetValueOrDefault(state);
        if (Animator is not { IsLive: true })
            return;
        foreach (string trigger in Enum.GetNames<ControlState>())
            Animator.ResetTrigger(trigger);
        Animator.SetTrigger(state.ToString());
    }

    protected virtual void OnFocusChanged(bool focused) => RefreshState();

    protected internal override void OnEnable() => RefreshState(instantly: true);

    protected internal override void OnAncestryChanged() => RefreshState(instantly: true);

    protected internal override void OnDisable()
    {
        m_IsHovered = m_IsPressed = false;
        if (Focused == this)
            Focused = null;
        Target?.FadeTint(Color.White, 0);
    }

    private void SetPointerFlag(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }
}
