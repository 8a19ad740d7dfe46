namespace Hueknot.Framework.Windows;

/// <summary>A component inside a window that follows the window's stages, each just after the window's own hook.</summary>
public interface IWindowListener
{
    BaseWindow window { get; set; }

    void OnWindowInit();
    void OnWindowInitEnd();
    void OnWindowBeforeShow(UIWindowContextData? showData);
    void OnWindowShow(UIWindowContextData? showData);
    void OnWindowAfterShow(UIWindowContextData? showData);
    void OnWindowBeforeHide(UIWindowContextData? hideData);
    void OnWindowHide(UIWindowContextData? hideData);
    void OnWindowAfterHide(UIWindowContextData? hideData);
    void OnWindowReset(UIWindowContextData? data);
}

/// <summary>An <see cref="IWindowListener"/> that overrides only the stages it cares about.</summary>
public class WindowListener : Component, IWindowListener
{
    public BaseWindow window { get; set; } = null!;

    public virtual void OnWindowInit() { }
    public virtual void OnWindowInitEnd() { }
    public virtual void OnWindowBeforeShow(UIWindowContextData? showData) { }
    public virtual void OnWindowShow(UIWindowContextData? showData) { }
    public virtual void OnWindowAfterShow(UIWindowContextData? showData) { }
    public virtual void OnWindowBeforeHide(UIWindowContextData? hideData) { }
    public virtual void OnWindowHide(UIWindowContextData? hideData) { }
    public virtual void OnWindowAfterHide(UIWindowContextData? hideData) { }
    public virtual void OnWindowReset(UIWindowContextData? data) { }
}
