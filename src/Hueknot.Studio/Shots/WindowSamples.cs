/*
 * Tells the shots command how to bring up each window: the level to start at, an action that opens
 * the window, and how long to let it run. ShotsCommand.ShootOne finds the entry by class name,
 * starts the game at its level, calls Open, steps the host for Seconds and throws unless the
 * window is then shown. ShootAll gives each window its own process, so no sample can build on what
 * another has opened.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Screens.Challenge.LevelList;
using Hueknot.Screens.Challenge.Play;
using Hueknot.Screens.Challenge.Results;
using Hueknot.Screens.Home;
using Hueknot.Screens.Home.Classic;
using Hueknot.Screens.Home.Gallery.Carousel;
using Hueknot.Screens.Home.Gallery.Grid;
using Hueknot.Screens.Home.StartUp;
using Hueknot.Screens.Level;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Popups.Earn;
using Hueknot.Screens.Popups.Guide;
using Hueknot.Screens.Popups.Losing;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Props;
using Hueknot.Screens.Popups.Rating;
using Hueknot.Screens.Popups.Results;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Screens.Popups.Solution;
using Hueknot.Screens.Popups.Viewer;
using Hueknot.Screens.Widgets;
using Hueknot.Studio.Playing;
using Hueknot.Tools.Panels;

namespace Hueknot.Studio.Shots;

/// <summary>How to bring up one window with plausible data, in a game that has just entered <paramref name="Level"/>.</summary>
/// <param name="Seconds">The time from <paramref name="Open"/> to the picture.</param>
internal sealed record WindowSample(Type Window, Action<GameDriver> Open, int Level = 24, float Seconds = 1.5f);

/// <summary>A sample of every window. Each gets a game of its own.</summary>
internal static class WindowSamples
{
    /// <summary>
    /// Filling this array opens nothing, since the lambdas run only when ShootOne calls Open. An
    /// entry that gives neither Level nor Seconds gets level 24 and 1.5 seconds. Seconds counts
    /// from the return of Open, so waits inside Open come on top: Panel_ChallengeWinView is awaited
    /// first and pictured 0.8 seconds later. ShootAll takes its windows from the classes marked
    /// with UIResPath, not from here, while --only accepts only names in this array, so a marked
    /// window without an entry counts as failed.
    /// </summary>
    public static readonly WindowSample[] All =
    [
        // Start-up and masks
        new(typeof(Panel_PreLoading), _ => UIManager.Instance.ShowWindow<Panel_PreLoading>(), Seconds: 1.2f),
        new(typeof(Panel_LoadingMask), _ => Panel_LoadingMask.ShowView(showLoading: true, showTxt: true, clostBtnInterval: 1)),
        new(typeof(Panel_TopMaskWindow), _ => Panel_TopMaskWindow.OpenTopMask(true)),

        // Level
        new(typeof(Panel_GameView), _ => { }, Seconds: 3),

        // Home
        new(typeof(Panel_MainView_Gallery), game => game.LeaveLevel(), Level: 28),
        new(typeof(Panel_DetailView2), OverHome(() => Panel_DetailView2.ShowView("sailboat"))),
        new(typeof(Panel_Comment), OverHome(Panel_Comment.ShowView)),
        new(typeof(Panel_CommonGuideView), game => Panel_CommonGuideView.ShowView(
            new() { guideRectt = game.LeaveLevel().btn_challenge.Node.Rect, bgColor = Color.Clear }), Level: 11),

        // Shared, settings, out-of-moves, solution and fail pop-ups
        new(typeof(Panel_CommonPopUpView), _ => Panel_CommonPopUpView.ShowView(new(
            CommonPopUpViewContextData.ViewType.normal, "Storage access is required to save your art.", true, null, null))),
        new(typeof(Panel_CommonTipView), _ => Panel_CommonTipView.ShowView("The video is not ready", 1.3f)),
        new(typeof(Panel_CommonTipView_Down), _ => Panel_CommonTipView_Down.ShowView("The bomb is going to explode!", 1.8f)),
        new(typeof(Panel_GameSettingView), _ => Panel_GameSettingView.ShowView()),
        new(typeof(Panel_GameSetting2), _ => UIManager.Instance.ShowWindow<Panel_GameSetting2>()),
        new(typeof(Panel_OutOfMovesTipView), _ => Panel_OutOfMovesTipView.ShowView(24, LoseType.Normal, null)),
        new(typeof(Panel_FailTipView), _ => Panel_FailTipView.ShowView(24, null)),
        new(typeof(Panel_SingleRopeFailTipView), _ => Panel_SingleRopeFailTipView.ShowView(13, null), Level: 13),
        new(typeof(Panel_FailTipView_New), _ =>
        {
            // Set before ShowView, which is passed the level's number and not this config. Level
            // 24 is also the one the sample has entered, by default.
            DataHelper.GetLevelConfig(24)!.videoName = "level_024";
            Panel_FailTipView_New.ShowView(Panel_FailTipView_New.FailViewType.GameFail, 24, LoseType.Normal, null, null);
        }),
        new(typeof(Panel_WatchSolutionTipView), _ => Panel_WatchSolutionTipView.ShowView(null)),
        new(typeof(Panel_BestSolutionView), _ => Panel_BestSolutionView.ShowView(24, null)),

        // Challenge
        new(typeof(Panel_ChallengeLevelList), game => game.WinChallenge(1).WinChallenge(2), Level: 26),
        new(typeof(Panel_ChallengeGameView), game => game.EnterChallenge(2), Seconds: 20),
        new(typeof(Panel_ChallengeWinView), game => game.EnterChallenge(1).Solve().Await<Panel_ChallengeWinView>(), Seconds: 0.8f),
        new(typeof(Panel_ChallengeRestartTipView), game => game.EnterChallenge(1).Await<Panel_ChallengeRestartTipView>(seconds: 60)),
        new(typeof(Panel_ChallengeWinView_Star), _ => Panel_ChallengeWinView_Star.ShowView(null, star: 2, null)),
        new(typeof(Panel_ChallengeRestartTipView_Star), _ => Panel_ChallengeRestartTipView_Star.ShowView(null, null)),
        new(typeof(Panel_PlayChallengeTipView), _ => Panel_PlayChallengeTipView.ShowView(DataHelper.GetLevelChallengeConfig(3))),

        // Props and results
        new(typeof(Panel_PropsInfoForAniView), OverHome(() => Panel_PropsInfoForAniView.PlayCoinsPaid(100, null)), Seconds: 0.8f),
        new(typeof(Panel_LevelWinTipView), game => Panel_LevelWinTipView.ShowView(
            20, game.Await<Panel_GameView>().Node.GetInChildren<GameMoveInfoComp>(), null), Seconds: 1.95f),
        new(typeof(Panel_LevelFailTipView), _ => Panel_LevelFailTipView.ShowView(LoseType.Normal, null)),
        new(typeof(Panel_LevelQuitTipView), _ => Panel_LevelQuitTipView.ShowView(null)),
        new(typeof(Panel_EarnCoinView), OverHome(() => Panel_EarnCoinView.ShowView(null, EarnCoinViewEnterType.main))),
        new(typeof(Panel_EarnHPView), OverHome(() =>
        {
            // A negative count takes lives away, so the pop-up that offers them opens with three
            // fewer than the game started with.
            DataHelper.AddMyPropCount(PropType.LifePoint, -3);
            Panel_EarnHPView.ShowView(null);
        })),

        // Earlier home screens and galleries
        new(typeof(Panel_MainView), OverHome(() => Panel_MainView.ShowView(null, null))),
        new(typeof(Panel_MainView_New), OverHome(() =>
        {
            // Added to whatever the game already holds, and before ShowView so that the screen
            // opens with the buckets there.
            DataHelper.AddMyPropCount(PropType.PaintBucket, 6);
            // The data tells of a win at level 10 with level 11 next, which matches the Level that
            // this sample starts at. The callback loads that same config.
            LevelConfig? next = DataHelper.GetLevelConfig(11);
            Panel_MainView_New.ShowView(
                next, new() { levelId = 10, iswin = true }, () => NormalGameUICtr.Instance.LoadNormalLevel(next));
        }), Level: 11, Seconds: 3.5f),
        new(typeof(Panel_Gallery_New), OverHome(() =>
        {
            DataHelper.AddMyPropCount(PropType.PaintBucket, 4);
            Panel_Gallery_New.ShowView();
        })),
        new(typeof(Panel_GalleryListView), game =>
        {
            // The level is won here instead of left through OverHome, so the gallery opens after
            // level 14 has been solved.
            game.Solve().AwaitHome();
            Panel_GalleryListView.ShowView();
            var wall = game.Await<Panel_GalleryListView>().Node;
            // Steps the game until no picture on the wall shows its loading mark, however long
            // that takes, and only then do the sample's 1.5 seconds begin. A wall with no pictures
            // passes at once.
            game.Host.StepUntil(() => wall.GetAllInChildren<GallerySinglePicComp>().All(item => !item.loadingObj.ActiveSelf));
        }, Level: 14),

        // Tools
        new(typeof(Panel_Test), _ =>
        {
            // Its button appears when play next begins.
            UIManager.Instance.ShowWindow<Panel_Test>();
            // The level is already in play by now, so it is paused and resumed to make play begin
            // again. Both calls must follow ShowWindow, or the panel would miss that beginning.
            GameController.Instance.Pause();
            GameController.Instance.Resume();
        }),
    ];

    /// <summary>
    /// Wraps an action that needs the home screen behind it. Calling this only builds the delegate;
    /// the level is left, and the action run, when the sample is opened.
    /// </summary>
    private static Action<GameDriver> OverHome(Action open) => game =>
    {
        // The screen that LeaveLevel returns is dropped here, which is why Panel_CommonGuideView,
        // needing a button on it, calls LeaveLevel itself.
        game.LeaveLevel();
        open();
    };
}
