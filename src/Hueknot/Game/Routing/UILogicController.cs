/*
 * Turns screen requests into screen changes. Initialization subscribes one handler to each
 * UIBridge event it serves; a level click hides the screens it came from and starts the level, and
 * an exit brings back the home screen or the challenge list. Both level routes first pass through
 * the same one-time start of the interstitial cooldown.
 */
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game.Levels;
using Hueknot.Screens.Challenge;
using Hueknot.Screens.Challenge.LevelList;
using Hueknot.Screens.Home;
using Hueknot.Screens.Home.Classic;
using Hueknot.Screens.Level.Control;
using Hueknot.Services.Ads;

namespace Hueknot.Game.Routing;

/// <summary>Decides which screen follows which, on the requests that screens raise on the <see cref="UIBridge"/>.</summary>
public sealed class UILogicController : Singleton<UILogicController>
{
    private bool hasSetStartCD;

    protected override void OnInit()
    {
        UIBridge.onNormalLevelItemClick += OnNormalLevelItemClick;
        UIBridge.onNormalGameViewExit += OnNormalGameViewExit;
        UIBridge.onChallengeItemClick += OnChallengeItemClick;
        UIBridge.onChallengeGameViewExit += OnChallengeGameViewExit;
        UIBridge.onChallengeListViewExit += OnChallengeListViewExit;
    }

    /// <summary>
    /// Looks up the player's current level on each call, so that the home screen reflects progress
    /// made in the level just left.
    /// </summary>
    private static void ShowHome(GameViewExitData? exitData = null, Action? onAfterShown = null)
    {
        var currentLevel = DataHelper.GetLevelConfig(DataHelper.GetPlayerCurrentLevelID());
        NormalGameUICtr.Instance.ShowMainView(currentLevel, exitData, onAfterShown);
    }

    /// <summary>
    /// Names all three home windows because nothing here records which one is showing.
    /// </summary>
    private static void HideHome()
    {
        UIManager.Instance.HideWindow<Panel_MainView_Gallery>(animate: false);
        UIManager.Instance.HideWindow<Panel_MainView>(animate: false);
        UIManager.Instance.HideWindow<Panel_MainView_New>(animate: false);
    }

    /// <summary>
    /// Hiding the game view is passed on as the callback for after the home screen is shown,
    /// instead of being done here first.
    /// </summary>
    private static void OnNormalGameViewExit(NormalGameViewExitArgs args) =>
        ShowHome(args.gameViewExitData, args.hideGameViewHandle);

    private static void OnChallengeGameViewExit(ChallengeGameViewExitArgs args) =>
        Panel_ChallengeLevelList.ShowView(ChallengeListViewExitArgs.ViewType.challengeLevel, args.isWin);

    /// <summary>A list that was opened from the home screen still has that screen under it.</summary>
    private static void OnChallengeListViewExit(ChallengeListViewExitArgs args)
    {
        // Entering a challenge level hid the home screen, so a list reopened after that level must
        // show it again.
        if (args.viewType == ChallengeListViewExitArgs.ViewType.challengeLevel)
            ShowHome();
    }

    private void OnNormalLevelItemClick(NormalLevelItemClickArgs args)
    {
        // An unknown level id ends here, before the cooldown starts or the home screen is hidden,
        // so the player keeps a screen.
        if (DataHelper.GetLevelConfig(args.levelId) is not { } config)
            return;
        CheckToStartInterstitialCD();
        HideHome();
        NormalGameUICtr.Instance.StartNormalLevelWithGameView(config);
    }

    private void OnChallengeItemClick(ChallengeItemClickArgs args)
    {
        var config = DataHelper.GetLevelChallengeConfig(args.levelId);
        if (!ChallengeListDataModel.IsChallengeLevelUnlock(config))
            return;
        CheckToStartInterstitialCD();
        ChallengeGameUICtr.Instance.StartChallengeLevel(config, null);

        // A level that cannot be played has led back to the list.
        if (!GameController_Challenge.Instance.IsLevelLoaded)
            return;

        // Hiding waits for the next frame, so the old screens are still up while the level starts.
        CoroutineController.DelayDoActionNextFrame(() =>
        {
            HideHome();
            UIManager.Instance.HideWindow<Panel_ChallengeLevelList>();
        });
    }

    /// <summary>The run's first interstitial comes no sooner than one cooldown after its first level was entered.</summary>
    private void CheckToStartInterstitialCD()
    {
        // The flag lives only in memory and is shared by normal and challenge levels, so whichever
        // is entered first starts the cooldown.
        if (hasSetStartCD)
            return;
        hasSetStartCD = true;
        AdManager.cooldownControl.StartCooldown_InterstitialAD();
    }
}
