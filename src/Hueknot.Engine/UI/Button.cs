/*
 * Raises its event on a click, but only while the control is live and interactable.
 */
namespace Hueknot.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsLive && IsInteractable)
            Clicked?.Invoke();
    }
}
