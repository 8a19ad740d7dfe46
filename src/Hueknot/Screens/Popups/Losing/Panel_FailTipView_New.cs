/*
 * Runs the window that follows a loss and offers a retry, a video to go on, or the solution.
 * ShowView packs the caller's data into a FailViewData, which OnBeforeShow keeps in m_ViewData for
 * the click handlers. Retry and OnAdFinish both end in Leave, which hides the window and calls the
 * matching callback. The solution opens only while a saved preference holds this level's number,
 * which SetWatchAdForSolution writes.
 */
using Hueknot.Data.Prefs;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Paint.Loading;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Solution;
using Hueknot.Screens.Widgets;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Losing;

/// <summary>
/// The fail tip for either loss, which also offers the level's solution. Its video buttons only record their clicks: the
/// video is its caller's.
/// </summary>
[UIResPath("UI/Prefabs/Panel_GameView/Panel_FailTipView_New")]
public sealed partial class Panel_FailTipView_New : BaseWindow
{
    private const string kUnlockedLevelKey = "bestSolutionWatchAdLevel";

    private FailViewData m_ViewData;

    /// <summary>
    /// Only GameFail plays the loss sound; SolutionClose shows the same window without it.
    /// </summary>
    public enum FailViewType { GameFail, SolutionClose }

    private bool IsBomb => m_ViewData.loseType == LoseType.RopeStepLimit;

    /// <summary>
    /// The preference holds a single number: after unlocking level 12 and then level 15, only 15
    /// counts as unlocked.
    /// </summary>
    private bool IsSolutionUnlocked => GamePrefs.GetInt(kUnlockedLevelKey, 0) == m_ViewData.levelId;

    public static void ShowView(FailViewType viewType, int levelId, LoseType loseType, Action? retryHandle, Action? adHandle) =>
        ShowView(new FailViewData(viewType, levelId, loseType, retryHandle, adHandle));

    public static void ShowView(FailViewData viewData) =>
        UIManager.Instance.ShowWindow<Panel_FailTipView_New>(new UIWindowContextData { ["viewData"] = viewData });

    /// <summary>To be called when the player has watched the video for going on.</summary>
    public void OnAdFinish() => Leave(m_ViewData.adHandle);

    /// <summary>Unlocks this level's solution, in place of any other's.</summary>
    public void SetWatchAdForSolution() => GamePrefs.SetInt(kUnlockedLevelKey, m_ViewData.levelId);

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
        property.bgMaskAlpha = 0.75f;
    }

    protected override void OnInit()
    {
        failTipTitleComp.Init();
        m_Video.Refreshed += SetAdBtnUI;
        OnClick(btn_solution, OnSolutionClick);
        // The lambda reads IsBomb at each click, so one handler wired once serves both kinds of
        // loss.
        OnClick(btn_3moves, () => Report(IsBomb ? Failed_Page_Action.click_defuse_bomb : Failed_Page_Action.click_3moves));
        OnClick(btn_retry, OnRetryClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // Missing data gives the default value: level 0, no callbacks, and GameFail, as the first
        // value of its enum.
        m_ViewData = showData?["viewData"] as FailViewData? ?? default;
        Report(Failed_Page_Action.show);
        if (m_ViewData.viewType == FailViewType.GameFail)
            GameSoundHelp.PlaySound2D("level_fail");

        failTipTitleComp.tip.SetLocalizationText(IsBomb ? "Boom!" : "Out of moves");
        // Measures the title, so it must follow the line that sets the text.
        failTipTitleComp.AdjustBgSize();
        if (IsBomb)
            btn_3moves.Label.SetLocalizationText("Defuse Bomb");
        else
            btn_3moves.Label.SetLocalizationText(prefix: "+3 ", "MOVES", suffix: null, args: null);

        // False for a null config and for a null or empty videoName; the solution button is then
        // taken out.
        bool hasSolution = DataHelper.GetLevelConfig(m_ViewData.levelId) is { videoName.Length: > 0 };
        btn_solution.Node.SetActive(hasSolution);
        tip_solution.SetActive(hasSolution && !IsSolutionUnlocked);
        rawImage.SetTexture(GameController.Instance.GetSceneSampleTexture());
        rawImage.Enabled = rawImage.Texture is not null;
    }

    /// <summary>
    /// Drops the callbacks but keeps the rest, since OnSolutionClick still reads levelId after
    /// calling Hide.
    /// </summary>
    protected override void OnBeforeHide(UIWindowContextData? hideData) =>
        m_ViewData = m_ViewData with { retryHandle = null, adHandle = null };

    /// <summary>
    /// The texture is let go only once the window is hidden, so the picture lasts until then.
    /// </summary>
    protected override void OnAfterHide(UIWindowContextData? hideData) => rawImage.SetTexture(null);

    private void SetAdBtnUI(bool hasAd)
    {
        // An unlocked solution needs no video, so its button shows neither video icon nor spinner
        // and is not gray. A locked one shows the icon when a video is ready; otherwise it is gray
        // with the spinner.
        bool isLocked = !IsSolutionUnlocked;
        btn_3moves.Icon.Node.SetActive(hasAd);
        AdLoad_3moves.SetActive(!hasAd);
        btn_solution.IsGray = isLocked && !hasAd;
        btn_solution.Icon.Node.SetActive(isLocked && hasAd);
        AdLoad_solution.SetActive(isLocked && !hasAd);
    }

    private void OnRetryClick()
    {
        Report(Failed_Page_Action.click_retry);
        Leave(m_ViewData.retryHandle);
    }

    private void OnSolutionClick()
    {
        Report(Failed_Page_Action.click_watch_solution);
        if (IsSolutionUnlocked)
        {
            Hide();
            MainLevelStatisticsHelper.SendLevelFunnelEvent(Play_Level_Action.level_guide, m_ViewData.levelId);
            Panel_BestSolutionView.ShowView(m_ViewData.levelId, null);
        }
        else if (!GameUtil.IsNetworkAvailable())
        {
            // Reached only when the solution is locked and there is no network; a locked solution
            // with a network gets just the report above.
            Panel_CommonTipView.ShowView(
                DataHelper.GetLocalizationText("Network error. Please check your connection and try again."), 1.3f);
        }
    }

    /// <summary>
    /// The callback is read from m_ViewData when the argument is passed, before Hide leads to
    /// OnBeforeHide, which clears it there. Reading the field after Hide instead could find null
    /// and lose the call.
    /// </summary>
    private void Leave(Action? handle)
    {
        Hide();
        handle?.Invoke();
    }

    private void Report(Failed_Page_Action action) => Send_Failed_Page(action, m_ViewData.levelId);

    public readonly record struct FailViewData(
        FailViewType viewType, int levelId, LoseType loseType, Action? retryHandle, Action? adHandle);
}
