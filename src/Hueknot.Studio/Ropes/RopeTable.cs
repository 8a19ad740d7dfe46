using Hueknot.Engine.Hosting;
using Hueknot.Engine.Ropes.Simulation;
using Hueknot.Framework.Events;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Game.StartUp;
using Hueknot.Rope;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Layouts;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Rules;
using Hueknot.Rope.Scenes;
using Hueknot.Studio.Braids;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Ropes;

/// <summary>The game's rope scenes and controllers with no screens or limits. One per process or load context.</summary>
internal sealed class RopeTable
{
    private const float NoTimeLimit = 1e6f;

    public RopeTable(HeadlessHost host)
    {
        Driver = new GameDriver(host);
        FirstScene.RegisterResources();
        RopeScenes.Build().EnterWorld();
        GameResponse.Rope.onRopeFreeStart += freed => Freed |= freed.ropeIDs.Sum(id => 1 << id);
    }

    public GameDriver Driver { get; }

    public GameHost Host => Driver.Host;

    /// <summary>The ropes of this level that the game has judged free, as a bit mask.</summary>
    public int Freed { get; private set; }

    public RopeSolver Solver =>
        (Driver.IsChallenge ? RopeController_Challenge.Instance.solver : RopeController.Instance.solver).Solver;

    /// <summary>The rope whose handle is in a slot. A freed rope keeps its slot until it has faded.</summary>
    public static int RopeAt(int slot) =>
        Facade.sceneController.GetHandleSlot(slot)!.activeHandle?.ropeObj.ropeID ?? Braid.NoRope;

    public void Load(RopeLevelData level)
    {
        GameController.Instance.ClearCurrentLevel();
        GameController_Challenge.Instance.ClearCurrentLevel();
        RopeSceneManager.Instance.ActiveScene((RopeLevelType)level.levelType);
        Freed = 0;
        if (Driver.IsChallenge)
        {
            SceneController_Challenge.Instance.LoadScene(level.sceneData, useRandomColor: false);
            RopeController_Challenge.Instance.LoadRopes(level.ropeDatas, colorFromData: false, NoTimeLimit);
        }
        else
        {
            SceneController.Instance.LoadScene(level.sceneData, LevelRopeColorType.FromRopeData, null);
            RopeController.Instance.LoadRopes(level.ropeDatas, colorFromData: true, null, isHammerLevel: false, limitSteps: 0);
        }

        Facade.gameController.StartPlay();
        Host.Step();
    }
}
