/*
 * Gives tip pop-ups their shared card, button wiring and fitting to the message. A subclass calls
 * TipCard from its layout and supplies OnConfirm for the button.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Popups.Shared;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Results;

/// <summary>A picture, a message that the body grows round, and one button.</summary>
public abstract class BaseLevelTipView<TExit> : BaseAnswerPopup<TExit> where TExit : Enum
{
    internal ThemedButton okBtn = null!;
    internal Text tip = null!;

    protected abstract void OnConfirm();

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(okBtn, OnConfirm);
    }

    /// <summary>
    /// An override must call this, or the card isn't fitted to its message.
    /// </summary>
    protected override void OnBeforeShow(UIWindowContextData? showData) => content.GrownToFit(tip);

    /// <summary>
    /// The passed button must also be assigned to okBtn by the subclass, because OnInit wires that
    /// field.
    /// </summary>
    protected Node TipCard(string title, string art, string message, Node button) =>
        Card(width: 840, height: 920,
            Ribbon(title),
            CloseButton(out closeBtn),
            Art(Icons.Load(art)).At(Alignment.Top, y: -295),
            Label(out tip, message).At(y: -102),
            button.At(Alignment.Bottom, y: 165)).As(out content);
}
