/*
 * Checks that a level which cannot be played is refused with a message and an error, and leaves
 * the player's progress as it was. The tests reach a spoilt level by different routes: start-up,
 * the home screen's button, a restart and the challenge list. TryEachFault publishes spoilt copies
 * of a good level as bad0, bad1 and so on, enters them one after another and has AssertRefused
 * check the outcome. It enters the good level last, so the callers can go on to solve it and show
 * that the refusals blocked nothing.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Slots;
using Hueknot.Screens.Challenge.LevelList;
using Hueknot.Screens.Home;
using Hueknot.Screens.Level;
using Hueknot.Screens.Popups.Messages;
using static Hueknot.Studio.Playing.GameDriver;

namespace Hueknot.Tests.Game;

public sealed class UnplayableLevelTests : GameTest
{
    private const int Level = 12;

    /// <summary>What the error says, and how a good file is spoilt.</summary>
    private static readonly (string Fault, Func<byte[], byte[]?> Spoil)[] s_Faults =
    [
        ("it is missing", _ => null),
        ("it is damaged", _ => []),
        ("it is damaged", file => file[..^20]),
        ("it is damaged", file => [.. Enumerable.Reverse(file)]),
        ("wrong type", Edited(level => level.levelType = 1 - level.levelType)),
        ("no ropes", Edited(level => level.ropeDatas = [])),
        ("no scene", Edited(level => level.sceneData = null)),
        ("does not exist", Edited(level => level.sceneData!.pinObjName = "PinSlot_9")),
        ("does not exist", Edited(level => level.sceneData!.handleObjName = null)),
        ("particles", Edited(level => level.ropeDatas![^1].bpData = null)),
        ("particles", Edited(level => level.ropeDatas![^1].bpData!.positions = new SVector3[3])),
        ("particles", Edited(level => level.ropeDatas![0].bpData!.velocities = [])),
    ];

    [IsolatedFact]
    public void ANormalLevelEndsOnTheHomeScreen_AlsoAtStartUp()
    {
        Driver.Boot(() =>
        {
            // The name is changed before the start-up level is returned, so the very first load
            // looks for a file that is not there.
            DataHelper.GetLevelConfig(Level)!.levelName += "-gone";
            return Level;
        });
        AssertRefused<Panel_MainView_Gallery>("it is missing");

        var config = DataHelper.GetLevelConfig(Level)!;
        // The config still carries the "-gone" suffix from the boot, so it is cut off here to get
        // back the name of the good file.
        TryEachFault<Panel_MainView_Gallery>(RopeLevelType.Normal, config.levelName[..^"-gone".Length], levelName =>
        {
            config.levelName = levelName;
            Host.Tap(Driver.AwaitHome().btn_play.normalBtn);
        });

        Driver.AwaitPlay().Solve().AwaitHome();
        Assert.True(DataHelper.IsLevelPassed(Level));
    }

    [IsolatedFact]
    public void ARestartedLevelEndsOnTheHomeScreen()
    {
        var view = Driver.StartAt(Level).Await<Panel_GameView>();
        // The level is already running from its good file, so the new name matters only once the
        // restart reads the level again.
        DataHelper.GetLevelConfig(Level)!.levelName = "gone";

        Host.StepSeconds(3).Tap(view.mainLevelComp.restartBtn);

        AssertRefused<Panel_MainView_Gallery>("it is missing");
    }

    [IsolatedFact]
    public void AChallengeEndsOnTheList()
    {
        Driver.StartAt(Level);
        var config = DataHelper.GetLevelChallengeConfig(1)!;
        TryEachFault<Panel_ChallengeLevelList>(RopeLevelType.Challenge, config.levelName, levelName =>
        {
            config.levelName = levelName;
            Driver.TapChallenge(1);
        });

        Driver.AwaitPlay().Solve().AcceptChallengeWin();
    }

    /// <summary>
    /// Parses the bytes afresh on each call, so an edit never reaches the good level or another
    /// fault.
    /// </summary>
    private static Func<byte[], byte[]?> Edited(Action<RopeLevelData> edit) => file =>
    {
        var level = RopeLevelDataParser.ToRopeLevelData(file)!;
        edit(level);
        return RopeLevelDataParser.ToBytes(level);
    };

    /// <summary>Ends by entering the good level.</summary>
    private void TryEachFault<TScreen>(RopeLevelType type, string goodLevel, Action<string> enter) where TScreen : BaseWindow
    {
        foreach (var (index, (fault, spoil)) in s_Faults.Index())
        {
            // A null from the spoiler means no file is published, so bad0 stays missing. An empty
            // array is not null, so bad1 is published with no bytes.
            if (spoil(LevelFiles.Read(type, goodLevel)) is { } file)
                LevelFiles.Publish(type, $"bad{index}", file);
            enter($"bad{index}");
            AssertRefused<TScreen>(fault);
        }
        enter(goodLevel);
    }

    private void AssertRefused<TScreen>(string fault) where TScreen : BaseWindow
    {
        var screen = Driver.Await<TScreen>();
        Host.StepSeconds(1);
        Assert.Equal(DataHelper.GetLocalizationText("This level could not be loaded"), Shown<Panel_CommonTipView>()!.tip.Value);
        Host.StepSeconds(5);

        AssertError(fault);
        // After six seconds the tip must be gone and the same screen instance back on top, not a
        // newly opened one.
        Assert.Same(screen, UIManager.Instance.GetCurrentTopWindow());
        Assert.False(Driver.IsPlaying);
        // Inactive parts are searched too, so a half-built level that was merely hidden would be
        // found.
        Assert.DoesNotContain(World.FindAll<Component>(includeInactive: true), part => part is RopeObject or Slot or DeviceObject);
        Assert.Equal(Level, DataHelper.GetPlayerCurrentLevelID());
        Assert.Null(DataHelper.GetLevelPassInfo_Challenge(1));
    }
}
