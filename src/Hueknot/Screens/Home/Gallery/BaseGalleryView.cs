/*
 * Gives galleries their shared window behaviour: they are pop-ups, slide in and out by moving one
 * node, and hide on Android's back button.
 */
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Home.Gallery;

/// <summary>A full-screen gallery, which slides in over a home screen from the left.</summary>
public abstract class BaseGalleryView : BaseWindow, IWindowAnimation
{
    /// <summary>
    /// Derived classes must assign this in their layout, since both animations move it.
    /// </summary>
    protected Node panel = null!;

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.ScreenLeftToCenter(panel, onComplete);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        UITweenHelper.ScreenCenterToLeft(panel, onComplete);

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnAndroidBackDown() => Hide();
}
