/*
 * Lays out the window as a column: a picture card with a title ribbon, two video buttons and a
 * retry button. Layout fills the fields that OnInit wires and OnBeforeShow updates, so it has to
 * run before them. The label of btn_3moves starts empty, because its text depends on the kind of
 * loss.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Popups.Shared;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Losing;

public sealed partial class Panel_FailTipView_New
{
    internal ThemedButton btn_solution = null!, btn_3moves = null!, btn_retry = null!;
    /// <summary>
    /// The bulb medal tip_solution is on only while the level has a solution that is still locked.
    /// </summary>
    internal Node tip_solution = null!, AdLoad_solution = null!, AdLoad_3moves = null!;
    internal FailTipTitleComp failTipTitleComp = null!;

    private TextureImage rawImage = null!;
    /// <summary>
    /// Sits on btn_3moves, but its Refreshed event updates the solution button too, through
    /// SetAdBtnUI.
    /// </summary>
    private RewardedVideoButton m_Video = null!;

    protected internal override Node[] Layout() =>
    [
        Column(spacing: 44,
            Card(width: 840, height: 730,
                // The thumbnail of the level lies over a picture of crossed tubes, which shows wherever it is empty.
                Art(Icons.Load("Popups/crossing")).At(y: -15).Clipped(radius: 44)
                    .Holding(Group().With(new TextureImage { CatchesPointer = false }, out rawImage)),
                View(out failTipTitleComp)),
            VideoButton(out btn_3moves, out AdLoad_3moves, Theme.Go, "").Named(nameof(btn_3moves))
                .With(new RewardedVideoButton { StaysPressable = true }, out m_Video),
            VideoButton(out btn_solution, out AdLoad_solution, Theme.Blue, "Solution").Named(nameof(btn_solution))
                .Holding(Medal(Color.White, 116, Icon(Icons.Bulb, 88)).At(Alignment.TopRight, -14, -30).As(out tip_solution)),
            WideButton(out btn_retry, Theme.Accent, Icons.Restart, "Retry")),
    ];

    /// <summary>A button whose video icon gives way to <paramref name="loading"/> while no video is ready.</summary>
    private static Node VideoButton(out ThemedButton button, out Node loading, Color color, string key)
    {
        Node node = WideButton(out button, color, Icons.Video, key);
        loading = Icon(Icons.Load("Icons/spinner"), 80).Spinning(secondsPerTurn: 1.1f);
        button.Content.Holding(loading);
        // Holding has added the spinner to the button's existing content; this puts it ahead of
        // the rest.
        loading.SetAsFirstSibling();
        return node;
    }
}
