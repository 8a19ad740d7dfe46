/*
 * Builds the easel screen in two layers: the panel with the level's picture, title and bottom
 * rows, and the pour animation above it. The animation is a sibling of the panel, not a child, so
 * the entrance can make the whole panel transparent while the pour stays visible. The faded groups
 * within the bottom panel let the entrance bring the tip, the play area and the menu buttons back
 * separately.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Home.Pager;
using Hueknot.Screens.Home.Pour;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Classic;

public sealed partial class Panel_MainView
{
    /// <summary>
    /// Shared by the picture and the pour animation, which have to agree on the height of the
    /// picture.
    /// </summary>
    private const float kPictureY = 200;
    private const float kRowWidth = 1000;

    internal MainPictureComp pictureComp = null!;
    internal MainNextBtnComp nextBtnComp = null!;
    internal ThemedButton galleryBtn = null!, retryLoadBtn = null!;
    internal Text levelTxt = null!, tipTxt = null!;
    internal Node noNetTip = null!;
    internal NodeRect picRoot = null!, topPanel = null!;
    internal MainBottomPanelAdaptComp bottomAdaptComp = null!;
    internal FinishSliderComp finishSliderComp = null!;
    internal FinishAniComp finishAniComp = null!;
    internal GraphicGroup canvasGroup_Panel = null!, canvasGroup_mainMenupanel = null!;
    internal GraphicGroup canvasGroup_BtnPanel = null!, canvasGroup_tip = null!;

    private Node m_TipPlate = null!, getPic2Particle = null!;

    protected internal override Node[] Layout() =>
    [
        Backdrop(),
        Group(
            GalleryPage.Easel(),
            Group(0, 400, Title(out levelTxt).FontSize(84).At(Alignment.Top, y: -132))
                .At(Alignment.Top).Pivot(Alignment.Top).FullWidth().As(out topPanel),
            BottomPanel(),
            View(out pictureComp).At(y: kPictureY).As(out picRoot))
        .Faded().As(out canvasGroup_Panel),
        View(out finishAniComp, new FinishAniComp { PictureY = kPictureY }),
    ];

    /// <summary>
    /// The rows are 190, 150 and 240 high, which with the bottom padding of 220 makes up the
    /// panel's 800. MainBottomPanelAdaptComp takes these sizes as its base, so a change to one of
    /// them changes how it scales.
    /// </summary>
    private Node BottomPanel() =>
        Group(kRowWidth, 800,
            Group(kRowWidth, 190, View(out finishSliderComp).At(x: 8, y: -25)),
            Group(kRowWidth, 150, Tile(860, 112, Label(out tipTxt, "", Theme.BodyText).Stretch(32, 12, 32)).As(out m_TipPlate))
                .Faded().As(out canvasGroup_tip),
            Group(kRowWidth, 240,
                Group(
                    View(out nextBtnComp),
                    WideButton(out retryLoadBtn, Theme.Accent, Icons.Restart, "Try again", width: 560, height: 168),
                    Tile(590, 200, NetworkNote()).As(out noNetTip))
                .Faded().As(out canvasGroup_BtnPanel),
                Group(
                    SquareButton(out galleryBtn, Icons.Gallery, Theme.Purple, size: 168).At(x: -412)
                        .Holding(PaintEffects.Fireworks().Scaled(0.3f).Hidden().As(out getPic2Particle)),
                    SquareButton(out challengeBtn, Icons.Clock, Theme.Accent, size: 168).At(x: 412)
                        .Holding(Dot(size: 52).As(out challengeRedPoint)))
                .Faded().As(out canvasGroup_mainMenupanel)))
        .At(Alignment.Bottom).Pivot(Alignment.Bottom)
        .With(new StackLayout { Direction = StackDirection.Vertical, Align = Alignment.Top, Padding = new(Bottom: 220) })
        .With(new MainBottomPanelAdaptComp(), out bottomAdaptComp);

    private static Node NetworkNote() =>
        Label(out _, "Network error. Please check your connection and try again.", Theme.BodyText with { Size = 42 }, lines: 3)
            .Stretch(36, 24, 36, 12);
}
