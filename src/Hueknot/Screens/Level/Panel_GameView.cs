/*
 * Turns the level events of UIBridge into the state of the screen, with CanClick as the gate for
 * its buttons. A level passes through OnBeforeStartLevel, OnLevelStart, StartPlay when the start
 * tip ends, OnBeforeLevelFinish and OnLevelFinish. A win leaves the screen; a loss opens
 * Panel_OutOfMovesTipView, whose answer continues, restarts or leaves. The event handlers are
 * attached in OnBeforeShow and removed on hide or destruction.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Popups.Losing;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Screens.Popups.Solution;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Level;

/// <summary>The screen over a normal level. It follows the level's events, and leaves the playing to the controllers.</summary>
[UIResPath("UI/Prefabs/Panel_GameView/Panel_GameView")]
public sealed partial class Panel_GameView : BaseWindow
{
    /// <summary>
    /// ShowView stores the config under this key and OnBeforeShow reads it back, so both must use
    /// the same one.
    /// </summary>
    private const string kLevelConfigKey = "levelConfig";
    private const float kRestartCooldown = 2;

    /// <summary>
    /// Replaced at each show, and null when the show data holds no config. Readers allow for that:
    /// HideView then reports level -1, and SendFunnelEvent sends nothing.
    /// </summary>
    private LevelConfig? levelConfig;

    /// <summary>False during the start tip, and from the moment the level is decided.</summary>
    public bool CanClick { get; private set; } = true;

    private static GameController Level => GameController.Instance;

    /// <summary>
    /// Leaves out mainLevelComp, which is initialised and hidden separately. The array is built
    /// from the fields at each read, so it is of use only after Layout.
    /// </summary>
    private BaseUIComponent[] Overlays => [levelLimitTipComp, hammerMaskComp, hammerLevelMaskComp, ropeLimitLevelAniComp];

    public static void ShowView(LevelConfig? levelConfig) =>
        UIManager.Instance.ShowWindow<Panel_GameView>(new UIWindowContextData { [kLevelConfigKey] = levelConfig });

    public static Panel_GameView? PreLoadWindow() => UIManager.Instance.PreLoadWindow<Panel_GameView>();

    /// <summary>Leaves the level, and tells the routing how.</summary>
    public void HideView(bool isWin) => Hide(() => UIBridge.onNormalGameViewExit?.Invoke(
        new() { gameViewExitData = new() { levelId = levelConfig?.levelId ?? -1, iswin = isWin } }));

    public void ShowSolutionView(int levelId)
    {
        MainLevelStatisticsHelper.SendLevelFunnelEvent(Play_Level_Action.level_guide, levelId);
        // The solution view receives RestartLevel as its callback, so the level can begin afresh
        // from there.
        Panel_BestSolutionView.ShowView(levelId, RestartLevel);
    }

    /// <summary>Runs the action, after the notice about solutions if that has never been shown.</summary>
    public void CheckToShowWatchSolutionTipView(Action? action)
    {
        // Once the notice has been seen, the action runs within this call; otherwise it is handed
        // to the notice.
        if (Panel_WatchSolutionTipView.GetHasShownThisView())
            action?.Invoke();
        else
            Panel_WatchSolutionTipView.ShowView(action);
    }

    protected override void OnInitProperty(UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Normal, UIWindowBgMaskMode.None);

    protected override void OnInitEnd()
    {
        settingBtn.Clicked += OnSettingBtnClick;
        mainLevelComp.Init();
        mainLevelComp.restartHandle = OnRestartClick;
        mainLevelComp.hammerHandle = OnHammerClick;
        Array.ForEach(Overlays, overlay => overlay.Init());
        hammerMaskComp.OnTargetClickHandle = OnTargetClick;
        hammerLevelMaskComp.clickHandle = OnHammerLevelMaskClick;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // Each show adds one set of handlers and each hide removes it. Without that pairing, a
        // window shown again would handle every level event twice.
        UIBridge.onBeforeStartLevel += OnBeforeStartLevel;
        UIBridge.onLevelStart += OnLevelStart;
        UIBridge.onBeforeLevelFinish += OnBeforeLevelFinish;
        UIBridge.onLevelFinish += OnLevelFinish;
        UIBridge.onGuideStatusChange += OnGuideStatusChange;
        levelConfig = showData?[kLevelConfigKey] as LevelConfig;
        Array.ForEach(Overlays, overlay => overlay.Hide(isAnimate: true));
    }

    protected override void OnHide(UIWindowContextData? hideData)
    {
        // Done here and not in HideView, so that a hide requested from elsewhere clears the level
        // too.
        NormalGameUICtr.Instance.ClearCurrentLevel();
        Unsubscribe();
    }

    /// <summary>
    /// Covers a window that is destroyed without being hidden first. After a normal hide the
    /// handlers are already gone, and removing them again does nothing.
    /// </summary>
    protected override void OnDestroyWindow() => Unsubscribe();

    private static void RestartLevel() => NormalGameUICtr.Instance.ReplayStartNormalLevel();

    private void Unsubscribe()
    {
        UIBridge.onBeforeStartLevel -= OnBeforeStartLevel;
        UIBridge.onLevelStart -= OnLevelStart;
        UIBridge.onBeforeLevelFinish -= OnBeforeLevelFinish;
        UIBridge.onLevelFinish -= OnLevelFinish;
        UIBridge.onGuideStatusChange -= OnGuideStatusChange;
    }

    private void OnBeforeStartLevel(BeforeStartLevelArgs args)
    {
        CanClick = true;
        // Blows from Aim keep the number they were aimed under, so raising it makes those still in
        // the air do nothing.
        m_Attempt++;
        mainLevelComp.Hide(isAnimate: true);
    }

    private void OnLevelStart(StartLevelArgs args)
    {
        CanClick = false;
        mainLevelComp.OnReadyLevelStart(args.levelId);
        // StartPlay is the tip's callback, so clicks stay blocked and the controller does not
        // start play until the tip calls it.
        levelLimitTipComp.ShowWithAni(mainLevelComp, StartPlay, isStart: true, levelConfig);
    }

    private void StartPlay()
    {
        CanClick = true;
        // Runs the first guide check, whose result comes back through OnGuideStatusChange and sets
        // the settings button.
        mainLevelComp.OnLevelStart();
        NormalGameUICtr.Instance.StartPlay();
        // Only levels that carry step limits for ropes get the bomb warning.
        if (levelConfig?.ropeStepLimitInfos is not null)
            Panel_CommonTipView_Down.ShowView(DataHelper.GetLocalizationText("The bomb is going to explode!"), 1.8f);
        // In a hammer level the tap catcher stays up, since every move is a tap on a rope. The
        // other branch hides it explicitly, so each start settles the matter whatever was showing
        // before.
        if (DataHelper.IsHammerLevel(levelConfig))
            hammerLevelMaskComp.Show(isAnimate: true);
        else
            hammerLevelMaskComp.Hide(isAnimate: true);
    }

    private void OnGuideStatusChange(GuideStatusChangeArgs args) => settingBtn.Node.SetActive(!args.inGuide);

    private void OnSettingBtnClick()
    {
        if (CanClick)
            Panel_GameSetting2.ShowView(settingBtn.Node.Position.XY(), OnCloseBtnClick);
    }

    private void OnCloseBtnClick()
    {
        // The settings window calls back later, when the level may already be decided, so CanClick
        // is asked a second time.
        if (CanClick)
            HideView(isWin: false);
    }

    private void OnRestartClick()
    {
        // CanClick is tested first because the cooldown check also records the click: a blocked
        // click must not use up the two seconds.
        if (CanClick && RopeUITool.CheckAndSetClickGolalCD(kRestartCooldown))
            RestartLevel();
    }

    private void OnBeforeLevelFinish(BeforeLevelFinishArgs args)
    {
        // Blocks clicks before the result is handled, and closes what the player may have open:
        // the settings window and the hammer mask.
        CanClick = false;
        Panel_GameSetting2.HideView();
        hammerMaskComp.Hide(isAnimate: true);
    }

    private void OnLevelFinish(LevelFinishArgs args)
    {
        ropeLimitLevelAniComp.Hide(isAnimate: true);
        // A win hides the screen at once. After a loss it stays, so that play can go on if the
        // player pays; the lambda keeps args because Continue needs the kind of loss and the rope.
        if (args.isWin)
            HideView(isWin: true);
        else
            Panel_OutOfMovesTipView.ShowView(args.levelId, args.loseType, exit => OnLossAnswered(args, exit));
    }

    /// <summary>
    /// Any answer other than paying or retrying leaves the level as not won.
    /// </summary>
    private void OnLossAnswered(LevelFinishArgs loss, OutOfMovesViewExitType exit)
    {
        if (exit == OutOfMovesViewExitType.useCoin)
            Continue(loss);
        else if (exit == OutOfMovesViewExitType.retry)
            RestartLevel();
        else
            HideView(isWin: false);
    }

    /// <summary>
    /// Removes the cause of the loss, resumes the level and then refreshes the HUD. ShowLevelInfo
    /// reads the remaining steps, so it must come after they are increased.
    /// </summary>
    private void Continue(LevelFinishArgs loss)
    {
        // Any other kind of loss is treated as a bomb, the one on loseRopeID.
        bool isOutOfMoves = loss.loseType == LoseType.Normal;
        SendFunnelEvent(isOutOfMoves ? Play_Level_Action.add_moves : Play_Level_Action.remove_bomb);
        // Running out of moves earns 3 more, but in a hammer level only 1, where each step is a
        // blow.
        if (isOutOfMoves)
            Level.IncreaseRopeMoveStep(DataHelper.IsHammerLevel(levelConfig) ? 1 : 3);
        else
            Level.ForceFreeBomb(loss.loseRopeID);

        NormalGameUICtr.Instance.ContinueNormalLevel();
        mainLevelComp.ShowLevelInfo();
        // The tip returns only when moves were added, not after a bomb. It gets no callback,
        // because play has already been resumed above.
        if (isOutOfMoves)
            levelLimitTipComp.ShowWithAni(mainLevelComp, null, isStart: false, levelConfig);
    }

    private void SendFunnelEvent(Play_Level_Action action)
    {
        // Without a config there is no level id to report, so the event is dropped.
        if (levelConfig is not null)
            MainLevelStatisticsHelper.SendLevelFunnelEvent(action, levelConfig.levelId);
    }
}
