/*
 * Runs the settings window and reports what the player does in it. OnInit wires the buttons and
 * measures the card; each show then reads the caller's action, restores the switches and fits the
 * card to whether there is a home button. The home action is kept only until the window has gone.
 */
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Services.Sdk;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Settings;

/// <summary>The settings of the home screen: the switches, a way to write to support, and the version.</summary>
[UIResPath("UI/Prefabs/GameSetting/Panel_GameSettingView")]
public sealed partial class Panel_GameSettingView() : BasePopupWindow(PopupStyle.Pop)
{
    private Action? m_OkHandle;
    private float m_FullHeight;

    /// <param name="okHandle">With one, the window also has a home button that runs it.</param>
    public static void ShowView(Action? okHandle = null)
    {
        var data = new UIWindowContextData();
        data.AddAction("okHandle", okHandle);
        UIManager.Instance.ShowWindow<Panel_GameSettingView>(data);
    }

    protected override void OnInit()
    {
        versionTxt.Value = SDKManager.Instance?.GetAppVersion() ?? "";
        // Measured before OnBeforeShow changes it, so that repeated showings subtract from the
        // full height.
        m_FullHeight = content.Rect.Height;
        OnClick(btn_close, OnCancelClick);
        OnClick(btn_Ok, OnOkClick);
        OnClick(contactUs_btn, OnContactClick);
        switches.Init(isSoundLocked: () => m_IsLock, isShakeLocked: () => m_IsLock);
        // The switch handler plays the click itself, after the new setting is stored.
        switches.soundItem.btn.clickSoundEnable = false;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        m_OkHandle = showData?.GetAction("okHandle");
        Report(Setting_Action.show);
        switches.ShowStored();
        btn_Ok.Node.SetActive(m_OkHandle is not null);
        // Without a home button the card drops from 910 to 774.
        content.Rect.Height = m_FullHeight - (m_OkHandle is null ? btn_Ok.Node.Rect.Height : 0);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData) => m_OkHandle = null;

    protected override void OnAndroidBackDown() => UnlessLocked(OnCancelClick);

    /// <summary>
    /// Sends two digits, sound first: "10" is sound on and vibration off.
    /// </summary>
    private static void Report(Setting_Action action) =>
        Send_Setting(action, (UIConfigHelper.GetSoundSwitch() ? "1" : "0") + (UIConfigHelper.GetShakeSwitch() ? "1" : "0"));

    private void OnCancelClick()
    {
        Report(Setting_Action.close);
        Hide();
    }

    private void OnOkClick()
    {
        Report(Setting_Action.click_home);
        // Copied first, because OnAfterHide clears the field and the action must still run.
        Action? handle = m_OkHandle;
        Hide();
        handle?.Invoke();
    }

    private void OnContactClick()
    {
        Hide();
        Report(Setting_Action.contact_us);
        GameHelper.GotoEmail_ContactUs();
    }
}
