/*
 * Runs one normal level at a time. A start or replay finds the level's config and its picture's,
 * then LoadLevel reads the file and hands it to Build, which leaves the state at None. StartPlay
 * sets Playing, and only from there can the level be paused. DoWin and DoLose start the base
 * class's routines, which announce the end in two steps.
 */
using Hueknot.Framework.Events;
using Hueknot.Game.Config;
using Hueknot.Game.Painting;
using Hueknot.Rope;
using Hueknot.Rope.Effects;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Rules;
using Hueknot.Rope.Scenes;
using State = Hueknot.Rope.RopeGameStatus.State;

namespace Hueknot.Game.Levels;

/// <summary>Drives the normal levels, each of which earns a bucket of paint.</summary>
public sealed partial class GameController : BaseGameController<GameController>
{
    /// <summary>
    /// Set together with the picture config before the level's file is read, and kept by
    /// ClearCurrentLevel, so a cleared level can still be replayed.
    /// </summary>
    private LevelConfig? m_CurrentLevelConfig;
    private PicConfig? m_CurrentPicConfig;

    protected override RopeLevelType LevelType => RopeLevelType.Normal;

    private static RopeController Ropes => RopeController.Instance;

    private static BarrelObject Barrel => SceneController.Instance.barrelObj;

    public override void StartLevel(int levelID) => StartLevel(DataHelper.GetLevelConfig(levelID), showBarrel: false);

    public override void ReplayLevel() => StartLevel(m_CurrentLevelConfig, showBarrel: true);

    public override void StartPlay()
    {
        // A start leaves the barrel hidden while a replay has already shown it, so this avoids
        // initialising it twice.
        if (!Barrel.IsShow())
            ShowBarrel();
        RopeGameStatus.state = State.Playing;
    }

    /// <summary>Lets a lost level go on, provided that it has been given steps again.</summary>
    public bool ContinueLevel()
    {
        if (!Ropes.runtimeData.CanContinue())
            return false;
        Ropes.runtimeData.ContinuePlay();
        RopeGameStatus.state = State.Playing;
        return true;
    }

    public override void ClearCurrentLevel()
    {
        EffController.Instance.ClearCurrentRopeFreeDropEff();
        Ropes.RemoveAllRope();
        SceneController.Instance.RemoveAllSlots();
        Barrel.Hide();
        IsLevelLoaded = false;
        // In this state neither Pause nor Resume has any effect.
        RopeGameStatus.state = State.None;
    }

    public override int GetCurrentLevelID() => m_CurrentLevelConfig?.levelId ?? -1;

    public IRopeRuntimeData GetRuntimeData() => Ropes.runtimeData;

    public void DoWin(float delay)
    {
        // The bucket is granted at once, whereas the coins and the progress are worked out after
        // the delay.
        DataHelper.AddMyPropCount(PropType.PaintBucket, 1, true);
        StartRoutine(_DoWin(delay, Ropes.runtimeData.CurrentStep, passTime: 0,
            () => new() { rewardGoldCoin = CalcLevelRewardGoldCoin(), paintProgressInfo = CalcLevelPaintProgressInfo() }));
    }

    /// <summary>
    /// The loss is announced in full only once CanDoFinishProcess answers true, which is asked each
    /// frame.
    /// </summary>
    public void DoLose(LoseType loseType, int loseRopeID) =>
        StartRoutine(_DoLose(loseType, loseRopeID, Ropes.CanDoFinishProcess));

    /// <summary>From 30 coins with no move to spare up to 60 for the shortest solution.</summary>
    public int CalcLevelRewardGoldCoin()
    {
        // With a limit of 30 and minMoves of 20, 5 steps left pay 0.5 * 30 + 30 = 45 coins, and 10
        // or more pay 60. Without spare moves the division would be by zero or less, so the full
        // 60 is paid. A level must have been started.
        int spareMoves = m_CurrentLevelConfig!.limitValue - m_CurrentLevelConfig.minMoves;
        return spareMoves <= 0 ? 60 : Scalar.RoundToInt(MathF.Min((float)Ropes.runtimeData.RemainStep / spareMoves, 1) * 30 + 30);
    }

    public LevelPaintProgressInfo CalcLevelPaintProgressInfo()
    {
        var levels = m_CurrentPicConfig!.levelIds;
        // A float, so that the divisions keep their fractions: the third of 10 levels goes from
        // 0.2 to 0.3, and the tenth gives 9 + 1 == 10, all finished.
        float before = levels.IndexOf(GetCurrentLevelID());
        return new()
        {
            lastProgress = before / levels.Count,
            currentProgress = (before + 1) / levels.Count,
            isAllFinish = before + 1 == levels.Count,
        };
    }

    protected override void OnInit()
    {
        base.OnInit();
        RopeSceneManager.Instance.ActiveScene(RopeLevelType.Challenge);
    }

    protected override bool TrySetPaused(bool isPause)
    {
        // Pausing needs Playing and resuming needs Pause, so a repeated call answers false and
        // raises no event.
        if (RopeGameStatus.state != (isPause ? State.Playing : State.Pause))
            return false;
        RopeGameStatus.state = isPause ? State.Pause : State.Playing;
        return true;
    }

    private static void ShowBarrel()
    {
        Barrel.Show();
        // Needs the rope count of the level, which is why Build shows the barrel only after
        // LoadRopes.
        Barrel.InitState(Ropes.runtimeData.totalRopeCount);
    }

    private static void Build(RopeLevelData level, LevelConfig config, bool showBarrel)
    {
        RopeGameStatus.state = State.None;
        GamePaintLoader.Instance.PreLoadAsset(config.levelId);
        GameController_Challenge.Instance.ClearCurrentLevel();
        EffController.Instance.ClearCurrentRopeFreeDropEff();
        SceneController.Instance.LoadScene(level.sceneData, config.ropeColorType, config.ropeColorTypeConfig);
        // ToDictionary throws on a repeated key, so DistinctBy keeps the first limit given for a
        // sort ID: of 10 and then 5 for the same rope, 10 counts. A hammer level is limited by its
        // hammers instead of limitValue.
        Ropes.LoadRopes(
            level.ropeDatas,
            colorFromData: config.ropeColorType == LevelRopeColorType.FromRopeData,
            config.ropeStepLimitInfos?.DistinctBy(bomb => bomb.ropeSortID)
                .ToDictionary(bomb => bomb.ropeSortID, bomb => bomb.stepLimit),
            config.isHammerLevel,
            limitSteps: config.isHammerLevel ? config.hammerCount : config.limitValue);

        if (showBarrel)
            ShowBarrel();
        else
            Barrel.Hide();
    }

    private void StartLevel(LevelConfig? config, bool showBarrel)
    {
        // Also covers a replay before any start. Returning here leaves the current level as it is.
        if (config is null || DataHelper.GetPicConfig(config.picName) is not { } picture)
            return;
        (m_CurrentLevelConfig, m_CurrentPicConfig) = (config, picture);
        LoadLevel(config.levelName, level => Build(level, config, showBarrel));
    }
}
