namespace Hueknot.Framework.Windows;

/// <summary>A part of a window that only needs to be initialised by its owner.</summary>
public class BaseView : Component
{
    public void Init() => OnInit();

    protected virtual void OnInit() { }
}
