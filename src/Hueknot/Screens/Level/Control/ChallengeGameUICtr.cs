/*
 * Remembers the chosen challenge level and leads a fresh start and a replay through one private
 * method, which gives the inherited BuildLevel a callback that takes the level id. The callback
 * drives GameController_Challenge and returns its IsLevelLoaded. StartChallengeLevel has to come
 * first: until it has stored a config, LevelId is null and a replay does nothing.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Screens.Challenge.Play;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Level.Control;

/// <summary>Starts and replays challenge levels for the screens.</summary>
public sealed class ChallengeGameUICtr : BaseGameUICtr<ChallengeGameUICtr>
{
    public enum StartLevelType { normalStart, replayStart }

    public LevelChallengeConfig? challengeConfig { get; private set; }

    protected override RopeLevelType LevelType => RopeLevelType.Challenge;

    protected override int? LevelId => challengeConfig?.levelId;

    public void StartChallengeLevel(LevelChallengeConfig? config, Action? onLevelLoadFinish)
    {
        if (config is null)
            return;
        // LevelId is read from this property, so it is set before the screen opens and the build
        // begins; later, both would still find the previous level's id.
        challengeConfig = config;
        Panel_ChallengeGameView.ShowView(config, onLevelLoadFinish);
        StartLevelWithType(StartLevelType.normalStart);
    }

    public void ReplayStartChallengeLevel()
    {
        if (LevelId is not { } levelId)
            return;
        MainLevelStatisticsHelper.SendLevelFunnelEvent(Play_Level_Action.restart, levelId);
        StartLevelWithType(StartLevelType.replayStart);
    }

    public void StartPlay() => GameController_Challenge.Instance.StartPlay();

    public void ClearCurrentLevel() => GameController_Challenge.Instance.ClearCurrentLevel();

    /// <summary>
    /// A retry goes through StartLevel even if the load that failed was a replay, and it sends no
    /// restart event.
    /// </summary>
    protected override void RetryLoading() => StartLevelWithType(StartLevelType.normalStart);

    protected override void CloseGameView() => UIManager.Instance.GetWindow<Panel_ChallengeGameView>()?.HideView(isWin: false);

    private void StartLevelWithType(StartLevelType type) => BuildLevel(levelId =>
    {
        var game = GameController_Challenge.Instance;
        if (type == StartLevelType.replayStart)
            game.ReplayLevel();
        else
            game.StartLevel(levelId);
        return game.IsLevelLoaded;
    });
}
