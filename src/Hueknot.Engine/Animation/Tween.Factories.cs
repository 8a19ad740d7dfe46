namespace Hueknot.Engine.Animation;

public abstract partial class Tween
{
    public static Sequence Sequence() => new();

    /// <summary>Hands <paramref name="set"/> the value at every step.</summary>
    public static Tween<float> Value(float from, float to, float seconds, Action<float> set) => To(() => from, set, to, seconds);

    /// <inheritdoc cref="Value(float, float, float, Action{float})"/>
    public static Tween<Vector2> Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        To(() => from, set, to, seconds);

    /// <inheritdoc cref="Value(float, float, float, Action{float})"/>
    public static Tween<Vector3> Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        To(() => from, set, to, seconds);

    /// <inheritdoc cref="Value(float, float, float, Action{float})"/>
    public static Tween<Color> Value(Color from, Color to, float seconds, Action<Color> set) => To(() => from, set, to, seconds);

    /// <summary>Starts from what <paramref name="get"/> answers when the tween begins.</summary>
    public static Tween<float> To(Func<float> get, Action<float> set, float to, float seconds) =>
        new(get, set, to, seconds, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(get, set, to, seconds, Vector2.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new(get, set, to, seconds, Vector3.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween<Color> To(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new(get, set, to, seconds, Color.LerpUnclamped);
}
