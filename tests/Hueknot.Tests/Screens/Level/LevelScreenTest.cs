using Hueknot.Engine.Platform;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Rope;
using Hueknot.Rope.Objects;
using Hueknot.Screens.Level;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Popups.Losing;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Screens.Level;

/// <summary>Plays the in-level screen, mostly over level 2's knot: two crossed pairs, in slots 0, 1 and 4, 5.</summary>
public abstract class LevelScreenTest : GameTest
{
    protected const string FreeLeftPair = "02";
    protected const string FreeRightPair = "50";

    protected static Panel_GameView View => GameDriver.Shown<Panel_GameView>()!;

    protected static MainLevelComp Hud => View.mainLevelComp;

    /// <summary>Every text that is active on the screen, without its tags.</summary>
    protected static string[] Texts => [.. View.Node.GetAllInChildren<Text>().Select(text => string.Join(' ', text.Lines))];

    protected static string MovesShown => Hud.moveInfoPanel.moveNunTxt.Value;

    /// <summary>How the screen has been left so far.</summary>
    protected List<(int Level, bool IsWin)> Exits { get; } = [];

    protected static RopeHandle? HandleIn(int slot) => Facade.sceneController.GetHandleSlot(slot)!.activeHandle;

    protected static bool IsVisible(Component part) => part.Node.ActiveInHierarchy;

    /// <summary>Opens a level, and stops as its start tip begins.</summary>
    protected void Open(int level, Action<LevelConfig>? configure = null)
    {
        GameResponse.Load.onInitDataLoadProgress += _ => configure?.Invoke(DataHelper.GetLevelConfig(level)!);
        UIBridge.onNormalGameViewExit += args => Exits.Add((args.gameViewExitData.levelId, args.gameViewExitData.iswin));
        Driver.Boot(level);
        Host.StepUntil(() => GameDriver.Shown<Panel_GameView>() is not null);
    }

    /// <summary>Opens a level with the two pairs for its knot and six moves.</summary>
    protected void OpenPairs(int level = 11, Action<LevelConfig>? configure = null) => Open(level, config =>
    {
        (config.levelName, config.limitValue, config.ropeStepLimitInfos) = ("level_002", 6, null);
        configure?.Invoke(config);
    });

    protected void ContinueByVideo()
    {
        Host.Tap(Driver.Await<Panel_OutOfMovesTipView>().okBtn);
        Driver.AwaitPlay();
        Host.StepUntil(() => UIManager.Instance.GetWindow<Panel_OutOfMovesTipView>() is not { IsShown: true });
    }

    protected void AssertLeaves(int level, bool isWin)
    {
        Host.StepUntil(() => Exits.Count > 0, seconds: 10);
        Assert.Equal([(level, isWin)], Exits);
        Assert.Null(GameDriver.Shown<Panel_GameView>());
    }

    protected int TimesHeard(string sound) => Host.Sounds.Count(played => played.Name == sound);

    /// <summary>The calls that the device has had and that contain the word.</summary>
    protected static int DeviceCalls(string word)
    {
        string path = Path.Combine(Folders.Data, "device.log");
        using var log = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd().Split('\n').Count(line => line.Contains(word));
    }
}
