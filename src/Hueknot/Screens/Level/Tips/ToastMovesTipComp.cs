using System.Globalization;
using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Utilities;
using static Hueknot.Screens.Widgets.GuideKit;

namespace Hueknot.Screens.Level.Tips;

/// <summary>Names the move budget in passing, over the taps, while play goes on.</summary>
public sealed class ToastMovesTipComp : SequencedTip, IView
{
    internal GraphicGroup canvasGroup = null!;
    internal Text tip = null!;

    public Node Layout() => HintPlate(out tip, width: 800).FontSize(52).At(y: 560).Faded().As(out canvasGroup);

    /// <param name="tipStr">"{0}" stands for the moves left.</param>
    public void ShowWithAni(Action? onfinish, string tipStr)
    {
        Begin(onfinish).At(0, canvasGroup.TweenAlpha(1, 0.5f)).At(1.8f, canvasGroup.TweenAlpha(0, 0.5f));
        string moves = UITextTools.AddColorSymbol($"{RemainStep}", Theme.Primary);
        tip.Value = string.Format(CultureInfo.InvariantCulture, tipStr, moves);
        canvasGroup.Alpha = 0;
    }
}
