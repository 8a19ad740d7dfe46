/*
 * Checks the window manager and the base window together: hooks, layers, masks, top window,
 * destruction, preloading, delays and adoption of placed windows. Most tests open windows through
 * a helper that waits for the opening to finish and discards its notes, then act and compare the
 * notes that follow. Drawing order is read from the canvases and other ordered parts inside a
 * window. Taps, key presses and screenshots confirm that the numbers agree with what a player
 * would see and reach.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Tests.Framework.Windows;

public class WindowTests : HostedTest
{
    /// <summary>
    /// Near a corner of the screen and off the 800 by 600 card, so a tap here lands on the dialog's
    /// mask.
    /// </summary>
    private static readonly Vector2 s_BesideTheCards = new(20, 20);

    private static UIManager Windows => UIManager.Instance;

    [IsolatedFact]
    public void An_animated_window_runs_its_hooks_in_order_and_ignores_everything_while_it_moves()
    {
        // Assigned first because the lambda below captures the variable; the callback runs after
        // the animation, when the real window is in it.
        WatchedDialog dialog = null!;
        dialog = Windows.ShowWindow<WatchedDialog>(() => dialog.Seen.Add("shown"), new UIWindowContextData { ["tag"] = 1 })!;
        // These stages run inside ShowWindow itself, before any frame, and the listener hears a
        // stage right after the window's own hook.
        Assert.Equal("Init(1080) init InitEnd(PopupRoot) BeforeShow1 beforeShow Show", dialog.Take());

        // Asked for while the window is still opening, so the hide and its callback are both
        // dropped, as are the two taps that follow.
        dialog.Hide(() => dialog.Seen.Add("dropped"));
        Host.Step(3).Tap(dialog.btn_ok).Tap(s_BesideTheCards).StepSeconds(0.3f);
        Assert.Equal("AfterShow afterShow shown", dialog.Take());

        // The window is already shown, so the same instance comes back and no show hook runs: tag
        // 2 never turns up in the notes.
        Assert.Same(dialog, Windows.ShowWindow<WatchedDialog>(new UIWindowContextData { ["tag"] = 2 }));
        Windows.ResetWindow<WatchedDialog>(new UIWindowContextData { ["tag"] = 3 });
        Host.Tap(dialog.btn_ok).Tap(s_BesideTheCards);
        Assert.Equal("Reset3 btn_ok Mask", dialog.Take());

        dialog.Hide(() => dialog.Seen.Add("hidden"));
        // While the window closes, the manager already counts it as gone but the window itself
        // still says it is shown, until the animation ends.
        Assert.Equal((false, true), (Windows.IsWindowShown<WatchedDialog>(), dialog.IsShown));
        Windows.ShowWindow<WatchedDialog>();
        Host.StepSeconds(0.3f);
        Assert.Equal("BeforeHide Hide hide(True) AfterHide afterHide(False) hidden", dialog.Take());
        Assert.False(dialog.IsShown);
    }

    [IsolatedFact]
    public void A_black_mask_dims_and_covers_what_is_behind_it_and_a_clear_one_only_covers()
    {
        HomeWindow home = Show<HomeWindow>();
        // Shown and hidden once beforehand, so that the mask is tested on a window that is being
        // reused.
        Show<DialogWindow>().Hide(animate: false);
        DialogWindow dialog = Show<DialogWindow>();
        // With its card gone the dialog consists of the mask alone, so the pixel shows the home
        // card through it: black at 0.75 leaves a quarter of the cream.
        dialog.card.SetActive(false);
        Assert.Equal(["_WindowBg", "Card"], dialog.Node.Children.Select(child => child.Name));
        PixelAssert.Near(Theme.Cream * new Color(0.25f, 0.25f, 0.25f), Host.Screenshot().GetPixel(324, 700));
        Assert.False(HeadlessHost.CanTap(home.btn_ok.Node));

        dialog.Hide(animate: false);
        Assert.True(HeadlessHost.CanTap(home.btn_ok.Node));
        Show<ShieldWindow>();
        PixelAssert.Near(Theme.Cream, Host.Screenshot().GetPixel(324, 700));
        Assert.False(HeadlessHost.CanTap(home.btn_ok.Node));
    }

    [IsolatedFact]
    public void The_window_shown_last_lies_on_top_of_its_layer_and_the_top_window_alone_takes_the_back_key()
    {
        DialogWindow dialog = Show<DialogWindow>();
        SampleWindow level = Show<LevelWindow>(), home = Show<HomeWindow>(), shield = Show<ShieldWindow>();
        // Home was shown later on the same layer, yet level keeps the lowest depths, from 100 up.
        Assert.Equal([100, 104, 103, 101, 102], OrdersIn(level));

        Host.PressKey(Key.Escape);
        // The dialog wins although it was shown first, as its layer lies above the normal one; the
        // shield lies higher still but may not become the top window.
        Assert.Equal(["Back", "", "", ""], [dialog.Take(), level.Take(), home.Take(), shield.Take()]);
        // The shield has to go first, because its mask would swallow the taps below.
        shield.Hide();
        dialog.Hide(animate: false);
        Host.PressKey(Key.Escape).Tap(home.btn_ok);
        Assert.Equal(("Back btn_ok", ""), (home.Take(), level.Take()));

        level.Hide();
        // Showing it again reuses the instance and lifts it above home, which takes the back key
        // and the tap away from home.
        Show<LevelWindow>();
        Host.PressKey(Key.Escape).Tap(level.btn_ok);
        Assert.Equal(("", "Back btn_ok"), (home.Take(), level.Take()));
    }

    [IsolatedFact]
    public void A_pop_up_is_still_on_top_after_three_hundred_screen_changes()
    {
        DialogWindow dialog = Show<DialogWindow>();
        SampleWindow[] screens = [Show<HomeWindow>(), Show<LevelWindow>()];
        for (int i = 0; i < 300; i++)
        {
            // The two screens swap roles each round, beginning with home in front.
            SampleWindow front = screens[i % 2], back = screens[1 - i % 2];
            front.Hide();
            Windows.ShowWindow(front.GetType());
            // The reshown window must clear the highest part of the other one and still stay below
            // 200. Depths that grew with every show would soon reach the dialog's layer, which
            // starts at 300.
            Assert.InRange(front.MinPanelDepth, OrdersIn(back).Max() + 1, 199);
            Assert.Equal(back.MinPanelDepth, OrdersIn(back).Min());
        }
        // The last round, i = 299, leaves the level window in front; its parts must have kept
        // their order through every change of depth.
        Assert.Equal([0, 4, 3, 1, 2], OrdersIn(screens[1]).Select(order => order - screens[1].MinPanelDepth));

        Host.PressKey(Key.Escape).Tap(dialog.btn_ok);
        Assert.Equal("Back btn_ok", dialog.Take());
    }

    [IsolatedFact]
    public void Closing_destroys_a_window_after_its_hide_or_without_one()
    {
        DialogWindow dialog = Show<DialogWindow>();
        // Closed without animation, the window leaves the shown list at once and skips the hide
        // hooks; Destroy follows on the next step.
        dialog.Close(animate: false);
        Assert.Null(Windows.GetAllShownWindows());
        Host.Step();
        Assert.Equal("Destroy", dialog.Take());

        // The lambda reads the variable when it is called, so it closes the window opened in that
        // round and not the one destroyed above.
        foreach (Action close in new Action[] { () => dialog.Close(), Windows.HideWindowAndDestroy<DialogWindow> })
        {
            dialog = Show<DialogWindow>();
            close();
            Host.StepSeconds(0.4f);
            Assert.Equal("BeforeHide Hide AfterHide Destroy", dialog.Take());
            Assert.Null(Windows.GetWindow<DialogWindow>());
        }
    }

    [IsolatedFact]
    public void Hiding_and_destroying_all_spare_the_windows_that_ask_for_it()
    {
        SampleWindow bar = Show<BarWindow>(), dialog = Show<DialogWindow>(), shield = Show<ShieldWindow>();
        // Fails the test if hiding everything raises the event meant for single windows.
        Windows.onWindowHideImmediate += _ => Assert.Fail("No hide event is due.");
        Windows.HideAllWindow(includeFixed: false);
        // The hooks have finished without a step in between, so even a window with an exit
        // animation is hidden immediately.
        Assert.Equal("BeforeHide Hide AfterHide", dialog.Take());
        Assert.Equal([bar], Windows.GetAllShownWindows()!);
        Windows.HideAllWindow(includeFixed: true);
        Assert.Null(Windows.GetCurrentTopWindow());

        Windows.DestroyAllWindow();
        Host.Step();
        // The shield was hidden like the others but survives because of its dontDestroy flag.
        Assert.Equal([false, false, true], [bar.IsAlive(), dialog.IsAlive(), shield.IsAlive()]);
    }

    [IsolatedFact]
    public void Preloading_getting_and_delaying_show_a_window_only_when_they_should()
    {
        HomeWindow home = Windows.PreLoadWindow<HomeWindow>()!;
        Assert.Equal("Init(1080) InitEnd(NormalRoot)", home.Take());
        // The window exists already, so there is nothing to create, and being fetched does not
        // show it.
        Assert.False(Windows.GetWindow<HomeWindow>(autoCreateIfNotExist: true)!.Node.ActiveSelf);
        Assert.True(Windows.GetWindow<HomeWindow>(autoShowIfNotShown: true)!.IsShown);
        // A window that has to be created is shown even though autoShowIfNotShown is false; that
        // flag matters for existing windows.
        Assert.True(Windows.GetWindow<BarWindow>(autoCreateIfNotExist: true, autoShowIfNotShown: false)!.IsShown);

        Windows.ShowWindowDelay<LevelWindow>(1);
        Host.StepSeconds(0.9f);
        Assert.Null(Windows.GetWindow<LevelWindow>());
        Host.StepSeconds(0.2f);
        Assert.True(Windows.IsWindowShown<LevelWindow>());
    }

    [IsolatedFact]
    public void A_window_prepared_unseen_neither_shows_nor_takes_the_pointer_and_is_shown_as_a_preloaded_one()
    {
        // Every frame is drawn, as in a window.
        HomeWindow home = Show<HomeWindow>();
        var drawn = Windows.uiCamera.Node.Get<Camera>()!.Target = new RenderTarget(Screen.Width, Screen.Height);
        Windows.PrepareWindow(typeof(DialogWindow));
        var dialog = Windows.GetWindow<DialogWindow>()!;
        Assert.Equal("Init(1080) InitEnd(PopupRoot)", dialog.Take());
        Host.Step();
        // The node has to be active to be drawn, so the checks after this prove that it neither
        // blocks taps nor dims the picture.
        Assert.True(dialog.Node.ActiveSelf);
        Assert.True(HeadlessHost.CanTap(home.btn_ok.Node));
        PixelAssert.Near(Theme.Cream, drawn.GetPixel(324, 700));

        // Once it has been drawn off the screen, it goes back to sleep.
        Host.StepUntil(() => !dialog.Node.ActiveSelf);

        // Shown while it is still preparing, it is shown like any pre-loaded window, its mask and all.
        Windows.PrepareWindow(typeof(DialogWindow));
        // Preparing twice must not start a second wait that later puts the window to sleep.
        Windows.PrepareWindow(typeof(DialogWindow));
        Assert.True(dialog.Node.ActiveSelf);
        Windows.ShowWindow<DialogWindow>(animate: false);
        Assert.Equal("BeforeShow Show AfterShow", dialog.Take());
        dialog.card.SetActive(false);
        // Enough frames for a leftover preparation to deactivate the window, had showing it not
        // ended that.
        Host.Step(3);
        Assert.True(dialog.Node.ActiveSelf);
        Assert.False(HeadlessHost.CanTap(home.btn_ok.Node));
        PixelAssert.Near(Theme.Cream * new Color(0.25f, 0.25f, 0.25f), drawn.GetPixel(324, 700));
    }

    [IsolatedFact]
    public void A_delayed_action_outlasts_a_hide_unless_it_depends_on_the_window_but_never_its_destruction()
    {
        HomeWindow home = Show<HomeWindow>();
        home.DelayDoAction(1, () => home.Seen.Add("kept"));
        home.DelayDoAction(1, () => home.Seen.Add("dependent"), dependentSelf: true);
        // Due at 3 seconds, but the window is closed after 2, and the test runs on to 4 to see
        // that nothing comes.
        home.DelayDoAction(3, () => home.Seen.Add("late"));
        home.Hide();
        Host.StepSeconds(2);
        home.Close(animate: false);
        Host.StepSeconds(2);
        Assert.Equal("BeforeHide Hide AfterHide kept Destroy", home.Take());
    }

    [IsolatedFact]
    public void A_window_without_a_path_is_reported_and_changes_nothing()
    {
        Assert.Null(Windows.ShowWindow<PathlessWindow>());
        Assert.Equal("CreateWindow() failed! window = PathlessWindow", Host.TakeErrors()[^1].Message);
        Assert.Null(Windows.GetAllShownWindows());
    }

    [IsolatedFact]
    public void A_label_that_stands_in_the_world_is_not_taken_for_the_root_of_the_windows()
    {
        // Placed in the world before the first window is asked for, so that a search for just any
        // canvas could have picked this one.
        new Node("Bomb", new Node("Counter").With(new Canvas())).EnterWorld();

        HomeWindow home = Show<HomeWindow>();

        Assert.Equal("UI Root", home.Node.Root.Name);
        Assert.True(HeadlessHost.CanTap(home.btn_ok.Node));
    }

    [IsolatedFact]
    public void A_window_that_came_with_the_root_is_adopted_but_not_shown()
    {
        var placed = new DialogWindow();
        // Layout is called by hand because the manager does not build this window; it also fills
        // card and btn_ok.
        Node window = new Node("Placed", placed.Layout()).With(new Canvas()).With(placed);
        new Node("UI Root", new Node("Canvas", window).With(new Canvas())).EnterWorld();

        Assert.Same(placed, Windows.GetWindow<DialogWindow>());
        // Adoption moves the node under the root of its layer, and gives it that layer's depth and
        // a mask.
        Assert.Equal(("PopupRoot", 300, true), (window.Parent!.Name, placed.MinPanelDepth, placed.HasColliderBg));
        Assert.Null(Windows.GetAllShownWindows());
    }

    [IsolatedFact]
    public void A_window_moves_and_scales_nodes_frame_by_frame_and_reports_even_if_they_are_gone()
    {
        HomeWindow home = Show<HomeWindow>();
        Node doomed = Node.Spawn("Doomed");
        home.MoveTo(home.card, Vector3.Zero, new Vector3(100, 0, 0), 1, () => home.Seen.Add("moved"));
        // The curve overshoots: at half time its value is 2, so the scale is 1 + 2 × (2 - 1) = 3,
        // before it ends at 2.
        home.ScaleTo(home.card, Vector3.One, new Vector3(2), 1, curve: [(0, 0), (0.5f, 2), (1, 1)]);
        // Its node is destroyed before the first frame, yet the callback must still come, and at
        // 0.25 seconds it precedes "moved".
        home.MoveTo(doomed, Vector3.Zero, Vector3.One, 0.25f, () => home.Seen.Add("gone"));
        doomed.Destroy();

        Host.StepSeconds(0.5f);
        Assert.Equal(50, home.card.LocalPosition.X, 0.01f);
        Assert.Equal(3, home.card.LocalScale.X, 0.01f);
        Host.StepSeconds(0.6f);
        Assert.Equal((100, 2, "gone moved"), (home.card.LocalPosition.X, home.card.LocalScale.X, home.Take()));
    }

    /// <summary>In tree order.</summary>
    private static int[] OrdersIn(BaseWindow window) =>
    [
        .. window.Node.GetAllInChildren<Component>().Where(part => part is Canvas or IRenderOrder)
            .Select(part => part is Canvas canvas ? canvas.SortingOrder : ((IRenderOrder)part).sortingOrder),
    ];

    /// <summary>
    /// Waits until the window is unlocked, since a locked one ignores hides and taps, and empties
    /// the notes so that a test sees what happens from here on.
    /// </summary>
    private T Show<T>() where T : SampleWindow
    {
        T window = Windows.ShowWindow<T>()!;
        Host.Step().StepUntil(() => !window.IsLock);
        window.Take();
        return window;
    }

    /// <summary>
    /// Lacks the path attribute that the other sample windows carry, so it cannot be created.
    /// </summary>
    private sealed class PathlessWindow() : SampleWindow(UIWindowType.Normal);
}
