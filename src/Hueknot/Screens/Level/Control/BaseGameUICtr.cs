/*
 * Translates the rope scene's events for one level type into what the player sees, hears and
 * feels. OnInit subscribes the handlers through WhileActive, so a controller ignores events while
 * a scene of another type is in play. Start and win events carry a phase that drives
 * Panel_LoadingMask and then UIBridge's events; losses and handle touches go to UIBridge,
 * analytics, sound and vibration without a mask. A subclass supplies the level type, the level and
 * the ways to retry or leave, and starts a level through BuildLevel.
 */
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Rope;
using Hueknot.Screens.Home.StartUp;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Services.Sdk;
using static Hueknot.Screens.Level.Control.MainLevelStatisticsHelper;
using static Hueknot.Services.Analytics.StatisticsHelper;
using StartPhase = Hueknot.Framework.Events.RopeLevelStartProcessArgs.Phase;
using WinPhase = Hueknot.Framework.Events.RopeLevelWinProcessArgs.Phase;

namespace Hueknot.Screens.Level.Control;

/// <summary>Turns the rope events of one level type into the screens' events, analytics, sounds and vibration.</summary>
public abstract class BaseGameUICtr<T> : Singleton<T> where T : BaseGameUICtr<T>, new()
{
    protected abstract RopeLevelType LevelType { get; }

    /// <summary>The level that this controller was last asked to start, if it still has one.</summary>
    protected abstract int? LevelId { get; }

    /// <summary>The scene in play decides whose events these are, not their payload.</summary>
    private bool IsActive => RopeSceneManager.Instance.currentLevelType == LevelType;

    public void DeviceVibrate(DeviceVibrateLevel level)
    {
        // With the shake switch off, or without an SDKManager, the call does nothing.
        if (UIConfigHelper.GetShakeSwitch())
            SDKManager.Instance?.DeviceVibrate(level);
    }

    protected override void OnInit()
    {
        GameResponse.Rope.onRopeLevelStartProcess += WhileActive<RopeLevelStartProcessArgs>(OnRopeLevelStartProcess);
        GameResponse.Rope.onRopeLevelPreEnd += WhileActive<RopeLevelPreEndArgs>(
            args => UIBridge.onBeforeLevelFinish?.Invoke(new() { levelId = args.levelID }));
        GameResponse.Rope.onRopeLevelPreWin += WhileActive<RopeLevelPreWinArgs>(
            args => SendLevelFunnelEvent(Play_Level_Action.success, args.levelID));
        GameResponse.Rope.onRopeLevelWinProcess += WhileActive<RopeLevelWinProcessArgs>(OnRopeLevelWinProcess);
        GameResponse.Rope.onRopeLevelPreLose += WhileActive<RopeLevelPreLoseArgs>(OnRopeLevelPreLose);
        GameResponse.Rope.onRopeLevelLoseProcess += WhileActive<RopeLevelLoseProcessArgs>(OnRopeLevelLoseProcess);
        GameResponse.Rope.onRopeHandlePickUp += WhileActive<RopeHandlePickUpArgs>(_ => OnHandleTouched("rope_up"));
        GameResponse.Rope.onRopeHandlePutDown += WhileActive<RopeHandlePutdownArgs>(OnRopeHandlePutDown);
    }

    /// <summary>Starts the level afresh after its data failed to load.</summary>
    protected abstract void RetryLoading();

    /// <summary>Leaves the level's screen as a loss.</summary>
    protected abstract void CloseGameView();

    /// <summary>
    /// Announces the level and has <paramref name="build"/> build it, which answers whether it could. A level that could not
    /// be built closes its screen.
    /// </summary>
    protected void BuildLevel(Func<int, bool> build)
    {
        if (LevelId is not { } levelId)
            return;

        // Raised before the build, so listeners also hear of a level that then cannot be built.
        UIBridge.onBeforeStartLevel?.Invoke(new() { levelId = levelId });
        if (build(levelId))
            return;
        CloseGameView();
        // Once its screen has been left.
        Panel_CommonTipView.ShowLevelNotLoaded();
    }

    private static void ShowSpinner() => Panel_LoadingMask.ShowView(showLoading: true);

