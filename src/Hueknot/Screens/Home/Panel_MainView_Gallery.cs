/*
 * Runs the home screen that leads from one level to the next. ShowView packs the next level, the
 * result of the last one and a callback into a context; OnBeforeShow unpacks them and then
 * refreshes the list, play button, level name and menu, so the fields must be set before those
 * refreshes. OnAfterShow runs the callback once and offers the pop-ups that follow a win, and the
 * hide handlers stop what showing started. A press on play raises UIBridge.onNormalLevelItemClick,
 * and the level is started by whoever listens.
 */
using Hueknot.Data.Tables;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Rope;
using Hueknot.Screens.Challenge;
using Hueknot.Screens.Challenge.LevelList;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Popups;
using Hueknot.Screens.Popups.Guide;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Screens.Widgets;
using Hueknot.Services.Ads;
using Hueknot.Services.Analytics;
using static Hueknot.Screens.Home.Pager.PictureShelf;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Home;

/// <summary>The screen between levels: the pictures on their easel, and the way into the next level.</summary>
[UIResPath("UI/Prefabs/MainView/Panel_MainView_Gallery")]
public sealed partial class Panel_MainView_Gallery : BaseWindow, IWindowAnimation
{
    /// <summary>Winning this level opens the challenges.</summary>
    private const int kChallengeUnlockLevel = 10;
    /// <summary>
    /// The test is greater-than, so the banner is first allowed at level 3.
    /// </summary>
    private const int kLastLevelWithoutBanner = 2;

    private readonly NetworkPoll m_NetworkPoll = new();
    private LevelConfig? curLevelConfig;
    private GameViewExitData? gameViewExitData;
    private Action? onAfterShownHandle;
    /// <summary>
    /// Result of the last network check, kept so that RefreshBtns can run without making a new one.
    /// </summary>
    private bool hasNetWork;

    /// <param name="levelConfig">The level that play starts; null when the player is past the last one.</param>
    public static void ShowView(LevelConfig? levelConfig, GameViewExitData? gameViewExitData, Action? onViewAfterShownHandle)
    {
        // The keys must match those that OnBeforeShow reads.
        var context = new UIWindowContextData { ["levelConfig"] = levelConfig, ["data"] = gameViewExitData };
        context.AddAction("onAfterShown", onViewAfterShownHandle);
        UIManager.Instance.ShowWindow<Panel_MainView_Gallery>(context);
    }

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => onComplete();

    protected override void OnInitProperty(UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Normal, UIWindowBgMaskMode.None);

    protected override void OnInitEnd()
    {
        scrollView.Init();
        // Equal padding lets the first and last pictures reach the middle of the canvas: a canvas
        // 1080 wide with items 720 wide gives 180 on each side.
        scrollView.paddingLeft = scrollView.paddingRight = (int)((GameUtil.GetUICanvasSize().X - itemSize.X) / 2);
        finishAniComp.Init();
        btn_play.Init();
        btn_play.clickHandle = () => UnlessLocked(__OnPlayBtnClick);
        OnClick(btn_setting, () => Panel_GameSettingView.ShowView());
        btn_challenge.Clicked += Panel_CommonGuideView.HideView;
        OnClick(btn_challenge, __OnChallengeBtnClick);
        AdManager.AddBannerADChangedListener(_ => CheckToShowOrHideAdBanner());
        RefreshList(moveToPaint: true, loadPaint: true);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        finishAniComp.ResetAni();
        curLevelConfig = showData?["levelConfig"] as LevelConfig;
        gameViewExitData = showData?["data"] as GameViewExitData;
        onAfterShownHandle = showData?.GetAction("onAfterShown");
        // A picture whose surviving paint record was complete has finished by itself, without a pour.
        m_isDirty |= IsFinished(m_paintPic) && OwedBuckets == 0;
        RefreshList(moveToPaint: true, loadPaint: true);
        CheckBtnAndTxtStatus();
        RefreshLevelName();
        RefreshMenuComp();
        CheckToShowOrHideAdBanner();
        if (gameViewExitData is { iswin: true, levelId: int won })
            CheckToShowPopWindowCtrl.Instance.PreparePopWindowsForWin(won);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        Send_V_Gallery(V_Gallery_Action.show);
        (Action? handle, onAfterShownHandle) = (onAfterShownHandle, null);
        // The field was emptied before this call, so a handle that shows the screen again is not
        // run twice, and a new handle it causes to be set is not wiped.
        handle?.Invoke();
        PopWindowManager.Instance.SetActive(PopWindowScene.StartLevel, true);
        if (DataHelper.TakeNoLevelsNotice())
            Panel_CommonTipView.ShowLevelNotLoaded();
        if (gameViewExitData is not { iswin: true, levelId: int won })
            return;
        // Only a win of level 10 passes on the challenge button's rect; other wins pass null.
        NodeRect? guided = won == kChallengeUnlockLevel ? btn_challenge.Node.Rect : null;
        CheckToShowPopWindowCtrl.Instance.CheckPopWindowWhenLevelStart(
            DataHelper.GetLevelChallengeConfigByUnlockLevelID(won), won, guided);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        Send_V_Gallery(V_Gallery_Action.close);
        PopWindowManager.Instance.SetActive(PopWindowScene.StartLevel, false);
        Panel_CommonGuideView.HideView();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        // A poll left running could call back into a hidden screen whose level has been dropped.
        m_NetworkPoll.Stop();
        (curLevelConfig, gameViewExitData) = (null, null);
    }

