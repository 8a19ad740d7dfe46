/*
 * Lays out the home screen in layers: the backdrop, the easel with the pager, the buttons, and the
 * finishing animation on top. The pager and the buttons sit in two separate groups, so each can be
 * faded without the other.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Home.Pager;
using Hueknot.Screens.Home.Pour;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home;

public sealed partial class Panel_MainView_Gallery
{
    /// <summary>
    /// The pager is placed at 200 - 100 = 100, and each page holds its picture 100 above its own
    /// centre, which adds up to 200. The finishing animation gets the same height and must keep
    /// matching it.
    /// </summary>
    private const float kPictureY = 200;
    /// <summary>
    /// Shared by the play button and the tip plate, which starts hidden and lies in the same place.
    /// </summary>
    private const float kButtonsY = -575;

    internal ThemedButton btn_setting = null!, btn_challenge = null!;
    internal Node challengeRedPoint = null!;
    internal PicturePager scrollView = new() { Horizontal = true };
    internal PlayBtnComp btn_play = null!;
    internal Text levelTxt = null!;
    internal LocalizationAgent noBtnTip = null!;
    internal GraphicGroup canvasGroup_Panel = null!, canvasGroup_UIpanel = null!;
    internal FinishAniComp finishAniComp = null!;
    private Node m_TipPlate = null!;

    protected internal override Node[] Layout() =>
    [
        Backdrop(),
        Group(
            GalleryPage.Easel(),
            Group(0, itemSize.Y, scrollView.Build("Pager", View<MainGalleryPicItem>, View<MainGalleryLastLockItem>))
                .FullWidth().At(y: kPictureY - GalleryPage.kFrameY))
        .Faded().As(out canvasGroup_Panel),
        Group(
            SquareButton(out btn_setting, Icons.Gear).At(Alignment.TopLeft, 104, -136),
            View(out btn_play).At(y: kButtonsY).As(out levelTxt),
            Tile(590, 224, Label(out _, "", Theme.BodyText with { Size = 42 }, lines: 3).Stretch(36, 24, 36, 12).As(out noBtnTip))
                .At(y: kButtonsY).Hidden().As(out m_TipPlate),
            SquareButton(out btn_challenge, Icons.Clock, Theme.Accent, size: 168).At(x: 412, y: kButtonsY)
                .Holding(Dot(size: 52).As(out challengeRedPoint)))
        .Faded().As(out canvasGroup_UIpanel),
        View(out finishAniComp, new FinishAniComp { PictureY = kPictureY }),
    ];
}