    /// <summary>
    /// A win has no losing rope, hence -1; the loss event in turn passes -1 for the coins.
    /// </summary>
    private static void AnnounceWin(RopeLevelWinProcessArgs win) => UIBridge.onLevelFinish?.Invoke(
        new() { levelId = win.levelID, isWin = true, rewardGoldCoin = win.rewardGoldCoin, loseRopeID = -1 });

    private static void OnRopeLevelWinProcess(RopeLevelWinProcessArgs args)
    {
        // LoadingData opens the spinner, so LoadingSuccess has to hide it before the win is
        // announced, while DirectFinish announces straight away. Any other phase is logged and
        // announces nothing.
        switch (args.phase)
        {
            case WinPhase.LoadingData:
                ShowSpinner();
                break;
            case WinPhase.LoadingSuccess:
                Panel_LoadingMask.HideView();
                AnnounceWin(args);
                break;
            case WinPhase.DirectFinish:
                AnnounceWin(args);
                break;
            default:
                Debuger.LogError($"OnRopeLevelWinProcess 回调参数有误 Phase={args.phase}");
                break;
        }
    }

    /// <summary>
    /// A loss by the rope step limit is counted as bomb_failed, apart from the other losses.
    /// </summary>
    private static void OnRopeLevelPreLose(RopeLevelPreLoseArgs args) => SendLevelFunnelEvent(
        args.loseType == LoseType.RopeStepLimit ? Play_Level_Action.bomb_failed : Play_Level_Action.failed, args.levelID);

    private static void OnRopeLevelLoseProcess(RopeLevelLoseProcessArgs args)
    {
        // Other phases of a loss are passed over without a mask or an announcement.
        if (args.phase != RopeLevelLoseProcessArgs.Phase.DirectFinish)
            return;
        UIBridge.onLevelFinish?.Invoke(
            new() { levelId = args.levelID, rewardGoldCoin = -1, loseType = args.loseType, loseRopeID = args.loseRopeID });
    }

    /// <summary>
    /// The test is made when an event arrives, not at subscription, because the scene's type can
    /// change in between. One subscription thus falls silent and speaks again as scenes come and
    /// go.
    /// </summary>
    private Action<TArgs> WhileActive<TArgs>(Action<TArgs> handler) => args =>
    {
        if (IsActive)
            handler(args);
    };

    private void OnRopeLevelStartProcess(RopeLevelStartProcessArgs args)
    {
        // Both ways of finishing hide the mask first, then report the show, then raise
        // onLevelStart. LoadingData turns the spinner on, and LoadingFailed turns the same mask
        // into an error with a retry button.
        switch (args.phase)
        {
            case StartPhase.DirectFinish or StartPhase.LoadingSuccess:
                Panel_LoadingMask.HideView();
                SendLevelFunnelEvent(Play_Level_Action.show, args.levelID);
                UIBridge.onLevelStart?.Invoke(new() { levelId = args.levelID });
                break;
            case StartPhase.LoadingData:
                ShowSpinner();
                break;
            case StartPhase.LoadingFailed:
                Panel_LoadingMask.ShowView(
                    showLoading: false,
                    showTxt: true,
                    tipStrKey: "Network error. Please check your connection and try again.",
                    showCenterBtn: true,
                    centerBtnTxt: "Try again",
                    centerBtnAction: () =>
                    {
                        // The mask goes first: if the retry opened the spinner at once, hiding
                        // afterwards would close the new one.
                        Panel_LoadingMask.HideView();
                        RetryLoading();
                    });
                break;
        }
    }

    private void OnRopeHandlePutDown(RopeHandlePutdownArgs args)
    {
        // A put-down that does not end a move gives no sound, vibration or analytics.
        if (args.isMoveEnd)
            OnHandleTouched("rope_down");
    }

    private void OnHandleTouched(string sound)
    {
        DeviceVibrate(DeviceVibrateLevel.level1);
        GameSoundHelp.PlaySound2D(sound);
        // Takes the controller's level, since the touch handlers pass none on. Without a level the
        // sound and vibration still happen, and only the analytics are left out.
        if (LevelId is { } levelId)
            SendLevelFunnelEvent(Play_Level_Action.start, levelId);
    }
}