    private static void CheckToShowOrHideAdBanner() =>
        NormalGameUICtr.TryToShowOrHideAdBanner(DataHelper.GetPlayerCurrentLevelID() > kLastLevelWithoutBanner);

    private static void __OnChallengeBtnClick() =>
        Panel_ChallengeLevelList.ShowView(ChallengeListViewExitArgs.ViewType.mainLevle, isWin: false);

    private void CheckBtnAndTxtStatus()
    {
        // Hands itself over as onAvailable, so the button and the tip are worked out again once
        // the network is there.
        hasNetWork = m_NetworkPoll.Check(onAvailable: CheckBtnAndTxtStatus);
        RefreshBtns();
    }

    private void RefreshBtns()
    {
        // Without the table of levels, no level is done: there are none to play.
        bool hasLevels = DataHelper.LevelTable == TableState.Read;
        // A tip appears when there is no level to play or no network to play with. With a level,
        // loading suppresses the tip, and the play button stays hidden as well. For example, level
        // 5 offline shows the network error when idle, but neither tip nor button while loading.
        string? tip = curLevelConfig is null
            ? hasLevels ? "New pictures will be updated soon,please stay tuned" : Panel_CommonTipView.LevelNotLoaded
            : IsLoading || hasNetWork ? null
            : "Network error. Please check your connection and try again.";
        btn_play.Node.SetActive(tip is null && !IsLoading);
        m_TipPlate.SetActive(tip is not null);
        if (tip is not null)
            noBtnTip.SetText(tip);
    }

    private void RefreshLevelName()
    {
        if (curLevelConfig is null)
            levelTxt.Value = "";
        else
            levelTxt.SetLocalizationText("Level {0}", $"{curLevelConfig.levelId}");
    }

    private void RefreshMenuComp()
    {
        // Once level 10 is won the next level is 11, which passes the test. With no level at all
        // the button is shown too.
        btn_challenge.Node.SetActive(curLevelConfig is null or { levelId: > kChallengeUnlockLevel });
        challengeRedPoint.SetActive(ChallengeListDataModel.HasNewChallengeLevel(DataHelper.GetAllLevelChallengeConfigs()));
    }

    private void __OnPlayBtnClick()
    {
        if (curLevelConfig is not { levelId: int levelId })
            return;
        // The exit data lasts until the screen is hidden, so a win still counts here. levelId is
        // the level about to start, not the one just won.
        if (gameViewExitData is { iswin: true })
            NormalGameUICtr.CheckShowInterstitialAd(RopeLevelType.Normal, levelId, Scenes_ShowAd.finish_level);
        UIBridge.onNormalLevelItemClick?.Invoke(new() { levelId = levelId });
    }
}
