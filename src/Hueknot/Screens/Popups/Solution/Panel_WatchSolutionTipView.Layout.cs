/*
 * Builds the tip's card from a bulb crest, the question and a pair of buttons, and fills the
 * fields through which the window's other half wires the clicks and resizes the card.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Screens.Popups.Messages.MessageParts;

namespace Hueknot.Screens.Popups.Solution;

public sealed partial class Panel_WatchSolutionTipView
{
    internal ThemedButton btn2_ok = null!, btn2_no = null!;
    internal Text text_content = null!;

    protected internal override Node[] Layout() =>
    [
        MessageCard(out text_content, "Stuck? A short video shows one way to solve this level. Watch it now?",
            Crest(Icons.Bulb, out _),
            ChoiceRow(out btn2_no, out btn2_ok)).As(out content),
    ];
}
