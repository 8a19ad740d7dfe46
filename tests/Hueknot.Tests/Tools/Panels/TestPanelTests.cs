/*
 * Taps and types into the test panel of a running game and checks what that does to the game
 * itself: the level that starts, the user group, the prop counts and the mode. Two tests get their
 * panel from OpenDrawer, which starts at level 3 and slides the drawer open. The third opens the
 * panel from an event during startup and follows its pass button through play, pause and a
 * challenge.
 */
using Hueknot.Data.Prefs;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Studio.Tools;
using Hueknot.Tools.Panels;

namespace Hueknot.Tests.Tools.Panels;

public sealed class TestPanelTests : GameTest
{
    [IsolatedFact]
    public void Only_a_positive_number_starts_a_level()
    {
        TestPanel panel = OpenDrawer();
        List<int> asked = [];
        UIBridge.onNormalLevelItemClick += args => asked.Add(args.levelId);

        foreach (string text in (string[])["0", "-3", "abc", "12"])
            Host.Tap(panel.inputField).Type(text).Tap(panel.btn).StepSeconds(0.5f);

        // "0", "-3" and "abc" raise no event, so the list holds the one 12.
        Assert.Equal([12], asked);
        Host.Tap(panel.testSwitchBtn).StepSeconds(0.5f);
        Assert.False(panel.testPanel.ActiveSelf);
        Driver.AwaitPlay().Solve().AwaitHome();
        // Winning level 12 moves the player on to 13, which proves that the typed level was played
        // and not level 3.
        Assert.Equal(13, DataHelper.GetPlayerCurrentLevelID());
    }

    [IsolatedFact]
    public void The_buttons_change_the_group_the_props_and_the_mode()
    {
        TestPanel panel = OpenDrawer();
        Assert.Equal($"{GlobalData.UserGroupId}", panel.groupId_txt.Value);
        // 100 lies outside the range checked below, so the test passes only if the tap picks a new
        // group.
        GlobalData.UserGroupId = 100;
        Host.Tap(panel.groupId_btn);
        Assert.InRange(GlobalData.UserGroupId, 0, 99);
        Assert.Equal($"{GlobalData.UserGroupId}", panel.groupId_txt.Value);

        PropType[] props = [PropType.Hammer, PropType.PaintBucket, PropType.LevelVideoGuide];
        // The spread reads the counts before the tap; a lazy query would read them after it and
        // compare the new counts with themselves plus 10.
        int[] expected = [.. props.Select(prop => DataHelper.GetMyPropCount(prop) + 10)];
        Host.Tap(panel.hammer_btn);
        Assert.Equal(expected, props.Select(DataHelper.GetMyPropCount));

        Assert.Equal(("模式:普通", false), Mode());
        Host.Tap(panel.testModelBtn).StepSeconds(1);
        Assert.Equal(("模式:录制测试", false), Mode());
        panel.IsFinishNormalLevle = true;
        Assert.Equal(("模式:录制测试", true), Mode());
        Host.Tap(panel.testModelBtn);
        Assert.Equal(("模式:普通", false), Mode());

        (string, bool) Mode() => (panel.testModelTxt.Value, panel.recordStepBtn.Node.ActiveSelf);
    }

    [IsolatedFact]
    public void The_pass_button_shows_only_during_play()
    {
        // The handler has to be in place before StartAt, because the event is raised while the
        // game starts.
        GameResponse.Common.onDataInitFinish += _ => PanelsCommand.Open();
        Driver.StartAt(26);
        Node button = UIManager.Instance.GetWindow<Panel_Test>()!.btn_PassRopeLevel.Node;
        Assert.True(button.ActiveSelf);
        GameController.Instance.Pause();
        Assert.False(button.ActiveSelf);
        GameController.Instance.Resume();

        Driver.EnterChallenge(1);
        Assert.True(button.ActiveSelf);
        Driver.Solve();
        Assert.False(button.ActiveSelf);
    }

    private TestPanel OpenDrawer()
    {
        Driver.StartAt(3);
        TestPanel panel = PanelsCommand.Open();
        Host.Step(2);
        Assert.False(panel.testPanel.ActiveSelf);
        Host.Tap(panel.testSwitchBtn).Step();
        return panel;
    }
}
