/*
 * Lays out the viewer: an 800-high strip holding the pager and both arrows, with the save button
 * below it. These two blocks share an inner group whose children __Adapt stacks afresh after
 * resizing the strip; the close button sits outside that group and so keeps its place.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Viewer;

public sealed partial class Panel_DetailView2
{
    internal ThemedButton lastBtn = null!, nextBtn = null!, closeBtn = null!, saveBtn = null!;
    internal PageView pageView = new() { Horizontal = true };
    private NodeRect picRoot = null!, btnRoot = null!;

    protected internal override Node[] Layout() =>
    [
        Group(
            Group(
                Group(0, 800,
                    pageView.Build("Pages", View<DetailViewPicItem>),
                    RoundButton(out lastBtn, Icons.ArrowLeft, size: 104),
                    RoundButton(out nextBtn, Icons.ArrowRight, size: 104))
                .FullWidth().At(y: 120).As(out picRoot),
                Group(640, 154, GoButton(out saveBtn, Icons.Download, "Save")).At(y: -440).As(out btnRoot)).At(y: 84),
            CloseButton(out closeBtn).At(Alignment.Center, x: 400, y: 700))
        .Faded().As(out content),
    ];
}
