namespace Hueknot.Framework.Windows;

/// <summary>The layers of windows. A value is also the layer's lowest sorting order.</summary>
public enum UIWindowType
{
    Bottom = 2,
    Fixed = 10,
    Normal = 100,
    Normal2 = 200,
    Popup = 300,
    SpecialEffect = 400,
    Popup2 = 500,
    Top = 800,
    Top2 = 1000,
    Top3 = 2000,
    Debug = 5000,
}

public enum UIWindowBgMaskMode
{
    None,

    /// <summary>Invisible, but it catches the pointer.</summary>
    Normal,
    Black,
}

/// <summary>A window's layer, background mask and lifetime.</summary>
public sealed class UIWindowProperty
{
    public UIWindowType windowType = UIWindowType.Normal;
    public UIWindowBgMaskMode bgMaskMode = UIWindowBgMaskMode.None;
    public float bgMaskAlpha = 0.6f;

    /// <summary>Spares the window when all windows are destroyed.</summary>
    public bool dontDestroy;

    /// <summary>Only the top window gets the back key.</summary>
    public bool allowBecomeTopWindow = true;

    public bool removePrefabCacheOnDestroy = true;
}
