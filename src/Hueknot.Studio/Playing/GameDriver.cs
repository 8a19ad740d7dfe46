using Hueknot.Data;
using Hueknot.Desktop;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Rope;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Rules;

namespace Hueknot.Studio.Playing;

/// <summary>A move of a record that was not made, counted from 1.</summary>
/// <param name="Slot">The slot at fault: the one moved from, or for <see cref="MoveFault.Taken"/> the one moved to.</param>
internal readonly record struct StoppedMove(int Move, int Slot, MoveFault Fault)
{
    /// <summary>What <paramref name="name"/> says of it in a line.</summary>
    public string Describe(string name) => Fault switch
    {
        MoveFault.NoHandle => $"{name}: move {Move} is from slot {Slot}, which holds no handle",
        MoveFault.Taken => $"{name}: move {Move} is to slot {Slot}, which holds a handle",
        _ => $"{name}: move {Move} is from slot {Slot} to itself, which moves nothing",
    };
}

/// <summary>Why a move of a record cannot be made by its two taps.</summary>
internal enum MoveFault
{
    /// <summary>Its first tap would lift nothing.</summary>
    NoHandle,

    /// <summary>Its second tap would lift the handle there rather than put one down.</summary>
    Taken,

    /// <summary>Its second tap would put the handle back where it was, which the game counts as no move.</summary>
    ToItself,
}

/// <summary>Plays the real game as a player would: by the pointer, on what is on the screen.</summary>
internal sealed partial class GameDriver(GameHost host)
{
    public GameHost Host => host;

    public bool IsChallenge => RopeSceneManager.Instance.currentLevelType == RopeLevelType.Challenge;

    /// <summary>A level takes input.</summary>
    public bool IsPlaying =>
        RopeGameStatus.state == RopeGameStatus.State.Playing || RopeGameStatus_Challenge.state == RopeGameStatus_Challenge.State.Playing;

    public int StepsTaken => IsChallenge ? RopeController_Challenge.Instance.runtimeData.CurrentStep : RopeController.Instance.runtimeData.CurrentStep;

    public bool IsHandleMoving =>
        IsChallenge ? RopeController_Challenge.Instance.IsRopeHandleTweening() : RopeController.Instance.IsRopeHandleTweening();

    /// <summary>The shipped solution of the level on the screen.</summary>
    public string CurrentSolution => Solution(IsChallenge
        ? DataHelper.GetLevelChallengeConfig(Facade.gameController.GetCurrentLevelID())!.levelName
        : DataHelper.GetLevelConfig(Facade.gameController.GetCurrentLevelID())!.levelName);

    public static BaseWindow[] ShownWindows => UIManager.Instance.GetAllShownWindows() ?? [];

    private bool IsAtRest => IsChallenge ? RopeController_Challenge.Instance.CanDoFinishProcess() : RopeController.Instance.CanDoFinishProcess();

    /// <summary>The shipped solution of the level with that file name.</summary>
    public static string Solution(string levelName) =>
        File.ReadAllText(Path.Combine(Folders.Content, "solutions", $"{levelName}.{RopeDataDefine.kRecordFileExtensions}"));

    /// <summary>The window, if it is shown.</summary>
    public static T? Shown<T>() where T : BaseWindow => ShownWindows.OfType<T>().FirstOrDefault();

    /// <summary>Whatever would take a click, and is neither covered nor off the screen.</summary>
    public static List<Node> Tappables() =>
    [
        .. World.FindAll<IClickHandler>().Where(handler => handler is not Control { Interactable: false })
            .Select(handler => ((Component)handler).Node).Where(HeadlessHost.CanTap),
    ];

    /// <summary>Starts the game and lets it load, with every level before <paramref name="level"/> passed and its paint poured.</summary>
    public GameDriver Boot(int level = 1) => Boot(() => level);

    /// <summary>The same for a level that is chosen once the tables have loaded.</summary>
    /// <param name="start">In place of the desktop's start, for a game on another device.</param>
    public GameDriver Boot(Func<int> level, Action? start = null)
    {
        bool isLoaded = false;
        GameResponse.Load.onInitDataLoadProgress += _ => PassLevelsBefore(level());
        GameResponse.Common.onDataInitFinish += _ => isLoaded = true;
        (start ?? DesktopGame.Start)();
        host.StepUntil(() => isLoaded);
        return this;
    }

