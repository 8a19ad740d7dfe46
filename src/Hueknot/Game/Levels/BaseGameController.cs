using System.Collections;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Rope;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Objects;

namespace Hueknot.Game.Levels;

/// <summary>Takes a level from its start to its end, and tells the game: what normal and challenge levels share.</summary>
public abstract class BaseGameController<T> : VantorSingleton<T>, IGameController where T : BaseGameController<T>
{
    /// <summary>The last start or replay built its level. When it is false after one, the level's file is at fault.</summary>
    public bool IsLevelLoaded { get; protected set; }

    protected abstract RopeLevelType LevelType { get; }

    public abstract void StartLevel(int levelID);

    public abstract void StartPlay();

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public abstract void ReplayLevel();

    public abstract void ClearCurrentLevel();

    public void ActiveScene() => RopeSceneManager.Instance.ActiveScene(LevelType);

    public abstract int GetCurrentLevelID();

    /// <summary>Zero when there is no such slot.</summary>
    public Vector3 GetHandleSlotPos(int handleSlotID) =>
        Facade.sceneController.GetHandleSlot(handleSlotID)?.Node.Position ?? default;

    /// <summary>The rope rules call this when the player can do no more, before the win or the loss.</summary>
    public void DoPreEnd() =>
        GameResponse.Rope.onRopeLevelPreEnd?.Invoke(new() { levelType = LevelType, levelID = GetCurrentLevelID() });

    protected override void OnInit() => RopeColorTemplate.Load();

    /// <summary>Moves between playing and paused, and answers false in any other state.</summary>
    protected abstract bool TrySetPaused(bool isPause);

    /// <summary>Has <paramref name="build"/> set the level up and announces it. An unplayable file clears the board.</summary>
    protected void LoadLevel(string levelName, Action<RopeLevelData> build)
    {
        if (LevelFile.Load(LevelType, levelName) is not { } level)
        {
            ClearCurrentLevel();
            return;
        }

        ActiveScene();
        RopeSetting.Prepare();
        build(level);
        IsLevelLoaded = true;
        GameResponse.Rope.onRopeLevelStartProcess?.Invoke(new() { levelID = GetCurrentLevelID() });
    }

    /// <param name="describeWin">Gives the reward once the delay has passed.</param>
    protected IEnumerator _DoWin(float delay, int stepCount, float passTime, Func<RopeLevelWinProcessArgs> describeWin)
    {
        GameResponse.Rope.onRopeLevelPreWin?.Invoke(
            new() { levelType = LevelType, levelID = GetCurrentLevelID(), stepCount = stepCount, passTime = passTime });
        yield return Wait.Seconds(delay);

        var win = describeWin();
        (win.levelType, win.levelID) = (LevelType, GetCurrentLevelID());
        GameResponse.Rope.onRopeLevelWinProcess?.Invoke(win);
    }

    protected IEnumerator _DoLose(LoseType loseType, int loseRopeID, Func<bool> canFinish)
    {
        GameResponse.Rope.onRopeLevelPreLose?.Invoke(
            new() { levelType = LevelType, levelID = GetCurrentLevelID(), loseType = loseType, loseRopeID = loseRopeID });
        while (!canFinish())
            yield return null;

        GameResponse.Rope.onRopeLevelLoseProcess?.Invoke(
            new() { levelType = LevelType, levelID = GetCurrentLevelID(), loseType = loseType, loseRopeID = loseRopeID });
    }

    private void SetPaused(bool isPause)
    {
        if (TrySetPaused(isPause))
            GameResponse.Rope.onRopeGamePauseOrResume?.Invoke(new() { levelType = LevelType, isPause = isPause });
    }
}
