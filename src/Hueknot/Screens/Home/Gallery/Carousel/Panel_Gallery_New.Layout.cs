/*
 * Builds the gallery's node tree and fills the fields that the rest of the class works with. The
 * whole tree hangs under panel, the node that the base class slides in and out. Controls that come
 * and go, such as the slider, the description and the paint button, are switched elsewhere
 * according to the current page.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Home.Pager;
using Hueknot.Screens.Popups.Props;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Gallery.Carousel;

public sealed partial class Panel_Gallery_New
{
    /// <summary>
    /// Shared by the pager and the paint panel, so that the poured picture lies exactly over its
    /// page. Change it for both or not at all.
    /// </summary>
    private const float kPictureY = 200;
    /// <summary>
    /// Added above and below a page: 720 + 2 * 60 makes the pager 840 high, and paddingTop moves
    /// the page down by 60 to centre it.
    /// </summary>
    private const int kRoomForShadows = 60;

    internal ThemedButton btn_close = null!, btn_paint = null!;
    internal CommonPropComp bucketPropComp = null!;
    internal PicturePager scrollView = new() { Horizontal = true, paddingTop = kRoomForShadows };
    internal FinishSliderComp slider = null!;
    internal Node img_paintBtnIcon = null!;
    internal Text lb_paintBtnText2 = null!;
    internal GalleryPaintPanel paintPanel = null!;

    private Node m_Description = null!;

    protected internal override Node[] Layout() =>
    [
        Group(
            Backdrop(),
            GalleryPage.Easel(),
            Group(0, GalleryPicItem.kSide + 2 * kRoomForShadows, scrollView.Build("Pager", GalleryPicItem.Build))
                .FullWidth().At(y: kPictureY),
            SquareButton(out btn_close, Icons.Back).At(Alignment.TopLeft, 104, -136),
            Title("Gallery").FontSize(76).Sized(400, 110).At(Alignment.Top, y: -132),
            View(out bucketPropComp, new CommonPropComp(PropAniViewType.Bucket)),
            View(out slider).At(x: 8, y: -280),
            Tile(760, 112, Label(out _, "Use paint to color this picture", Theme.BodyText).Stretch(32, 12, 32))
                .At(y: -424).As(out m_Description),
            PaintButton().At(y: -610),
            View(out paintPanel, new GalleryPaintPanel(kPictureY))).As(out panel),
    ];

    private Node PaintButton()
    {
        Node button = WideButton(out btn_paint, Theme.Go, height: 176);
        // Adds an icon and a count beside the button's own label; RefreshPaintBtn hides both when
        // nothing can be painted.
        btn_paint.Content.Holding(
            Group(88, 120, Icon(Icons.Bucket, 120).At(x: 8)).As(out img_paintBtnIcon),
            Number(out lb_paintBtnText2).FontSize(72).Fit(height: false));
        return button;
    }
}
