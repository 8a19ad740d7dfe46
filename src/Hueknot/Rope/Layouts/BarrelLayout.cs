using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Rope.Effects;
using static Hueknot.Rope.Layouts.SceneNodes;

namespace Hueknot.Rope.Layouts;

/// <summary>The paint barrel of the normal scene.</summary>
internal static class BarrelLayout
{
    private const string kHalf = "barrel_paint_half", kFull = "barrel_paint_full", kGlint = "barrel_glint";

    /// <summary>From the floor up to the middle of the barrel's sprite.</summary>
    private const float kCenterHeight = 1.2f;

    /// <summary>The node is where it stands on the floor.</summary>
    public static Node Build(out BarrelObject barrel)
    {
        var tin = Art("barrel_empty", BoardOrder.Barrel).Placed(y: kCenterHeight);
        tin.AddChild(Art("barrel_shadow", BoardOrder.BarrelShadow).Placed(y: -1.1f));
        tin.AddChild(Art(kHalf, BoardOrder.BarrelPaint));
        tin.AddChild(Art(kFull, BoardOrder.BarrelPaint));
        tin.AddChild(Art(kGlint, BoardOrder.BarrelGlint).Placed(-0.15f, 0.88f));
        var opening = tin.AddChild(new Node("Opening").Placed(y: 0.8f));

        var jolt = new ClipPlayer(Jolt()) { PlaysOnEnable = false };
        barrel = new BarrelObject { dropEffTarget = opening, dropSplashEffTarget = opening, jolt = jolt };
        return new Node("Barrel", new Node("Foot", tin.With(Levels()).With(barrel))).With(jolt);
    }

    private static ClipAnimator Levels()
    {
        return new ClipAnimator(
            Level(BarrelObject.kEmptyState).Hide(kHalf).Hide(kFull).Hide(kGlint),
            Level(BarrelObject.kHalfState).Show(kHalf).Hide(kFull).Y(kGlint, (0, -0.17f)),
            Level(BarrelObject.kFullState).Hide(kHalf).Show(kFull));

        static MotionClip Level(string state) => new MotionClip(state, 2, loops: true).X(kGlint, Curve.Swing(-0.15f, 0.25f, 2));
    }

    /// <summary>Over before the earliest win, at which the home screen takes the barrel's measure.</summary>
    private static MotionClip Jolt() => new MotionClip("jolt", 0.36f)
        .ScaleX("Foot", (0, 1), (0.07f, 1.08f, Ease.OutQuad), (0.18f, 0.96f), (0.28f, 1.015f), (0.36f, 1))
        .ScaleY("Foot", (0, 1), (0.07f, 0.9f, Ease.OutQuad), (0.18f, 1.06f), (0.28f, 0.98f), (0.36f, 1));
}
