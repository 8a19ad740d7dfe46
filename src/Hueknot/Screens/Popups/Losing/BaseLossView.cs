using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Services.Ads;

namespace Hueknot.Screens.Popups.Losing;

/// <summary>
/// A pop-up after a lost level that offers to go on for a video. It only reports the player's choice, once in a showing.
/// </summary>
public abstract class BaseLossView<TExit>() : BasePopupWindow(PopupStyle.Swell, maskAlpha: 0.75f) where TExit : Enum
{
    internal ThemedButton closeBtn = null!, retryBtn = null!;
    internal Text tip = null!;

    private Action<TExit>? m_ClickHandle;

    protected int LevelId { get; private set; }

    public void SetHandle(Action<TExit>? action) => m_ClickHandle = action;

    protected abstract void OnCloseBtnClick();

    protected abstract void OnRetryBtnClick();

    /// <summary>Called at every show, and whenever a video becomes ready or is used up.</summary>
    protected abstract void SetAdBtnUI(bool hasAd);

    protected Action<TExit>? TakeHandle()
    {
        var handle = m_ClickHandle;
        m_ClickHandle = null;
        return handle;
    }

    protected override void OnInit()
    {
        OnClick(closeBtn, OnCloseBtnClick);
        OnClick(retryBtn, OnRetryBtnClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        LevelId = showData?["levelId"] as int? ?? 0;
        GameSoundHelp.PlaySound2D("level_fail");
        AdManager.AddVideoStateChangedListener(SetAdBtnUI);
        SetAdBtnUI(AdManager.CanWatchVideoAD());
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        AdManager.RemoveVideoStateChangedListener(SetAdBtnUI);
        m_ClickHandle = null;
    }

    protected override void OnAndroidBackDown() => UnlessLocked(OnCloseBtnClick);
}
