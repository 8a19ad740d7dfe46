namespace Hueknot.Engine.Animation;

/// <summary>Tweens of a node's place, scale, turn and rectangle. Each is killed when its node is destroyed.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>Moves to a world position.</summary>
        public Tween<Vector3> TweenPosition(Vector3 to, float seconds) =>
            Tween.To(() => node.Position, value => node.Position = value, to, seconds).OwnedBy(node);

        public Tween<Vector3> TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds).OwnedBy(node);

        public Tween<float> TweenLocalX(float to, float seconds) =>
            Tween.To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, seconds)
                .OwnedBy(node);

        public Tween<float> TweenLocalY(float to, float seconds) =>
            Tween.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, seconds)
                .OwnedBy(node);

        public Tween<Vector3> TweenScale(Vector3 to, float seconds) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, to, seconds).OwnedBy(node);

        public Tween<Vector3> TweenScale(float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

        /// <summary>Turns anticlockwise in the screen's plane, from a start angle that is read as -180 to 180.</summary>
        public Tween<float> TweenRotation(float degrees, float seconds) =>
            Tween.To(() => node.LocalAngle, value => node.LocalAngle = value, degrees, seconds).OwnedBy(node);

        /// <summary>Travels a smooth curve through these world positions, from the first to the last.</summary>
        public Tween<float> TweenPath(ReadOnlySpan<Vector3> points, float seconds) =>
            Travel(new SmoothPath(points), seconds, value => node.Position = value).OwnedBy(node);

        /// <summary>Travels a smooth curve through these local positions, from the first to the last.</summary>
        public Tween<float> TweenLocalPath(ReadOnlySpan<Vector3> points, float seconds) =>
            Travel(new SmoothPath(points), seconds, value => node.LocalPosition = value).OwnedBy(node);
    }

    extension(NodeRect rect)
    {
        public Tween<Vector2> TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, seconds).OwnedBy(rect.Node);

        public Tween<float> TweenAnchoredY(float to, float seconds) => Tween
            .To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, seconds)
            .OwnedBy(rect.Node);

        public Tween<Vector2> TweenSize(Vector2 to, float seconds) =>
            Tween.To(() => rect.Size, value => rect.Size = value, to, seconds).OwnedBy(rect.Node);
    }

    private static Tween<float> Travel(SmoothPath path, float seconds, Action<Vector3> place) =>
        Tween.Value(0, 1, seconds, share => place(path.At(share)));
}
