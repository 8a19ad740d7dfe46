/*
 * Lays out the gallery window as a backdrop, the grid, a spinner and a top bar over them. The
 * title has a group of its own inside the bar, so it can scroll away while the back button stays.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Home.Pager;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Gallery.Grid;

public sealed partial class Panel_GalleryListView
{
    internal ThemedButton backBtn = null!;
    internal NodeRect topPanel = null!, topMovePanel = null!;
    internal Node loadingPanel = null!;
    /// <summary>
    /// These are design values: OnInit scales the sides and the spacing, and sets the top padding.
    /// </summary>
    internal ScrollView mGridView = new() { Vertical = true, padding = new(left: 220, right: 220, bottom: 240), spaceY = 90 };

    protected internal override Node[] Layout() =>
    [
        Group(
            Backdrop(),
            mGridView.Build("Pictures", View<GalleryListItem>, GalleryEmptyScrollItem.Build),
            GalleryPage.Spinner().As(out loadingPanel),
            Group(0, 260,
                Group(Title("My pictures").FontSize(76).Sized(640, 110)).As(out topMovePanel),
                SquareButton(out backBtn, Icons.Back).At(Alignment.TopLeft, 104, -136))
            .At(Alignment.Top, y: -130).FullWidth().As(out topPanel)).As(out panel),
    ];
}
