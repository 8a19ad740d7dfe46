/*
 * Checks three panels of the level editor through taps, typing and drags: the dialog for a new
 * level, a slider tied to a number field, and the stopwatch. The base class opens the editor for
 * each test, which leaves the dialog open with its first choices.
 */
using System.Globalization;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Tools.Editor;
using Hueknot.Tools.Editor.Panels;
using static Hueknot.Tests.Tools.Editor.Designer;

namespace Hueknot.Tests.Tools.Editor;

public class EditorPanelTests : EditorTest
{
    private Panel_CreateLevel Dialog => Designer.Bar.createLevelPanel;

    /// <summary>
    /// A choice is known by the green of its button, so this reads what the designer sees.
    /// </summary>
    private IEnumerable<string> Chosen =>
        Dialog.Node.GetAllInChildren<Button>().Where(button => button.Target!.Color == Theme.Green).Select(button => button.Name);

    [IsolatedFact]
    public void TheDialog_KeepsItsChoices_AndStartsTheLevelTheyName()
    {
        Assert.Equal(["Normal", "2", "4"], Chosen);
        Host.Tap(Dialog.btn_LevelType_Challenge).Tap(WithCount(Dialog.pinBtns, 3)).Tap(WithCount(Dialog.handleBtns, 5));
        Host.Tap(Dialog.btn_close).HoldKey(Key.A);
        // Closing the dialog started no level, so holding A has no effect on the state.
        Assert.Equal(LEState.State.None, LEState.state);

        Host.Tap(Designer.Bar.btn_CreateLevel).Step();
        Assert.Equal(["Challenge", "3", "5"], Chosen);
        Host.Tap(Dialog.btn_start);
        Assert.False(Dialog.IsLive);
        Assert.All(["PinSlot_C_3", "HandleSlot_C_5"], row => Assert.NotNull(World.FindNode(row)));
        Assert.Contains("tank", World.Find<KeyGuide>()!.lb_hint.Value);

        Assert.Null(new LevelObjInfo { objType = LevelObjInfo.ObjType.Pin, count = 6 }.GetObjName(RopeLevelType.Normal));
    }

    [IsolatedFact]
    public void TheSliderAndItsField_FollowEachOther_InAnyCulture()
    {
        // A comma as the decimal sign would break both the shown 0.3 and the reading of 1.5 if the
        // field followed the culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var input = Dialog.inputSlider_ropeThickness;
        List<float> told = [];
        input.onValueChanged = told.Add;
        Assert.Equal("0.3", input.inputField_value.Value);

        (string Typed, string Shown, float Value)[] edits =
            [("1.5", "1", 1), ("thick", "0", 0), (".250", ".250", 0.25f), ("NaN", "0", 0), ("-3", "0", 0)];
        foreach (var (typed, shown, value) in edits)
        {
            Host.Tap(input.inputField_value).Type(typed).PressKey(Key.Enter);
            Assert.Equal((shown, value, value), (input.inputField_value.Value, input.slider.Value, input.Value));
        }
        // An edit is told even when the value stays the same, as with -3 after NaN, both 0. Text
        // in range stays as typed, so .250 is not rewritten.
        Assert.Equal(edits.Select(edit => edit.Value), told);

        told.Clear();
        // A value set by code is held to the range as well, but is not told: the list below has
        // just the two values of the drag.
        input.Value = 7;
        Assert.Equal(("1", 1), (input.inputField_value.Value, input.slider.Value));
        // The press on the middle gives 0.5, and one frame later the pointer is at the far left,
        // which gives 0.
        Host.Drag(HeadlessHost.ScreenPointOf(input.slider.Node), Vector2.Zero, seconds: HeadlessHost.FrameTime);
        Assert.Equal([0.5f, 0], told.Select(value => MathF.Round(value, 2)));
        Assert.Equal("0", input.inputField_value.Value);
    }

    [IsolatedFact]
    public void TheStopwatch_RunsFromZero_AndKeepsItsTimeWhenStoppedOrHidden()
    {
        var watch = World.Find<Panel_Timer>()!;
        var button = watch.btn_TimerToggle;
        (string, string, Color) Face() => (watch.lb_time.Value, button.Node.GetInChildren<Text>()!.Value, button.Target!.Color);

        Host.Tap(Dialog.btn_close).Tap(button).StepSeconds(1.5f);
        Assert.Equal(("time:1.5", "Stop", Theme.Red), Face());
        Host.Tap(button).StepSeconds(1);
        Assert.Equal(("time:1.5", "Start", Color.White), Face());

        // Starting again resets the time. Hiding the panel at once stops the watch, and showing it
        // does not set it going, so a second later it still reads 0.0.
        Host.Tap(button);
        watch.Node.SetActive(false);
        watch.Node.SetActive(true);
        Host.StepSeconds(1);
        Assert.Equal(("time:0.0", "Start", Color.White), Face());
    }
}