    /// <summary>Boots, and waits until that level takes input.</summary>
    public GameDriver StartAt(int level)
    {
        Boot(level);
        return AwaitPlay();
    }

    public GameDriver AwaitPlay()
    {
        host.StepUntil(() => IsPlaying);
        return this;
    }

    /// <summary>Waits until the window is shown and has finished its entrance.</summary>
    public T Await<T>(float seconds = 20) where T : BaseWindow
    {
        host.StepUntil(() => Shown<T>() is { IsLock: false }, seconds, typeof(T).Name);
        return Shown<T>()!;
    }

    public Vector2 SlotOnScreen(int slot) => Camera.Main!.WorldToScreen(Facade.sceneController.GetHandleSlot(slot)!.GetSlotPos());

    /// <summary>Taps a handle slot, and waits for the handle that this lifts or moves.</summary>
    public GameDriver TapSlot(int slot)
    {
        host.Tap(SlotOnScreen(slot)).StepUntil(() => !IsHandleMoving);
        return this;
    }

    public GameDriver Drag(int from, int to, float seconds = 0.25f)
    {
        host.Drag(SlotOnScreen(from), SlotOnScreen(to), seconds).StepUntil(() => !IsHandleMoving);
        return this;
    }

    /// <summary>Gives the ropes time to swing free, and waits until the freed ones have left.</summary>
    public GameDriver Settle()
    {
        host.StepSeconds(0.5f).StepUntil(() => IsAtRest);
        return this;
    }

    /// <inheritdoc cref="TryPlay"/>
    public GameDriver Play(string steps)
    {
        TryPlay(steps);
        return this;
    }

    /// <summary>
    /// Makes the moves of a record by taps, for as long as the level takes them. A move from a slot that holds no handle, or
    /// to another that holds one, is not made, nor any after it: its second tap would lift the handle at the slot moved to,
    /// and put the rest out of step. Nor is a move from a slot to itself, which the game would not count, so that the record
    /// would be played as one move short of what it says.
    /// </summary>
    /// <returns>That move, counted from 1, and the slot at fault; null when there was none.</returns>
    public StoppedMove? TryPlay(string steps)
    {
        foreach (var (index, step) in (RopeRecorder.LoadFromString(steps) ?? []).Index().TakeWhile(_ => IsPlaying))
        {
            var (from, to) = (step.handleSlotID_src, step.handleSlotID_dest);
            if (Facade.sceneController.GetHandleSlot(from) is { activeHandle: null })
                return new StoppedMove(index + 1, from, MoveFault.NoHandle);
            if (to == from)
                return new StoppedMove(index + 1, from, MoveFault.ToItself);
            if (Facade.sceneController.GetHandleSlot(to) is { activeHandle: not null })
                return new StoppedMove(index + 1, to, MoveFault.Taken);
            TapSlot(from).TapSlot(to).Settle();
        }
        return null;
    }

    /// <summary>Plays the shipped solution of the level on the screen.</summary>
    public GameDriver Solve() => Play(CurrentSolution);

    /// <summary>The first slot named in a record that the level on the screen does not have; null when it has them all.</summary>
    public int? MissingSlot(string steps)
    {
        foreach (var step in RopeRecorder.LoadFromString(steps) ?? [])
        {
            foreach (int slot in (int[])[step.handleSlotID_src, step.handleSlotID_dest])
            {
                if (Facade.sceneController.GetHandleSlot(slot) is null)
                    return slot;
            }
        }
        return null;
    }

    /// <summary>Has the save pass a level that was not won, as if in its fewest moves.</summary>
    /// <remarks>Alone, it leaves the level's bucket owed to its picture, which the home screen pours as it next enters.</remarks>
    public static void PassLevel(int level) =>
        DataManager.Instance.playerDataProxy.RecordPass(level, DataHelper.GetLevelConfig(level)?.minMoves ?? 0);

    private static void PassLevelsBefore(int level)
    {
        var player = DataManager.Instance.playerDataProxy;
        for (int passed = player.GetCurrentLevelID(); passed < level; passed++)
            PassLevel(passed);
        player.CatchUpPictures();
    }
}
