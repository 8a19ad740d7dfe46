namespace Hueknot.Engine.Animation;

/// <summary>
/// Tweens and callbacks on one time line. An ease given to it paces the whole line, which never runs backwards.
/// </summary>
/// <remarks>
/// Steps that start at the same time run in the order they were added. Give a tween its laps before adding it.
/// </remarks>
public sealed class Sequence : Tween
{
    private readonly List<Step> m_Steps = [];
    private double m_End;
    private double m_Position;

    internal Sequence() : base(Ease.Linear)
    {
    }

    private protected override double LapLength => m_End;

    public Sequence At(float time, Tween tween) => Add(time, tween, null);

    public Sequence At(float time, Action callback) => Add(time, null, callback);

    /// <summary>Starts <paramref name="tween"/> when everything added so far has ended.</summary>
    public Sequence Then(Tween tween) => Add(m_End, tween, null);

    public Sequence Then(Action callback) => Add(m_End, null, callback);

    /// <summary>Lengthens the time line.</summary>
    public Sequence Wait(float seconds)
    {
        m_End += Math.Max(0, seconds);
        return this;
    }

    private protected override void Show(float progress, int lap, bool callbacks)
    {
        m_Position = Math.Clamp(Ease.Apply(progress) * m_End, m_Position, m_End);

        // A callback may kill or complete this sequence.
        for (int i = 0; i < m_Steps.Count && !IsDone && m_Steps[i].Time <= m_Position + Tolerance; i++)
        {
            var step = m_Steps[i];
            step.Tween?.Seek(m_Position - step.Time, callbacks);
            if (step.WasReached)
                continue;
            step.WasReached = true;
            if (callbacks)
                Log.Guard(step.Callback);
        }
    }

    private protected override void BeginLap()
    {
        m_Position = 0;
        foreach (var step in m_Steps)
        {
            step.WasReached = false;
            step.Tween?.Rewind();
        }
    }

    private Sequence Add(double time, Tween? tween, Action? callback)
    {
        if (tween is { Laps: Endless })
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        time = Math.Max(0, time);
        tween?.IsNested = true;
        m_Steps.Insert(m_Steps.FindLastIndex(step => step.Time <= time + Tolerance) + 1, new Step(time, tween, callback));
        m_End = Math.Max(m_End, time + (tween?.Length ?? 0));
        return this;
    }

    private sealed record Step(double Time, Tween? Tween, Action? Callback)
    {
        public bool WasReached { get; set; }
    }
}
