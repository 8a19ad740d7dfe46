/*
 * Runs one timed challenge level at a time, with its play state in RopeGameStatus_Challenge, apart
 * from that of normal levels. StartLevel picks the config and settles whether a pass pays;
 * ReplayLevel does the loading for starts and replays alike. StartPlay must follow before the
 * level can be paused.
 */
using Hueknot.Framework.Events;
using Hueknot.Game.Config;
using Hueknot.Rope;
using Hueknot.Rope.Challenge;
using State = Hueknot.Rope.RopeGameStatus_Challenge.State;

namespace Hueknot.Game.Levels;

/// <summary>Drives the timed challenge levels, which pay coins for a first pass and no paint.</summary>
public sealed class GameController_Challenge : BaseGameController<GameController_Challenge>
{
    private LevelChallengeConfig? m_CurrentLevelConfig;
    private bool m_AllowGetRewardGoldCoin = true;

    protected override RopeLevelType LevelType => RopeLevelType.Challenge;

    private static RopeController_Challenge Ropes => RopeController_Challenge.Instance;

    public override void StartLevel(int levelID)
    {
        if (DataHelper.GetLevelChallengeConfig(levelID) is not { } config)
            return;
        // Settled before play, so a pass recorded later in this run does not change what DoWin
        // pays.
        m_AllowGetRewardGoldCoin = DataHelper.GetLevelPassInfo_Challenge(levelID) is null;
        m_CurrentLevelConfig = config;
        ReplayLevel();
    }

    public override void ReplayLevel()
    {
        if (m_CurrentLevelConfig is not { } config)
            return;
        // The steps inside run only for a playable file, so a bad one clears this board but leaves
        // the normal level alone.
        LoadLevel(config.levelName, level =>
        {
            RopeGameStatus_Challenge.state = State.None;
            // Each controller clears the other's level when it builds its own.
            GameController.Instance.ClearCurrentLevel();
            SceneController_Challenge.Instance.LoadScene(level.sceneData, useRandomColor: false);
            Ropes.LoadRopes(level.ropeDatas, colorFromData: false, config.limitTime);
        });
    }

    public override void StartPlay() => RopeGameStatus_Challenge.state = State.Playing;

    public override void ClearCurrentLevel()
    {
        Ropes.RemoveAllRope();
        SceneController_Challenge.Instance.RemoveAllSlots();
        SceneController_Challenge.Instance.RemoveDevice();
        IsLevelLoaded = false;
        RopeGameStatus_Challenge.state = State.None;
    }

    public override int GetCurrentLevelID() => m_CurrentLevelConfig?.levelId ?? -1;

    public IRopeRuntimeData_Challenge GetRuntimeData() => Ropes.runtimeData;

    /// <summary>
    /// Steps and play time are read now, the coins after the delay. A level passed before reports
    /// -1 coins.
    /// </summary>
    public void DoWin(float delay) => StartRoutine(_DoWin(delay, Ropes.runtimeData.CurrentStep, Ropes.runtimeData.PlayTime,
        () => new() { rewardGoldCoin = m_AllowGetRewardGoldCoin ? CalcLevelRewardGoldCoin() : -1 }));

    public void DoLose() => StartRoutine(_DoLose(LoseType.Normal, loseRopeID: 0, Ropes.CanDoFinishProcess));

    /// <summary>
    /// Level 5 with a RemainTime of 12.4 pays 24.8 + 35 = 59.8, rounded to 60 coins.
    /// </summary>
    public int CalcLevelRewardGoldCoin() => Scalar.RoundToInt(2 * Ropes.runtimeData.RemainTime + (GetCurrentLevelID() + 30));

    protected override bool TrySetPaused(bool isPause)
    {
        // Only Playing can be paused and only Pause resumed; otherwise nothing changes and no
        // event is raised.
        if (RopeGameStatus_Challenge.state != (isPause ? State.Playing : State.Pause))
            return false;
        RopeGameStatus_Challenge.state = isPause ? State.Pause : State.Playing;
        return true;
    }
}
