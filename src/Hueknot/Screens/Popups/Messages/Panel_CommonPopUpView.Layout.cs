/*
 * Lays out the message box and holds its two colour schemes. Both button rows are built, at the
 * same height on the card, and OnBeforeShow turns on the one that the data asks for.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Screens.Popups.Messages.MessageParts;

namespace Hueknot.Screens.Popups.Messages;

public sealed partial class Panel_CommonPopUpView
{
    /// <summary>
    /// The emblem is a function, so the icon is fetched when the skin is applied and not when this
    /// static field is set up.
    /// </summary>
    private static readonly Skin s_NormalSkin =
        new(Theme.Cream, Theme.CardLip, Theme.Primary, () => Icons.Bulb, Theme.Ink, Theme.Ink);

    private static readonly Skin s_ChallengeSkin =
        new(Theme.Board, Theme.Ink, Theme.Accent, () => Icons.Clock, Theme.Yellow, Color.White);

    internal ThemedButton btn_close = null!, btn1_ok = null!, btn2_ok = null!, btn2_no = null!;
    internal Text text_title = null!, text_content = null!;
    /// <summary>
    /// The same card as content, held as a RoundedBox so that its lip can be coloured apart from
    /// its face.
    /// </summary>
    internal RoundedBox bgImage = null!;

    private Node bgn1_root = null!, bgn2_root = null!, ornament = null!;
    private Image ornateImage = null!;

    protected internal override Node[] Layout() =>
    [
        MessageCard(out text_content, "",
            Crest(Icons.Bulb, out ornateImage).As(out ornament),
            CloseButton(out btn_close),
            Label(out text_title, "", Theme.TitleText, lines: 2).Sized(720, 0).Pivot(Alignment.Top).At(Alignment.Top, y: -136),
            OkRow(out btn1_ok).As(out bgn1_root),
            ChoiceRow(out btn2_no, out btn2_ok).Hidden().As(out bgn2_root)).As(out content).As(out bgImage),
    ];

    private sealed record Skin(Color Card, Color Lip, Color Ornament, Func<Sprite> Emblem, Color Title, Color Content);
}
