/*
 * Drives a canvas with taps, drags and keys and checks which UI handlers answer, and in what
 * order. A Probe logs its callbacks, and Take returns and empties that log, so an assertion covers
 * just the steps since the one before. The pointer keeps its place between steps, which is why a
 * second press on the same probe logs no new enter. The other nested classes get in the way of a
 * tap: covers that decline or throw, and a layout rule that throws.
 */
using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Engine.Tests.UI;

public class PointerTests : CanvasTest
{
    [IsolatedFact]
    public void AClickNeedsThePressAndTheReleaseOnOneHandler()
    {
        var probe = Place(new Probe(), Root, 200, 200);
        // The pointer hits this clear image, and the events climb from it to the probe on the
        // parent node.
        Place(new Image { Color = Color.Clear }, probe.Node, 200, 200);

        Host.Tap(probe);
        Assert.Equal("enter down up click", probe.Take());
        // The pointer leaves while pressed: the up still goes to the pressed handler, but no click
        // follows.
        Host.Drag(At(0, 0), At(300, 0));
        Assert.Equal("down exit up", probe.Take());
        Host.Drag(At(300, 0), At(0, 0));
        Assert.Equal("enter", probe.Take());
    }

    [IsolatedFact]
    public void ADragPassesFromAnItemToItsListAndCancelsTheClick()
    {
        var list = Place(new ScrollArea { Vertical = true, Inertia = false }, Root, 600, 600);
        var item = Place(new Probe(), list.Node, 600, 3000);
        item.Node.Add<Image>();
        list.Content = item.Node.Rect;

        Host.Drag(At(0, 0), At(0, 10));
        Assert.Equal("enter down up click", item.Take());
        // The list takes over the longer drag, so the item gets its up while the pointer is still
        // held, and the release adds nothing.
        Host.Press(At(0, 0)).Glide(At(0, 200));
        Assert.Equal("down up", item.Take());
        Host.Release();
        Assert.Equal("", item.Take());
        Assert.InRange(list.Content.AnchoredPosition.Y, 170, 200);
    }

    [IsolatedFact]
    public void ACoverBlocksATapExceptWhereItsHitTestDeclines()
    {
        var button = Place(new Image(), Root, 200, 200, y: -100).Node.Add<Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        // Placed later, the cover lies in front of the button. The first tap, at y -100, is in the
        // lower half, where the cover declines it.
        Place(new LowerHalfOpen(), Root, 1080, 1920);
        Host.Tap(button);
        Assert.Equal(1, clicks);

        button.Node.Rect.AnchoredPosition = new Vector2(0, 200);
        Assert.Contains("lands on Canvas/LowerHalfOpen",
            Assert.Throws<InvalidOperationException>(() => Host.Tap(button)).Message);
    }

    [IsolatedFact]
    public void ThePointerIsOverUIForTheWholeFrameInWhichAPressRemovesIt()
    {
        var button = Place(new Image(), Root, 200, 200).Node.Add<Button>();
        // The click destroys the button, yet IsOverUI must stay true until the next frame, for
        // code that asks later in the same one.
        button.Clicked += button.Node.DestroyNow;
        Host.Tap(At(0, 300));
        Assert.False(PointerRouter.IsOverUI);
        Host.Tap(button);
        Assert.True(PointerRouter.IsOverUI);
        Host.Step();
        Assert.False(PointerRouter.IsOverUI);
    }

    [IsolatedFact]
    public void AControlInALockedGroupLooksDisabledAndDoesNothing()
    {
        var group = Root.Add<GraphicGroup>();
        var image = Place(new Image(), Root, 200, 200);
        var toggle = image.Node.Add(new Toggle { Mark = Place(new Image(), image.Node, 50, 50) });

        Host.Press(toggle.Node).StepSeconds(0.2f);
        Assert.Equal(toggle.Colors.Pressed, image.Tint);
        Host.Release().StepSeconds(0.2f);
        Assert.Equal((true, 1f), (toggle.IsOn, toggle.Mark!.Tint.A));

        // The group is on the root, so its lock reaches the toggle below: the tap leaves it on.
        group.Interactable = false;
        Host.Tap(toggle).StepSeconds(0.2f);
        Assert.Equal((true, toggle.Colors.Disabled), (toggle.IsOn, image.Tint));
    }

