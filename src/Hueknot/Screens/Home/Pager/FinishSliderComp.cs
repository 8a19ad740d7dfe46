/*
 * Draws a progress bar with its text, either as poured buckets out of a total or as a percentage.
 * Every change of the value goes through SetBar, which keeps the number, the text, the fill and
 * the shadow behind it in step. The animated forms all end in Count, which calls one of the
 * SetProgress methods for each value of the tween.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Pager;

/// <summary>The bar under a picture, which shows its buckets as a count or as a percentage.</summary>
public sealed class FinishSliderComp : BaseUIComponent, IView
{
    private const float kBarWidth = 560;

    internal SliderImage sliderImage = null!;
    internal Graphic shadowImage = null!;
    internal Text txt = null!;
    private Node m_Bucket = null!;
    private float offset;

    public float progress { get; private set; }

    public Node Layout() =>
        Pill(kBarWidth + 40, 76,
            Box(Theme.LipOf(Theme.Go), RoundedBox.Round).Sized(kBarWidth + 6, 60).At(Alignment.Left, x: 25).Pivot(Alignment.Left)
                .As(out shadowImage),
            Art(Icons.Load("Home/bar_fill")).Sized(kBarWidth, 54).At(x: 8).With(new SliderImage(), out sliderImage),
            Number(out txt, "").FontSize(46).Outlined(Theme.Ink.WithAlpha(0.55f), 3).Stretch(left: 16),
            Icon(Icons.Bucket, 124).At(Alignment.Left, x: 26, y: 4).As(out m_Bucket));

    /// <summary>The text shows whole buckets only.</summary>
    public void SetProgress(float curProgress, int totalProgress) =>
        SetBar(totalProgress > 0 ? curProgress / totalProgress : 0, $"{(int)curProgress}/{totalProgress}");

    /// <summary>
    /// The percentage is cut off, not rounded, so 0.999 still reads 99%.
    /// </summary>
    public void SetProgress(float value, bool showEft) => SetBar(value, $"{(int)(value * 100)}%");

    public void SetProgressTxt(string text) => txt.Value = text;

    /// <summary>
    /// The tween runs over fractions: from 3 to 5 of 10, the value 3.7 fills 0.37 of the bar while
    /// the text says 3/10.
    /// </summary>
    public Tween PlayProgressAni(int start, int end, int total, float durtime, Action? onFinish) =>
        Count(start, end, durtime, value => SetProgress(value, total), onFinish);

    public Tween PlayProgressAni(float start, float end, float durtime, bool showEft, Action? onFinish) =>
        Count(start, end, durtime, value => SetProgress(value, showEft), onFinish);

    /// <summary>
    /// Starts from the value last shown, which may lie midway in an earlier animation.
    /// </summary>
    public Tween PlayProgressAni(float end, float durtime, bool showEft, Action? onFinish) =>
        PlayProgressAni(progress, end, durtime, showEft, onFinish);

    /// <summary>
    /// The layout makes the shadow 566 wide and the fill 560, so SetBar keeps the shadow 6 wider
    /// than the drawn fill. This must be measured before SetBar changes the shadow's width.
    /// </summary>
    protected override void OnInit() => offset = shadowImage.Node.Rect.Width - sliderImage.Node.Rect.Width;

    private Tween Count(float start, float end, float seconds, Action<float> show, Action? onFinish)
    {
        // The start value is shown at once, and the end value is shown again on completion, before
        // onFinish runs.
        show(start);
        return Tween.Value(start, end, seconds, show).OwnedBy(this).OnStart(Hop).OnComplete((() => show(end)) + onFinish);
    }

    private void Hop() => m_Bucket.TweenScale(Vector3.One, 0.5f).From(new Vector3(1.35f)).Eased(Ease.OutBack);

    private void SetBar(float value, string text)
    {
        progress = value;
        SetProgressTxt(text);
        sliderImage.SetProgress(value);
        shadowImage.Node.Rect.Width = sliderImage.RenderWidth + offset;
    }
}
