using Hueknot.Engine.Animation;

namespace Hueknot.Framework.Windows;

// The flights of small icons, such as a reward on its way to its counter.
public static partial class UITweenHelper
{
    private const float kFlightTime = 0.8f;

    public static void DoAnchorPathToTargetPos(
        NodeRect transform, Vector2 targetPos, float scale_start, Ease ease, Action? onFinish) =>
        DoAnchorPathToTargetPos(transform, targetPos, scale_start, ease, delayMove: 0, kFlightTime, onFinish);

    /// <summary>
    /// Grows from <paramref name="scale_start"/> times its scale, flies to the anchored position, and shrinks a little.
    /// </summary>
    public static void DoAnchorPathToTargetPos(
        NodeRect transform, Vector2 targetPos, float scale_start, Ease ease, float delayMove, float moveTime, Action? onFinish)
    {
        Node node = transform.Node;
        Vector3 scale = node.LocalScale;
        node.LocalScale = scale * scale_start;
        Tween.Sequence().OwnedBy(node)
            .At(delayMove, node.TweenScale(scale, 0.2f))
            .Then(Fly(transform, targetPos, moveTime).Eased(ease))
            .Then(node.TweenScale(scale * 0.8f, 0.1f))
            .OnComplete(onFinish);
    }

    /// <summary>Takes on <paramref name="size"/> as it flies.</summary>
    public static void DoAnchorPathToTargetPos2(
        NodeRect transform, Vector2 targetPos, Vector2 size, Ease ease, float time, Action? onFinish) =>
        Tween.Sequence().OwnedBy(transform.Node)
            .At(0, Fly(transform, targetPos, time).Eased(ease))
            .At(0, transform.TweenSize(size, time))
            .OnComplete(onFinish);

    /// <summary>Flies to a local position, setting out level.</summary>
    public static void DoLocalPathToTargetPos1(Node transform, Vector3 targetPos, Ease ease, Action? onFinish) =>
        FlyLocal(transform, targetPos, t => new Vector3(t, t * t, t)).Eased(ease).OnComplete(onFinish);

    /// <summary>Flies to a local position, setting out upright.</summary>
    public static void DoLocalPathToTargetPos2(Node transform, Vector3 targetPos, Ease ease, Action? onFinish) =>
        FlyLocal(transform, targetPos, t => new Vector3(t * t, t, t)).Eased(ease).OnComplete(onFinish);

    /// <summary>Swells to <paramref name="scale"/> times its size and back.</summary>
    public static void DoScaleEffect(Node transform, float scale, Action? onFinish) =>
        transform.TweenScale(transform.LocalScale * scale, 0.15f).BackAndForth().Repeat(2).OnComplete(onFinish);

    /// <summary>Along a parabola that sets out level, or straight when the target is right above or below.</summary>
    private static Tween<float> Fly(NodeRect rect, Vector2 target, float seconds)
    {
        Vector2 start = rect.AnchoredPosition;
        bool isStraight = MathF.Abs(target.X - start.X) < 1;
        return Tween.Value(0, 1, seconds,
            t => rect.AnchoredPosition = Vector2.Lerp(start, target, new Vector2(t, isStraight ? t : t * t)));
    }

    private static Tween<float> FlyLocal(Node node, Vector3 target, Func<float, Vector3> shares)
    {
        Vector3 start = node.LocalPosition;
        return Tween.Value(0, 1, kFlightTime, t => node.LocalPosition = Vector3.Lerp(start, target, shares(t))).OwnedBy(node);
    }
}
