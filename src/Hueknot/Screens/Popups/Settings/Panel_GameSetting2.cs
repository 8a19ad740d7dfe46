using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Settings;

/// <summary>The settings inside a level: they drop down from its gear button, and also offer the way out.</summary>
[UIResPath("UI/Prefabs/GameSetting/Panel_GameSetting2")]
public sealed partial class Panel_GameSetting2 : BaseWindow
{
    private Action? m_ExitHandler;

    /// <param name="worldPos">The gear button's place, which this window covers with a gear of its own.</param>
    public static Panel_GameSetting2? ShowView(Vector2 worldPos, Action? exitHandler)
    {
        var data = new UIWindowContextData { ["worldPos"] = worldPos };
        data.AddAction("exitHandler", exitHandler);
        return UIManager.Instance.ShowWindow<Panel_GameSetting2>(data);
    }

    public static void HideView() => UIManager.Instance.HideWindow<Panel_GameSetting2>();

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnInitEnd()
    {
        switches.Init(isSoundLocked: () => m_IsLock, isShakeLocked: null);
        OnClick(btn_setting, () => Hide());
        OnClick(btn_exit, OnExitClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        if (showData?["worldPos"] is Vector2 worldPos)
            settingRoot.AnchoredPosition = Node.ToLocal(worldPos.WithZ(0)).XY();
        m_ExitHandler = showData?.GetAction("exitHandler");
        switches.ShowStored();
    }

    protected override void OnAndroidBackDown() => Hide();

    protected override void OnClickBgMask() => Hide();

    private void OnExitClick()
    {
        Hide();
        m_ExitHandler?.Invoke();
    }
}
