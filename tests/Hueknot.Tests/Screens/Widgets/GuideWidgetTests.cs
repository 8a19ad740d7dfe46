/*
 * Checks the widgets that guide the player: a mask with a hole for taps, a counted mask over the
 * whole screen, and a skeleton animation player. The masks are judged by whether taps reach a
 * button placed beneath them, the player by the position of a bone and by its start and end
 * handlers.
 */
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.UI;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Widgets;

namespace Hueknot.Tests.Screens.Widgets;

public class GuideWidgetTests : WidgetTest
{
    [IsolatedFact]
    public void TheClickMaskLetsThroughItsHoleAndNothingElse()
    {
        var button = new Button();
        int clicks = 0;
        button.Clicked += () => clicks++;
        Place(800, 800, new Image(), button);
        var mask = new ClickMaskComp();
        Place(1080, 1920, mask);
        // The 200 by 100 target opens a hole reaching 100 sideways and 50 up and down. Taps at
        // (99, 49) and its mirror point pass; those at 102 across or 52 down are stopped, although
        // the button extends to 400.
        mask.UpdateScreenCorners(Place(200, 100).Rect);

        Host.Tap(At(99, 49)).Tap(At(-99, -49));
        Assert.Equal(2, clicks);
        Host.Tap(At(102, 0)).Tap(At(0, -52));
        Assert.Equal(2, clicks);
    }

    [IsolatedFact]
    public void TheTopMaskStaysUntilEveryRequestIsClosed()
    {
        var button = Place(200, 200, new Image(), new Button());
        button.Rect.AnchoredPosition = new Vector2(0, 500);
        // A close with nothing open must not count. If it took the count to -1, two opens and one
        // close would bring it to 0 and the button would be tappable too early.
        Panel_TopMaskWindow.CloseTopMask();
        Panel_TopMaskWindow.OpenTopMask(showLoading: true);
        Panel_TopMaskWindow.OpenTopMask(showLoading: false);
        Panel_TopMaskWindow.CloseTopMask();
        var loading = UIManager.Instance.GetWindow<Panel_TopMaskWindow>()!.Node.FindDescendant("Loading")!;
        Assert.False(HeadlessHost.CanTap(button));
        Assert.True(loading.ActiveInHierarchy);

        Panel_TopMaskWindow.CloseTopMask();
        Assert.True(HeadlessHost.CanTap(button));
        Panel_TopMaskWindow.OpenTopMask(showLoading: false);
        Assert.False(HeadlessHost.CanTap(button) || loading.ActiveInHierarchy);
    }

    [IsolatedFact]
    public void TheSkeletonPlayerKeepsItsSelectionPausesAndFreezesOnTheFirstFrame()
    {
        var hand = Skeleton.Bone("hand", 0, 0);
        var skeleton = new Skeleton(new MotionClip("wave", 2), new MotionClip("tap", 1).X("hand", (0, 10), (1, 110)));
        List<string> notices = [];
        var player = new UISkeletonPlayer
            { startHandler = () => notices.Add("start"), completeHandler = () => notices.Add("end") };
        Place(0, 0).AddChild(new Node("Finger", hand).With(skeleton).With(player));
        Assert.Equal((2, 1, 0),
            (player.GetAnimationDuration(0), player.GetAnimationDuration("tap"), player.GetAnimationDuration("?")));

        player.SetAnimation(1);
        // An unknown name leaves clip 1 selected, so "tap" plays. Its bone moves from 10 to 110 in
        // one second and is near 60 when paused after half of it.
        player.Play("unknown", loop: false, reset: true);
        Host.StepSeconds(0.5f);
        player.Pause();
        Host.StepSeconds(2);
        Assert.InRange(hand.LocalPosition.X, 50, 70);
        player.Resume();
        Host.StepSeconds(2);
        Assert.Equal(["start", "end"], notices);

        player.Stop();
        Host.StepSeconds(0.5f);
        Assert.Equal(10, hand.LocalPosition.X);
    }
}
