/*
 * Builds the card that shows a level's solution video, with three panels laid over the picture:
 * loading, watch again and failed. The panels share one clipped frame, and the rest of the class
 * switches them on and off as the video moves through its states.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Solution;

public sealed partial class Panel_BestSolutionView
{
    private static readonly LabelStyle s_ScreenText = Theme.BodyText with { Color = Color.White };

    internal ThemedButton btn_close = null!, btn_reload = null!, btn_replay = null!, btn_retry = null!;
    internal Node loadingPanel = null!, replayPanel = null!, reloadPanel = null!;
    /// <summary>
    /// Starts with an empty text, since ShowLoadingObj writes it and later swaps it.
    /// </summary>
    internal LocalizationAgent loadingTip = null!;
    /// <summary>
    /// Has no size of its own until ShowTexture fits it to a texture.
    /// </summary>
    internal TextureImage rawImage = null!;

    /// <summary>
    /// The 720 by 1280 frame, whose size ShowTexture reads as the room for the picture.
    /// </summary>
    private NodeRect videoPanel = null!;
    /// <summary>
    /// Kept apart from the card because both animations take it as an argument of its own.
    /// </summary>
    private Graphic shade = null!;

    protected internal override Node[] Layout() =>
    [
        Box(Color.Black.WithAlpha(0.75f), radius: 0).Stretch().CatchesPointer().As(out shade),
        Card(width: 840, height: 1470,
            Group(width: 720, height: 1280,
                Box(Theme.Board, radius: 0).Stretch(),
                Group(0, 0).Named("Video").With(new TextureImage { CatchesPointer = false }, out rawImage),
                Group(
                    Icon(Icons.Load("Icons/spinner"), 170).Spinning(secondsPerTurn: 1.1f).At(y: 60),
                    Label(out _, "", s_ScreenText, lines: 2).Sized(620, 120).At(y: -120).As(out loadingTip)).As(out loadingPanel),
                Group(
                    Box(Theme.Ink.WithAlpha(0.55f), radius: 0).Stretch(),
                    WideButton(out btn_replay, Theme.Go, Icons.Play, "Watch again", width: 600),
                    WideButton(out btn_retry, Theme.Accent, Icons.Restart, "Retry", width: 600).At(y: -190).Hidden())
                    .As(out replayPanel),
                Group(
                    Label(out _, "Loading failed. Try again later.", s_ScreenText, lines: 2).Sized(560, 120).At(y: 110),
                    WideButton(out btn_reload, Theme.Accent, Icons.Restart, "Try again", width: 540).At(y: -70))
                    .As(out reloadPanel))
                .Clipped(radius: 44).At(y: -15).As(out videoPanel),
            Ribbon("Solution"),
            CloseButton(out btn_close)).At(y: -20).As(out content),
    ];
}
