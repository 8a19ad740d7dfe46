using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Messages;

/// <summary>A toast: a text that fades in, stays a while and fades out. It takes neither the pointer nor the back key.</summary>
/// <param name="restingY">Where the body lies, measured from the middle of the screen.</param>
public abstract class BaseTipView<T>(Color color, float restingY) : BaseWindow where T : BaseTipView<T>
{
    public const float MinWidth = 480;
    public const float MaxWidth = 760;

    private const float kFadeTime = 0.5f;

    private static readonly Vector2 s_Offset = new(96, 64);

    internal NodeRect content = null!;
    internal GraphicGroup canvasGroup = null!;
    internal Text tip = null!;

    private Sequence? m_ShowViewTween;

    /// <param name="showTime">For how long it is fully visible. A toast that is up starts afresh with the new text.</param>
    public static void ShowView(string tipStr, float showTime) => ShowView(tipStr, Vector2.Zero, showTime);

    /// <param name="moveDistance">How far it drifts as it fades in, and back as it fades out.</param>
    public static void ShowView(string tipStr, Vector2 moveDistance, float showTime) =>
        UIManager.Instance.GetWindow<T>(autoCreateIfNotExist: true, autoShowIfNotShown: true)
            ?.ShowTip(tipStr, moveDistance, showTime);

    /// <summary>Leaves a toast that is up alone.</summary>
    public static void CheckToShowView(string tipStr, Vector2 moveDistance, float showTime)
    {
        if (!UIManager.Instance.IsWindowShown<T>())
            ShowView(tipStr, moveDistance, showTime);
    }

    public void ShowTip(string tipstr, Vector2 moveDistance, float showTime)
    {
        tip.Value = tipstr;
        AdjustContentSize();
        StopTween();
        PlayShowAnimation(moveDistance, showTime);
    }

    /// <summary>Freezes the toast as it is.</summary>
    public void StopTween()
    {
        m_ShowViewTween?.Kill();
        m_ShowViewTween = null;
    }

    protected internal override Node[] Layout() =>
    [
        Box(color, radius: 60).At(y: restingY).Faded(0).As(out content).As(out canvasGroup)
            .Set<RoundedBox>(box => (box.BorderWidth, box.Shadow) = (6, Theme.LowShadow))
            .Holding(Label(out tip, "", Theme.BodyText with { Size = 44, Color = Color.White }, lines: 2)
                .Stretch(left: s_Offset.X / 2 - 1, right: s_Offset.X / 2 - 1)),
    ];

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.allowBecomeTopWindow = false;
    }

    private void AdjustContentSize()
    {
        content.Width = Math.Clamp(tip.PreferredWidth + s_Offset.X, MinWidth, MaxWidth);
        content.Height = tip.PreferredHeight + s_Offset.Y;
    }

    private void PlayShowAnimation(Vector2 moveDistance, float showTime)
    {
        var origin = new Vector2(0, restingY);
        canvasGroup.Alpha = 0;
        content.AnchoredPosition = origin;
        m_ShowViewTween = Tween.Sequence().OwnedBy(this)
            .At(0, canvasGroup.TweenAlpha(1, kFadeTime))
            .At(0, content.TweenAnchoredPosition(origin + moveDistance, kFadeTime))
            .At(kFadeTime + showTime, canvasGroup.TweenAlpha(0, kFadeTime))
            .At(kFadeTime + showTime, content.TweenAnchoredPosition(origin, kFadeTime))
            .OnComplete(() =>
            {
                m_ShowViewTween = null;
                Hide();
            });
    }
}
