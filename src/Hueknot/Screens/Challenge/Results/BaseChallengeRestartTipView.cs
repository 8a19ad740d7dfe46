using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Layouts;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Results;

/// <summary>What the two pop-ups of a lost challenge share: the sulking painter, a message, and the offer to try again.</summary>
public abstract class BaseChallengeRestartTipView() : BasePopupWindow(PopupStyle.Pop)
{
    private const float kHeadHeight = 670;
    private const float kMessageHeight = 116;

    internal Text text_content = null!;
    internal ThemedButton btn_ok = null!, btn_close = null!;

    private Skeleton m_Painter = null!;

    /// <summary>Hides the window, and tells whoever opened it.</summary>
    protected abstract void Choose(bool isRetry);

    protected override void OnInit()
    {
        OnClick(btn_ok, () => Choose(isRetry: true));
        OnClick(btn_close, () => Choose(isRetry: false));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        content.GrownToFit(text_content);
        m_Painter.Play(DeviceObject.AnimationName(DeviceObject.TargetStateType.Dead));
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => GameSoundHelp.PlaySound2D("level_fail");

    protected override void OnAndroidBackDown() => UnlessLocked(() => Choose(isRetry: false));

    /// <param name="footHeight">The room under the message, for the retry button and any extras below it.</param>
    protected Node Body(float footHeight, params ReadOnlySpan<Node> extras) =>
        Card(width: 840, height: kHeadHeight + kMessageHeight + footHeight + 30,
            Tank.Picture(out m_Painter, waterHeight: 1).At(Alignment.Top, y: -375),
            Ribbon("Time's up!"),
            CloseButton(out btn_close),
            Label(out text_content, "The painter is soaked. Give it another go?").Sized(640, kMessageHeight)
                .Pivot(Alignment.Top).At(Alignment.Top, y: -kHeadHeight),
            GoButton(out btn_ok, Icons.Restart, "Retry").At(Alignment.Bottom, y: footHeight - 85))
        .Holding(extras).As(out content);
}
