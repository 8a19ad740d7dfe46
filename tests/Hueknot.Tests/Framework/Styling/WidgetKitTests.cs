/*
 * Checks the styled widgets as a player would meet them: built by WidgetKit, shown under the UI
 * root, tapped through the host, and measured by their bounds or by pixels of a screenshot. Show
 * has to come first, as it attaches the widget and steps a frame before anything is measured.
 */
using Hueknot.Data;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tests.Framework.Styling;

public class WidgetKitTests : HostedTest
{
    [IsolatedFact]
    public void A_button_keeps_its_icon_and_label_centred_and_inside_whatever_it_says()
    {
        Show(GoButton(out ThemedButton button, Icons.Video));
        foreach (string text in new[] { "Go", "Watch a video to go on", "" })
        {
            button.Label.Value = text;
            Host.Step();
            Rect face = button.Node.Rect.WorldBounds, icon = button.Icon.Node.Rect.WorldBounds;
            // Without text the icon stands alone and is centred by itself, so its own right edge
            // takes the place of the label's.
            float right = text == "" ? icon.XMax : button.Label.Node.Rect.WorldBounds.XMax;
            // Equal margins on both sides mean that icon and label are centred as a pair, not each
            // on its own.
            Assert.Equal(icon.X - face.X, face.XMax - right, 0.01f);
            Assert.True(icon.X > face.X && !button.Label.Overflows);
        }
    }

    [IsolatedFact]
    public void A_grey_button_has_lost_its_colour_and_still_works()
    {
        Show(GoButton(out ThemedButton button, Icons.Video, "Continue"));
        // The handler switches the look on each click, so the second tap brings the colour back
        // only if a grey button still takes clicks.
        button.Clicked += () => button.IsGray = !button.IsGray;

        Host.Tap(button).StepSeconds(0.3f);
        // Near the left edge the face is free of icon and label, so the pixel shows the button's
        // own colour.
        Color32 grey = PixelOf(button.Node, x: 0.06f);
        Assert.True(grey.R == grey.G && grey.G == grey.B, $"{grey} is not grey.");
        Host.Tap(button).StepSeconds(0.3f);
        PixelAssert.Near(Theme.Go, PixelOf(button.Node, x: 0.06f));
    }

    [IsolatedFact]
    public void A_label_translates_its_key_and_a_number_does_not()
    {
        const string Key = "Complete previous pictures to unlock it";
        DataManager.Instance.LoadData(null);
        // Show comes after loading has finished, so that the label can find its translation when
        // it is built.
        Host.StepUntil(() => DataManager.Instance.isDone);
        Show(Group(Label(out Text label, Key), Number(out Text number, Key)));
        Assert.NotEqual(Key, label.Value);
        Assert.Equal(Key, number.Value);
    }

    [IsolatedFact]
    public void A_bar_fills_from_the_left()
    {
        Show(Bar(out FillBar bar));
        PixelAssert.Near(Theme.Ink, PixelOf(bar.Node, x: 0.05f));
        bar.Value = 0.5f;
        PixelAssert.Near(Theme.Green, PixelOf(bar.Node, x: 0.45f));
        PixelAssert.Near(Theme.Ink, PixelOf(bar.Node, x: 0.6f));
        // A value above 1 must fill the bar, and 0.94 is close to its right end.
        bar.Value = 7;
        PixelAssert.Near(Theme.Green, PixelOf(bar.Node, x: 0.94f));
    }

    [IsolatedFact]
    public void Ornaments_let_the_pointer_through_to_a_view_beneath_them()
    {
        // The ornaments come after the column and cover it, so the tap reaches the second switch
        // only if they all ignore the pointer.
        Show(Card(840, 860,
            Column(20, View(out SwitchRow first), View(out SwitchRow second)),
            Sunburst(800), Medal(Theme.Blue, 800), Pill(800, 800), Label("Over everything").Stretch()));
        Host.Tap(second.Button);
        Assert.Equal((false, true), (first.OffLook.ActiveSelf, second.OffLook.ActiveSelf));
        Assert.True(HeadlessHost.ScreenPointOf(first.Node).Y > HeadlessHost.ScreenPointOf(second.Node).Y);
    }

    /// <summary>
    /// The properties are found by reflection, so an icon added later is checked without a change
    /// here.
    /// </summary>
    [IsolatedFact]
    public void Every_icon_has_its_art() =>
        Assert.All(typeof(Icons).GetProperties(), icon => Assert.NotNull(icon.GetValue(null)));

    private void Show(Node node)
    {
        UIManager.Instance.Root.Node.AddChild(node);
        Host.Step();
    }

    /// <summary>
    /// Takes x as a fraction of the node's width, at a height of 0.4. A frame is stepped before the
    /// screenshot, so a value set just before the call is already drawn.
    /// </summary>
    private Color32 PixelOf(Node node, float x)
    {
        Vector2 point = UIManager.Instance.Root.Camera!.WorldToScreen(node.Rect.WorldPoint(new Vector2(x, 0.4f)));
        return Host.Step().Screenshot().GetPixel((int)point.X, (int)point.Y);
    }

    private sealed class SwitchRow : Component, IView
    {
        public ScaleButton Button = null!;
        public Node OffLook = null!;

        /// <summary>
        /// Layout fills both fields, so it must have run before OnCreate, which would otherwise
        /// find no button to listen to.
        /// </summary>
        public Node Layout() => Well(700, 140, Switch(out Button, out OffLook).At(Alignment.Right, x: -130));

        protected override void OnCreate() => Button.Clicked += () => OffLook.SetActive(!OffLook.ActiveSelf);
    }
}
