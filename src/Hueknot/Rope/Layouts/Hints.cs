using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Framework.Effects;
using static Hueknot.Rope.Layouts.SceneNodes;

namespace Hueknot.Rope.Layouts;

/// <summary>The templates of the golden rings and arrows with which a guide points at a handle or a socket.</summary>
internal static class Hints
{
    private const float kBeat = 0.9f;

    public static Node OnHandle() => Hint(ringScale: 1.15f, arrowHeight: 1.3f);

    public static Node OnSlot() => Hint(ringScale: 0.9f, arrowHeight: 1.1f);

    private static Node Hint(float ringScale, float arrowHeight) => new Node("Hint",
            new Node("Rings", Art("hint_ring", BoardOrder.Hint), Art("hint_ripple", BoardOrder.Hint))
            {
                LocalScale = new Vector3(ringScale),
            },
            Art("hint_arrow", BoardOrder.Hint).Placed(y: arrowHeight))
        .With(new ClipPlayer(Beat()))
        .With(new BaseEffect());

    /// <summary>The arrow hops, and each time it comes down a ripple leaves the ring.</summary>
    private static MotionClip Beat() => new MotionClip("hint", kBeat, loops: true)
        .Y("hint_arrow", (0, 0), (kBeat / 2, 0.4f, Ease.OutQuad), (kBeat, 0, Ease.InQuad))
        .ScaleY("hint_arrow", (0, 0.85f), (0.15f, 1.05f), (kBeat - 0.08f, 1), (kBeat, 0.85f))
        .Scale("hint_ring", (0, 1), (0.15f, 1.08f, Ease.OutQuad), (0.6f, 1))
        .Scale("hint_ripple", (0, 1), (0.6f, 1.5f, Ease.OutCubic))
        .Alpha("hint_ripple", (0, 1), (0.6f, 0));
}
