/*
 * Builds the home screen as three panels, top, middle and bottom, that can move or fade
 * independently. The slides lift the top panel, lower the bottom one and fade the middle one, so a
 * new element belongs in the panel it should leave with. The frame holds the app's icon and name
 * and not a level's picture.
 */
using Hueknot.Engine.Platform;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Home.Gallery;
using Hueknot.Screens.Home.Pager;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Popups.Props;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Classic;

public sealed partial class Panel_MainView_New
{
    /// <summary>
    /// Shared by the play area and barrel_rect, so the won bucket sets off from where the play
    /// button stands.
    /// </summary>
    private const float kPlayY = -370;

    internal PlayBtnComp playBtn = null!;
    internal Text levelTxt = null!;
    internal Node noDataTip = null!, middleContent = null!;
    internal CommonPropComp bucketProp = null!;
    internal GalleryBtnComp galleryBtn = null!;
    internal ScaleButton challengeTipBtn = null!;
    internal ThemedButton SettingBtn = null!;
    internal NodeRect topPanel = null!, bottomPanel = null!;
    internal GraphicGroup middlePanel = null!;

    /// <summary>
    /// barrel_rect lies outside middleContent, so it stays active as the starting point of the
    /// flight while the play area is hidden.
    /// </summary>
    private NodeRect btnsPanel = null!, barrel_rect = null!;
    private StackLayout btnsLayout = null!;

    /// <summary>
    /// The top and bottom panels have their pivots on the screen's edges, which makes a zero offset
    /// their resting place. PlacePanels relies on that.
    /// </summary>
    protected internal override Node[] Layout() =>
    [
        Backdrop(),
        Group(
            GalleryPage.Easel(),
            PictureFrame(out _).At(y: 200).Holding(
                Sunburst(620).At(y: 60).Tinted(Theme.Yellow.WithAlpha(0.7f)),
                Icon(Icons.Load("AppIcon"), 380).At(y: 70),
                Title(SystemFacts.ProductName).FontSize(120).Sized(600, 160).At(y: -215)),
            Group(
                View(out playBtn).As(out levelTxt),
                Tile(680, 200, Label("New pictures will be updated soon,please stay tuned").Stretch(36, 24, 36, 12))
                    .As(out noDataTip))
            .At(y: kPlayY).As(out middleContent),
            Group(280, 280).At(y: kPlayY).As(out barrel_rect))
        .Faded().As(out middlePanel),
        Group(0, 260,
            SquareButton(out SettingBtn, Icons.Gear).At(Alignment.TopLeft, 104, -136),
            View(out bucketProp, new CommonPropComp(PropAniViewType.Bucket)))
        .At(Alignment.Top).Pivot(Alignment.Top).FullWidth().As(out topPanel),
        Group(0, 0,
            Group(0, 300, Row(48, View(out galleryBtn), ChallengeButton()).At(y: 40).As(out btnsLayout))
                .At(Alignment.Top).Pivot(Alignment.Top).FullWidth().As(out btnsPanel))
        .At(Alignment.Bottom).Pivot(Alignment.Bottom).FullWidth().As(out bottomPanel),
    ];

    /// <summary>
    /// Takes its size from the gallery button beside it, so the two match. It also creates the
    /// badge node that the base class switches in OnBeforeShow. The note above the button has a
    /// square turned by 45 degrees as its pointer and is clickable in its own right.
    /// </summary>
    private Node ChallengeButton()
    {
        Vector2 size = GalleryBtnComp.Size;
        return Group(size.X, size.Y,
            WideButton(out challengeBtn, Theme.Accent, Icons.Clock, "Challenge", size.X, size.Y).FontSize(54),
            Dot(size: 52).As(out challengeRedPoint),
            Pill(400, 84,
                Box(Theme.Ink, radius: 6).Sized(36).Turned(45).At(Alignment.Bottom),
                Label(out _, "New challenge!", Theme.BodyText with { Size = 42, Color = Color.White }).Stretch(24, 0, 24))
            .At(Alignment.Top, y: 68).Clickable(out challengeTipBtn));
    }
}
