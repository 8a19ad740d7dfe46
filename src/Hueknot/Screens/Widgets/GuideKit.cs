using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Widgets;

/// <summary>What guides and hints are laid out from. None of it catches the pointer.</summary>
public static class GuideKit
{
    private const float kTouchTime = 0.42f;

    /// <summary>A glove that taps on the node's centre, reaching 300 units down and to the right. It moves once played.</summary>
    public static Node TappingHand(out UISkeletonPlayer player) =>
        Group(0, 0,
            Ripple("ripple"),
            Ripple("echo"),
            Skeleton.Bone("hand", 0, 0,
                Skeleton.Bone("shadow", 8, -14, Glove().Tinted(Theme.Ink.WithAlpha(0.28f))),
                Glove()))
        .Named("TappingHand").With(new Skeleton(Tap())).With(new UISkeletonPlayer(), out player);

    /// <summary>A line of advice on a white plate, which pops up whenever it is activated.</summary>
    public static Node HintPlate(out Text label, string key = "", float width = 980) =>
        Group(width, 124,
            Tile(width, 124, Label(out label, key, Theme.TitleText with { Size = 46 }).Stretch(left: 36, bottom: 12, right: 36)))
        .Named("Hint").With(new ClipAnimator(new MotionClip("pop", 0.3f).Scale("Tile", (0, 0.7f), (0.3f, 1, Ease.OutBack))));

    /// <summary>Turns about the fingertip.</summary>
    private static Node Glove() =>
        Art(Icons.Load("Widgets/hand")).Set<Image>(image => image.Node.Rect.Pivot = new Vector2(0.375f, 0.93f)).At().Turned(24);

    private static Node Ripple(string name) =>
        Box(Color.White, RoundedBox.Round).Named(name).Sized(220).Faded(0)
            .Set<RoundedBox>(ring => (ring.Hollow, ring.BorderWidth) = (true, 12));

    private static MotionClip Tap() => new MotionClip("tap", 1.2f)
        .X("hand", (0, 46), (kTouchTime, 6, Ease.InCubic), (0.62f, 6), (1.1f, 46))
        .Y("hand", (0, -52), (kTouchTime, -8, Ease.InCubic), (0.62f, -8), (1.1f, -52))
        .Scale("hand", (0, 1), (kTouchTime, 0.88f, Ease.InCubic), (0.5f, 0.85f), (0.62f, 0.88f), (1.1f, 1))
        .Rotate("hand", (0, -5), (kTouchTime, 4), (0.62f, 4), (1.1f, -5))
        .Y("shadow", (0, -14), (kTouchTime, 6, Ease.InCubic), (0.62f, 6), (1.1f, -14))
        .Spread("ripple", kTouchTime)
        .Spread("echo", kTouchTime + 0.16f);

    private static MotionClip Spread(this MotionClip clip, string ring, float start) => clip
        .Scale(ring, (start, 0.35f), (start + 0.55f, 1.1f, Ease.OutCubic))
        .Alpha(ring, (start, 0), (start + 0.04f, 1), (start + 0.55f, 0));
}