    [IsolatedFact]
    public void ASliderFollowsThePointerWithinItsTrack()
    {
        var track = Place(new Image(), Root, 400, 60).Node;
        var slider = track.Add(new Slider { Handle = Place(new Image(), track, 60, 60).Node.Rect });
        List<float> reported = [];
        slider.Changed += reported.Add;

        // The track spans -200 to 200, so -100 gives (-100 + 200) / 400 = 0.25. 400 is clamped to
        // 1, and 450 reports nothing because the value stays 1.
        Host.Press(At(-100, 0)).MovePointer(At(400, 300)).MovePointer(At(450, 300)).Release();
        Assert.Equal([0.25f, 1], reported.Select(value => MathF.Round(value, 3)));
        Assert.Equal(200, slider.Handle!.Node.LocalPosition.X);
    }

    [IsolatedFact]
    public void ATextFieldEditsWhileItHasTheFocus()
    {
        var box = Place(new Image(), Root, 400, 80).Node;
        var field = box.Add(
            new TextField { Label = Place(new Text(), box, 380, 80), Accepts = char.IsAsciiDigit, Value = "255" });
        List<string> ended = [];
        field.EditEnded += ended.Add;

        // The 9 comes before the focus and is lost. The tap selects the whole value, so the
        // accepted digits replace 255 with 124. Left and 37 make 12374, Backspace 1234. After
        // Home, Backspace has nothing to remove and Delete takes the 1, which leaves 234.
        Host.Type("9").Tap(field).Type("1a24").PressKey(Key.Left).Type("37").PressKey(Key.Backspace);
        Host.PressKey(Key.Home).PressKey(Key.Backspace).PressKey(Key.Delete).Screenshot();
        Assert.Equal("234", field.Label.Value);

        Host.Tap(At(0, 500)).Type("5").Tap(field).PressKey(Key.Backspace).PressKey(Key.Enter);
        Assert.Equal(["234", ""], ended);
    }

    [IsolatedFact]
    public void AHitTestOrALayoutRuleThatThrowsIsLoggedAndTheTapStillLands()
    {
        var probe = Place(new Probe(), Root, 200, 200);
        probe.Node.Add<Image>();
        Place(new BrokenCover(), Root, 200, 200).Node.Add<BrokenRule>();

        Host.Tap(At(0, 0));

        Assert.Equal("enter down up click", probe.Take());
        // Distinct, because either error may be logged more than once.
        Assert.Equal(["hit", "rule"], Host.TakeErrors().Select(error => error.Message.Split(' ')[^1]).Distinct());
    }

    private sealed class BrokenCover : Graphic
    {
        public override bool HitTest(Vector2 screenPoint, Camera? camera) => throw new InvalidOperationException("hit");
    }

    private sealed class BrokenRule : LayoutRule
    {
        public override bool Apply() => throw new InvalidOperationException("rule");
    }

    private sealed class LowerHalfOpen : Graphic
    {
        public override bool HitTest(Vector2 screenPoint, Camera? camera) => screenPoint.Y > Screen.Height / 2;
    }

    private sealed class Probe : Component, IPressHandler, IClickHandler, IHoverHandler
    {
        private readonly List<string> m_Events = [];

        public void OnPointerDown(PointerEvent pointer) => m_Events.Add("down");
        public void OnPointerUp(PointerEvent pointer) => m_Events.Add("up");
        public void OnClick(PointerEvent pointer) => m_Events.Add("click");
        public void OnPointerEnter(PointerEvent pointer) => m_Events.Add("enter");
        public void OnPointerExit(PointerEvent pointer) => m_Events.Add("exit");

        public string Take()
        {
            string events = string.Join(' ', m_Events);
            m_Events.Clear();
            return events;
        }
    }
}
