/*
 * Shows one text in a card over the game until the player closes it. Open passes the box to Show,
 * which calls Layout to build the card before the box joins a node; OnCreate can therefore rely on
 * m_Card. Closing destroys the box's node, and DesktopDevice then opens the next message in its
 * queue.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Input;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Popups.Messages;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Desktop.Device;

/// <summary>The device's message window, as tall as its text. Its button, Enter or the back key closes it.</summary>
public sealed class MessageBox(string? title, string message) : DeviceOverlay
{
    private const float Width = 860;
    private const float Margin = 70;
    private const float ButtonSpace = 270;
    private const float MaxTextHeight = 1100;

    private Node m_Card = null!;

    public string Message => message;

    public static MessageBox Open(string? title, string message) => Show(new MessageBox(title, message));

    protected override Node Layout()
    {
        bool hasTitle = !string.IsNullOrEmpty(title);
        // The label has its width and text before it is measured. That width, 860 - 2 * 70 = 720,
        // equals what the side margins leave it in the card.
        Node label = Label(out Text text).Sized(Width - 2 * Margin, MaxTextHeight);
        text.Value = message;
        float textHeight = Math.Min(MathF.Ceiling(text.PreferredHeight), MaxTextHeight), top = hasTitle ? 130 : 100;

        // With a title and a text 200 high, the card is 130 + 200 + 270 = 600 high. The insets of
        // 268 and 128 leave the label 204, slightly more than it measured.
        m_Card = Card(Width, top + textHeight + ButtonSpace,
            label.Stretch(left: Margin, bottom: ButtonSpace - 2, right: Margin, top: top - 2),
            MessageParts.OkRow(out ThemedButton ok));
        if (hasTitle)
            m_Card.Holding(Ribbon(title!));
        ok.Clicked += Close;
        return Group(Box(Color.Black.WithAlpha(0.6f), radius: 0).Stretch(), m_Card);
    }

    protected override void OnCreate() =>
        m_Card.TweenScale(Vector3.One, 2 * FadeSeconds).From(new Vector3(0.85f)).Eased(Ease.OutBack).Unscaled();

    protected override void OnKey(Key key)
    {
        if (key is Key.Escape or Key.Enter)
            Close();
    }

    private void Close() => Node.Destroy();
}
