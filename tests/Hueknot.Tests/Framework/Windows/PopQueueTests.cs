/*
 * Checks the queue that shows pop-up windows one after another for a scene. Each test adds
 * entries, activates the scene and then steps the host, since a window appears during a step and
 * not inside the call that queued it. What is on screen is read back through UIManager.
 */
using Hueknot.Framework.Windows;

namespace Hueknot.Tests.Framework.Windows;

public class PopQueueTests : HostedTest
{
    private const PopWindowScene Scene = PopWindowScene.StartLevel;

    private static PopWindowManager Queue => PopWindowManager.Instance;

    [IsolatedFact]
    public void Pop_ups_come_one_at_a_time_and_the_queue_then_switches_itself_off()
    {
        Queue.AddWindow<DialogWindow>(Scene);
        // Its check answers false, so the bar is passed over and the home window follows the
        // dialog directly.
        Queue.AddWindow<BarWindow>(Scene, checkFun: () => false);
        Queue.AddWindow<HomeWindow>(Scene, new UIWindowContextData { ["tag"] = 7 }, () => true);
        Queue.SetActive(Scene, true);
        Host.StepSeconds(2);
        var dialog = Assert.IsType<DialogWindow>(Assert.Single(UIManager.Instance.GetAllShownWindows()!));
        Assert.True(Queue.IsExistWindow<DialogWindow>() && Queue.IsExistWindow<HomeWindow>(Scene));

        dialog.btn_ok.Clicked += () => dialog.Hide();
        Host.Tap(dialog.btn_ok).StepUntil(() => !dialog.Node.ActiveSelf).Step();
        Assert.Null(UIManager.Instance.GetAllShownWindows());
        Host.Step();
        var home = Assert.IsType<HomeWindow>(Assert.Single(UIManager.Instance.GetAllShownWindows()!));
        Assert.Contains("BeforeShow7", home.Seen);

        home.Close(animate: false);
        Host.Step(2);
        Assert.False(Queue.GetActive(Scene) || Queue.IsExistWindow());
    }

    [IsolatedFact]
    public void Entries_wait_while_the_scene_is_inactive_or_the_queue_is_held()
    {
        Queue.SetActive(Scene, true);
        // This step lets the empty queue switch itself off, so the entry added next finds its
        // scene inactive and waits.
        Host.Step();
        Queue.AddWindow<HomeWindow>(Scene);
        Host.Step(5);
        Queue.Stop = true;
        // The scene is active again here, so it is Stop alone that holds the entry back.
        Queue.SetActive(Scene, true);
        Host.Step(5);
        Assert.False(UIManager.Instance.IsWindowShown<HomeWindow>());

        Queue.Stop = false;
        Host.Step();
        Assert.True(UIManager.Instance.IsWindowShown<HomeWindow>());
    }
}
