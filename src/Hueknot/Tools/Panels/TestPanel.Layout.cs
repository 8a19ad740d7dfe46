/*
 * Builds the drawer's nodes and fills the fields that OnStart and the click handlers use, so
 * Layout has to run before OnStart. The button that opens the drawer stands beside the card, not
 * in it, and so stays in reach while testPanel is hidden. Setting makes the rows that pair a value
 * with a button, and LevelField makes the value of the first one.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tools.Panels;

public sealed partial class TestPanel : IView
{
    /// <summary>
    /// Leaves 40 units of the 148 that a row made by Setting is high.
    /// </summary>
    private const float kButtonHeight = 108;

    /// <summary>
    /// These fields hold null until Layout passes them as out arguments; the null! only quiets the
    /// compiler.
    /// </summary>
    internal ThemedButton testSwitchBtn = null!, btn = null!, unlockChallengeBtn = null!, groupId_btn = null!;
    internal ThemedButton hammer_btn = null!, testModelBtn = null!, recordStepBtn = null!;
    internal Node testPanel = null!;
    internal TextField inputField = null!;
    internal Text groupId_txt = null!, testModelTxt = null!;

    /// <summary>It belongs under the UI's root canvas, where it lies over every window.</summary>
    public Node Layout() => Group(
        WideButton(out testSwitchBtn, Theme.Purple, key: "Test", width: 176, height: 92).At(Alignment.BottomLeft, 116, 248),
        Card(width: 900, height: 980,
            Ribbon("Test panel"),
            Column(24,
                Setting("Level", LevelField(), WideButton(out btn, Theme.Go, key: "Start", width: 240, height: kButtonHeight)),
                Setting("Group", Title(out groupId_txt).Sized(240),
                    WideButton(out groupId_btn, Theme.Blue, key: "Draw", width: 240, height: kButtonHeight)),
                Setting("", Label(out testModelTxt).Sized(440).Aligned(Alignment.Left),
                    WideButton(out testModelBtn, Theme.Blue, key: "Switch", width: 240, height: kButtonHeight)),
                WideButton(out hammer_btn, Theme.Accent, Icons.Hammer, "+10 of each prop", width: 780, height: kButtonHeight),
                Row(24,
                    WideButton(out unlockChallengeBtn, Theme.Primary, key: "Unlock challenges",
                        width: 420, height: kButtonHeight),
                    WideButton(out recordStepBtn, Theme.Primary, key: "Save steps", width: 336, height: kButtonHeight)))
                .At(y: -20)).As(out testPanel))
        .OwnCanvas((int)UIWindowType.Debug);

    /// <summary>A name if there is one, then the value, and its button on the right.</summary>
    private static Node Setting(string name, Node value, Node button) => Well(780, 148,
        Label(name).Sized(180).Aligned(Alignment.Left).At(Alignment.Left, x: 130),
        value.At(x: name.Length > 0 ? -30 : -130),
        button.At(Alignment.Right, x: -144));

    private Node LevelField()
    {
        // The text is 210 wide in a box of 240, so it keeps clear of the round corners. The box
        // itself catches the pointer.
        Node box = Box(Color.White, radius: 28).Sized(240, 100).CatchesPointer().Holding(Title(out Text label).Sized(210));
        // The field gets the label made above as its own. It starts at 1, so the Start button
        // works before anything is typed.
        return box.With(new TextField { Label = label, Value = "1" }, out inputField);
    }
}
