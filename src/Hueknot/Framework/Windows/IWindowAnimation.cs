namespace Hueknot.Framework.Windows;

/// <summary>A window's way in and out. Each must call <c>onComplete</c> exactly once: the window is locked until then.</summary>
public interface IWindowAnimation
{
    void EnterAnimation(UIWindowContextData? showData, Action onComplete);
    void ExitAnimation(UIWindowContextData? hideData, Action onComplete);
}
