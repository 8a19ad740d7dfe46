using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Messages;

/// <summary>The pieces of a card that tells or asks the player something. The rows take the card's lowest 210 units.</summary>
public static class MessageParts
{
    private const float kButtonHeight = 136;
    private const float kRowY = 142;

    /// <summary>A card with a text between its crest and its buttons, made for <see cref="NodeModifiers.GrownToFit"/>.</summary>
    public static Node MessageCard(out Text text, string key, params ReadOnlySpan<Node> children) =>
        Card(width: 860, height: 560, children)
            .Holding(Label(out text, key).FontSize(50).Sized(720, 150).Pivot(Alignment.Bottom).At(Alignment.Bottom, y: 264));

    /// <summary>A medal astride the card's top edge, in place of a ribbon. It reaches 100 units into the card.</summary>
    public static Node Crest(Sprite emblem, out Image image) =>
        Medal(Theme.Primary, 200, Icon(emblem, 128).As(out image)).At(Alignment.Top, y: 4);

    public static Node OkRow(out ThemedButton ok) =>
        WideButton(out ok, Theme.Go, key: "OK", width: 420, height: kButtonHeight).At(Alignment.Bottom, y: kRowY);

    public static Node ChoiceRow(out ThemedButton no, out ThemedButton ok) =>
        Row(spacing: 36,
            WideButton(out no, Theme.Accent, key: "Cancel", width: 346, height: kButtonHeight),
            WideButton(out ok, Theme.Go, key: "OK", width: 346, height: kButtonHeight)).At(Alignment.Bottom, y: kRowY);
}
