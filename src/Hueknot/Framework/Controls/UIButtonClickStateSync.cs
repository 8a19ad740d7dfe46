/*
 * Passes the button's pressed and normal colours on to the graphics below its node, on pointer
 * down, pointer up and disabling.
 */
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Controls;

/// <summary>Gives every graphic under a button the pressed tint that the button itself gives only to its target.</summary>
public sealed class UIButtonClickStateSync : Component, IPressHandler
{
    public Graphic[] excludeGraphics = [];

    private Button? m_TargetButton;
    private Graphic[] m_AllGraphics = [];

    public void OnPointerDown(PointerEvent pointer) => Tint(ControlState.Pressed, instantly: false);

    public void OnPointerUp(PointerEvent pointer) => Tint(ControlState.Normal, instantly: false);

    protected override void OnCreate() => m_TargetButton = Node.Get<Button>();

    /// <summary>
    /// Collected once, inactive ones included; graphics added later get no tint, and
    /// excludeGraphics has to be filled before this runs.
    /// </summary>
    protected override void OnStart() =>
        m_AllGraphics = [.. Node.GetAllInChildren<Graphic>(includeInactive: true).Except(excludeGraphics)];

    /// <summary>
    /// No fade here, so the normal colour is set at once.
    /// </summary>
    protected override void OnDisable() => Tint(ControlState.Normal, instantly: true);

    private void Tint(ControlState state, bool instantly)
    {
        if (m_TargetButton is not { Enabled: true, IsInteractable: true } button)
            return;
        foreach (Graphic graphic in m_AllGraphics)
        {
            // The button tints its own target, and a collected graphic may have been destroyed
            // since.
            if (graphic != button.Target && graphic.IsAlive() && graphic.Node.ActiveSelf)
                graphic.FadeTint(button.Colors[state], instantly ? 0 : button.Colors.FadeSeconds);
        }
    }
}
