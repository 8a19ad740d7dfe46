using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Rope;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Rules;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Rope;

/// <summary>Plays level 2: two crossed pairs in slots 0, 1 and 4, 5, each freed by one move of its solution.</summary>
public abstract class RopeTest : GameTest
{
    protected static string FirstMove => GameDriver.Solution("level_002")[..2];

    protected static string SecondMove => GameDriver.Solution("level_002")[2..];

    protected static RopeController Ropes => RopeController.Instance;

    /// <summary>The level's ends so far, as "pre-end", "win" and "lose" with the reason and the rope.</summary>
    protected List<string> Ends { get; } = [];

    protected static RopeHandle? HandleIn(int slot) => Facade.sceneController.GetHandleSlot(slot)!.activeHandle;

    protected void Start(Action<LevelConfig>? configure = null)
    {
        GameResponse.Load.onInitDataLoadProgress += _ => configure?.Invoke(DataHelper.GetLevelConfig(2)!);
        GameResponse.Rope.onRopeLevelPreEnd += _ => Ends.Add("pre-end");
        GameResponse.Rope.onRopeLevelWinProcess += _ => Ends.Add("win");
        GameResponse.Rope.onRopeLevelLoseProcess += args => Ends.Add($"lose {args.loseType} {args.loseRopeID}");
        Driver.StartAt(level: 2);
    }

    protected void AssertEnds(string outcome)
    {
        Host.StepUntil(() => Ends.Count == 2, seconds: 10);
        Assert.Equal(["pre-end", outcome], Ends);
    }

    protected static void Replay()
    {
        GameController.Instance.ReplayLevel();
        GameController.Instance.StartPlay();
    }
}
