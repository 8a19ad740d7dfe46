namespace Hueknot.Engine.Animation;

/// <summary>Takes one value to a target, with <see cref="Ease.OutQuad"/> unless told otherwise.</summary>
/// <remarks>The start value is read when the tween begins, so at its place in a sequence.</remarks>
public sealed class Tween<T> : Tween where T : struct
{
    private readonly Func<T> m_Get;
    private readonly Action<T> m_Set;
    private readonly Func<T, T, float, T> m_Lerp;
    private readonly T m_To;
    private T? m_From;
    private bool m_Alternates;

    internal Tween(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp) : base(Ease.OutQuad) =>
        (m_Get, m_Set, m_To, LapLength, m_Lerp) = (get, set, to, Math.Max(0, seconds), lerp);

    private protected override double LapLength { get; }

    /// <summary>Gives the start value. Nothing is set until the tween begins.</summary>
    public Tween<T> From(T value)
    {
        m_From = value;
        return this;
    }

    /// <summary>Plays every second lap backwards.</summary>
    public Tween<T> BackAndForth()
    {
        m_Alternates = true;
        return this;
    }

    private protected override void Show(float progress, int lap, bool callbacks)
    {
        var from = m_From ??= m_Get();
        float share = Ease.Apply(m_Alternates && lap % 2 == 1 ? 1 - progress : progress);
        m_Set(share == 1 ? m_To : m_Lerp(from, m_To, share));
    }
}
