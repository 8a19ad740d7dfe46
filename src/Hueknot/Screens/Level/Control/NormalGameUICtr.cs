/*
 * Holds the current normal level and leads its four kinds of start into StartLevelWithType, which
 * picks the GameController call inside a callback for the inherited BuildLevel.
 * StartNormalLevelWithGameView opens the game screen before it builds, while LoadNormalLevel
 * builds without one. A replay needs the levelConfig that one of these two has stored, and
 * ClearCurrentLevel drops it again.
 */
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Screens.Home;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Level.Control;

/// <summary>Starts, replays and continues normal levels: the screen first, then its notice, then the level.</summary>
public sealed partial class NormalGameUICtr : BaseGameUICtr<NormalGameUICtr>
{
    /// <summary>
    /// normalStart and loadLevel build alike, through StartLevel; the other two have branches of
    /// their own.
    /// </summary>
    public enum StartLevelType { normalStart, replayStart, failContinue, loadLevel }

    public LevelConfig? levelConfig { get; private set; }

    protected override RopeLevelType LevelType => RopeLevelType.Normal;

    protected override int? LevelId => levelConfig?.levelId;

    public void StartNormalLevelWithGameView(LevelConfig? config)
    {
        if (config is null)
            return;
        levelConfig = config;
        Panel_GameView.ShowView(config);
        Debuger.Log("打开游戏界面，加载了场景");
        StartLevelWithType(StartLevelType.normalStart);
    }

    public void ReplayStartNormalLevel()
    {
        // With no level stored there is nothing to replay, and neither the restart event nor an
        // advert goes out.
        if (levelConfig is null)
            return;
        MainLevelStatisticsHelper.SendLevelFunnelEvent(Play_Level_Action.restart, levelConfig.levelId);
        // The result is ignored, so the replay goes ahead whether or not an advert was shown.
        CheckShowInterstitialAd(RopeLevelType.Normal, levelConfig.levelId, Scenes_ShowAd.level_failed);
        StartLevelWithType(StartLevelType.replayStart);
    }

    /// <summary>
    /// Unlike a replay, this sends no restart event and asks for no advert.
    /// </summary>
    public void ContinueNormalLevel() => StartLevelWithType(StartLevelType.failContinue);

    /// <summary>Builds a level without opening its screen; without a level, turns to the empty board.</summary>
    public void LoadNormalLevel(LevelConfig? config)
    {
        // Stored even when null, so that LevelId and a later replay do not still refer to the
        // level before.
        levelConfig = config;
        if (config is null)
            GameController.Instance.ActiveScene();
        else
            StartLevelWithType(StartLevelType.loadLevel);
    }

    public void StartPlay() => GameController.Instance.StartPlay();

    public void ClearCurrentLevel()
    {
        GameController.Instance.ClearCurrentLevel();
        levelConfig = null;
    }

    public void ShowMainView(LevelConfig? config, GameViewExitData? exitData, Action? onAfterShown) =>
        Panel_MainView_Gallery.ShowView(config, exitData, onAfterShown);

    public bool HasNetwork() => GameUtil.IsNetworkAvailable();

    /// <summary>
    /// The kind of start that failed is not remembered: a continue or a replay is also retried
    /// through StartLevel.
    /// </summary>
    protected override void RetryLoading() => StartLevelWithType(StartLevelType.normalStart);

    protected override void CloseGameView() => UIManager.Instance.GetWindow<Panel_GameView>()?.HideView(isWin: false);

    private void StartLevelWithType(StartLevelType type) => BuildLevel(levelId =>
    {
        var game = GameController.Instance;
        if (type == StartLevelType.failContinue)
            game.ContinueLevel();
        else if (type == StartLevelType.replayStart)
            game.ReplayLevel();
        else
            game.StartLevel(levelId);
        return game.IsLevelLoaded;
    });
}
