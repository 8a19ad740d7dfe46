/*
 * Holds two banners built alike, and ShowWithAni plays the one that fits the difficulty. OnUpdate
 * watches the clip's progress and calls Finish at its end, as does a tap on the full-screen
 * button. Finish hides the component and then runs the caller's callback. The pair curAnimator and
 * finishHandle marks a run in progress, and OnBeforeHide clears both, so a run ends only once.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game.Config;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Tips;

/// <summary>The banner that sweeps across the screen before a hard level. A tap skips it.</summary>
public sealed class HardTipAniComp : BaseUIComponent, IView
{
    private const float kSeconds = 1.8f;

    internal Button btn = null!;
    internal ClipAnimator hardAnimator = null!, superHardAnimator = null!;

    private ClipAnimator? curAnimator;
    private Action? finishHandle;

    public Node Layout() =>
        TouchArea().With(new Button { Colors = ControlColors.None }, out btn).Holding(
            Banner(out hardAnimator, "HARD LEVEL", Theme.Red, Flame(240)),
            Banner(out superHardAnimator, "SUPER HARD", Theme.Purple,
                Flame(170).At(-170, -30).Turned(14), Flame(170).At(170, -30).Turned(-14), Flame(240)));

    public void ShowWithAni(LevelDifficultType hardType, Action? onfinish)
    {
        hardAnimator.Node.SetActive(false);
        superHardAnimator.Node.SetActive(false);
        // A difficulty without a banner gives null, and then the callback runs at once without the
        // component being shown, so the caller is not left waiting.
        curAnimator = hardType switch
        {
            LevelDifficultType.Hard => hardAnimator,
            LevelDifficultType.Super_Hard => superHardAnimator,
            _ => null,
        };
        if (curAnimator is null)
        {
            onfinish?.Invoke();
            return;
        }

        Show(isAnimate: true);
        finishHandle = onfinish;
        curAnimator.Node.SetActive(true);
        curAnimator.Restart();
    }

    protected override void OnInit() => btn.Clicked += Finish;

    protected override void OnUpdate()
    {
        // With no banner playing the comparison is against null, which is false, so an idle
        // component does not finish.
        if (curAnimator?.NormalizedTime >= 1)
            Finish();
    }

    /// <summary>
    /// Clearing the animator stops OnUpdate from finishing again while the hide animation plays. A
    /// hide that comes from outside, as from LevelLimitTipComp, drops the callback without running
    /// it.
    /// </summary>
    protected override void OnBeforeHide() => (curAnimator, finishHandle) = (null, null);

    private static Node Flame(float size) => Icon(Icons.Load("Level/flame"), size);

    /// <summary>
    /// The node names here must match the track names in Sweep, which is how the clip finds what to
    /// move.
    /// </summary>
    private static Node Banner(out ClipAnimator animator, string key, Color color, params ReadOnlySpan<Node> flames) =>
        Group(
            Box(Theme.Ink.WithAlpha(0.7f), radius: 0).Stretch().Faded().Named("shade"),
            Group(0, 0,
                Group(0, 0, flames).Named("flames").At(y: 215),
                Box(color, radius: 0).Named("band").Sized(1800, 250).Set<RoundedBox>(band =>
                    (band.BottomColor, band.BorderWidth, band.Shadow) = (Theme.LipOf(color), 12, Theme.HighShadow)),
                Label(out _, key, Theme.NumberText with { Size = 132 }).Sized(960, 180).Named("title"))
            .At(y: 80).Turned(5))
        .With(new ClipAnimator(Sweep()), out animator).Hidden();

    /// <summary>
    /// The title rushes in by 0.4 s, drifts slowly from -20 to 20 until 1.4 s so that it can be
    /// read, and is gone by 1.65 s, just before the band closes at 1.8 s.
    /// </summary>
    private static MotionClip Sweep() => new MotionClip("sweep", kSeconds)
        .Alpha("shade", (0, 0), (0.2f, 1), (1.55f, 1), (kSeconds, 0))
        .ScaleY("band", (0, 0), (0.25f, 1, Ease.OutBack), (1.6f, 1), (kSeconds, 0, Ease.InQuad))
        .X("title", (0.1f, -1200), (0.4f, -20, Ease.OutCubic), (1.4f, 20, Ease.Linear), (1.65f, 1200, Ease.InCubic))
        .Scale("flames", (0.3f, 0), (0.6f, 1, Ease.OutBack), (0.85f, 0.93f), (1.1f, 1.04f), (1.35f, 1), (1.6f, 0, Ease.InBack));

    private void Finish()
    {
        // The callback is copied first because Hide leads to OnBeforeHide, which sets the field to
        // null.
        Action? handle = finishHandle;
        Hide(isAnimate: true);
        handle?.Invoke();
    }
}
