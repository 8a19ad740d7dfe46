using System.Collections;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Widgets;

namespace Hueknot.Screens.Home.StartUp;

/// <summary>Covers the screen while a level's data loads, or after it has failed to.</summary>
[UIResPath("UI/Prefabs/MaskWindows/Panel_LoadingMask")]
public sealed partial class Panel_LoadingMask : BaseWindow
{
    private Action? centerBtnHandle;

    /// <summary>Opens the mask or changes the open one.</summary>
    /// <param name="clostBtnInterval">The seconds until a close button appears; 0 for never.</param>
    /// <param name="clostViewInterval">The seconds until it closes by itself; 0 for never.</param>
    /// <param name="centerBtnAction">The mask stays open unless this hides it.</param>
    public static void ShowView(
        bool showLoading, bool showTxt = false, string? tipStrKey = null, float clostBtnInterval = 0, float clostViewInterval = 0,
        bool showCenterBtn = false, string centerBtnTxt = "", Action? centerBtnAction = null)
    {
        if (UIManager.Instance.ShowWindow<Panel_LoadingMask>() is not { } mask)
            return;

        mask.rect_loading.SetActive(showLoading);
        mask.txt_notice.Node.SetActive(showTxt);
        if (showTxt)
            mask.txt_notice.SetLocalizationText(string.IsNullOrEmpty(tipStrKey) ? "Please wait!" : tipStrKey);
        mask.btn_center.Node.SetActive(showCenterBtn);
        if (showCenterBtn)
        {
            mask.btn_center.Label.SetLocalizationText(centerBtnTxt);
            mask.centerBtnHandle = centerBtnAction;
        }

        mask.StopAllRoutines();
        mask.After(clostBtnInterval, () => mask.btn_close.Node.SetActive(true));
        mask.After(clostViewInterval, HideView);
    }

    public static void HideView() => UIManager.Instance.HideWindow<Panel_LoadingMask>();

    protected override void OnInitProperty(UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Popup, UIWindowBgMaskMode.Black);

    protected override void OnInit()
    {
        OnClick(btn_center, () => centerBtnHandle?.Invoke());
        OnClick(btn_close, HideView);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData) => btn_close.Node.SetActive(false);

    protected override void OnAfterHide(UIWindowContextData? hideData) => centerBtnHandle = null;

    /// <summary>The timer ends when the mask is hidden.</summary>
    private void After(float seconds, Action action)
    {
        if (seconds > 0)
            StartRoutine(_DoAfter());

        IEnumerator _DoAfter()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
