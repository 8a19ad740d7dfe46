/*
 * Lays out the dialog for a new level: a mask, and on it a card with the level type, two rows of
 * sizes, a thickness slider and a start button. RowSizes makes one button for each count and
 * attaches a LevelObjInfo, from which the click code later learns what the button stands for.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using Hueknot.Rope.Levels;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Tools.Editor.Panels.EditorKit;

namespace Hueknot.Tools.Editor.Panels;

public sealed partial class Panel_CreateLevel : IView
{
    private const float kRowWidth = 740;
    private const float kGap = 24;

    internal readonly List<Button> pinBtns = [], handleBtns = [];
    internal ThemedButton btn_start = null!, btn_close = null!;
    internal ScaleButton btn_LevelType_Normal = null!, btn_LevelType_Challenge = null!;
    internal InputSlider inputSlider_ropeThickness = null!;

    /// <summary>
    /// The mask is stretched and catches the pointer, so that clicks beside the card do not reach
    /// the editor behind it.
    /// </summary>
    public Node Layout() => Group(
        Box(Color.Black.WithAlpha(0.6f), radius: 0).Named("Mask").Stretch().CatchesPointer(),
        Card(width: 880, height: 1220,
            Ribbon("Create Level"),
            CloseButton(out btn_close),
            Section("Level type", Row(kGap,
                PlainButton(out btn_LevelType_Normal, "Normal", WidthOfOne(among: 2)),
                PlainButton(out btn_LevelType_Challenge, "Challenge", WidthOfOne(among: 2)))).At(y: 400),
            Section("Taps", RowSizes(pinBtns, LevelObjInfo.ObjType.Pin, RopeBoard.PinCounts)).At(y: 190),
            Section("Sockets", RowSizes(handleBtns, LevelObjInfo.ObjType.Handle, RopeBoard.HandleCounts)).At(y: -20),
            Section("Rope thickness (not applied)", View(out inputSlider_ropeThickness)).At(y: -230),
            GoButton(out btn_start, key: "Start").At(y: -440)));

    private static Node Section(string heading, Node controls) => Group(kRowWidth, 180,
        Caption(heading).Aligned(Alignment.Left).Sized(kRowWidth, 50).At(y: 64),
        controls.At(y: -30));

    /// <summary>
    /// Solves n widths plus n - 1 gaps = kRowWidth for one width. For two buttons that is (740 +
    /// 24) / 2 - 24 = 358, and 358 + 24 + 358 = 740.
    /// </summary>
    private static float WidthOfOne(int among) => (kRowWidth + kGap) / among - kGap;

    private static Node RowSizes(List<Button> buttons, LevelObjInfo.ObjType objType, IReadOnlyList<int> counts)
    {
        var row = Row(kGap);
        foreach (int count in counts)
        {
            row.AddChild(PlainButton(out var button, $"{count}", WidthOfOne(among: counts.Count)))
                .Add(new LevelObjInfo { objType = objType, count = count });
            // Keeps the order of the counts, so index 0, which OnStart selects by default, is the
            // first count.
            buttons.Add(button);
        }
        return row;
    }
}
