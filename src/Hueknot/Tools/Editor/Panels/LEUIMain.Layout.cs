/*
 * Builds the node tree of the editor's main bar and fills the fields that the event code of the
 * class works with. The out arguments of Layout assign the buttons, the texts and the dialog, so
 * Layout has to run before OnCreate subscribes to them. The colour picker is laid out hidden and
 * has no field here; OnCreate finds it by searching the tree.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Tools.Editor.Picker;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tools.Editor.Panels;

public sealed partial class LEUIMain : IView
{
    internal ThemedButton btn_Save = null!, btn_PlayLevel = null!, btn_CreateLevel = null!;
    internal Text lb_LevelName = null!, lb_StepCount = null!;
    internal Panel_CreateLevel createLevelPanel = null!;

    public Node Layout() => Group(
        Row(spacing: 20,
            WideButton(out btn_CreateLevel, Theme.Go, Icons.Plus, "Create Level", width: 400, height: 96),
            WideButton(out btn_PlayLevel, Theme.Dormant, Icons.Play, "Play Level", width: 350, height: 96),
            WideButton(out btn_Save, Theme.Dormant, Icons.Download, "Save", width: 240, height: 96)).At(Alignment.Top, y: -70),
        Pill(250, 76, Number(out lb_StepCount).FontSize(40).Stretch(left: 24, right: 24)).At(Alignment.TopLeft, 150, -174),
        Title(out lb_LevelName).FontSize(44).Sized(280, 76).At(Alignment.Top, -110, -174),
        View<Panel_Timer>().At(Alignment.TopRight, -255, -174),
        View<KeyGuide>().At(Alignment.Bottom, y: 88),
        View(out createLevelPanel),
        View<ColorPicker>().Hidden());
}
