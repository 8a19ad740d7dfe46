namespace Hueknot.Engine.Animation;

/// <summary>
/// A change over time. It plays from the moment it is made, unless a sequence takes it in, and is done once
/// it has completed or been killed. A routine can yield it. What a callback throws is logged.
/// </summary>
public abstract partial class Tween : Wait
{
    internal const int Endless = -1;

    /// <summary>Fifteen frames of a sixtieth must count as a quarter of a second, whichever way the floats round.</summary>
    private protected const double Tolerance = 1e-5;

    private static readonly List<Tween> s_Running = [];

    private double m_Elapsed;
    private int m_Lap;
    private bool m_HasStarted;
    private bool m_HasEnded;
    private bool m_IsKilled;
    private bool m_IsPaused;

    private protected Tween(Ease ease)
    {
        Ease = ease;
        s_Running.Add(this);
    }

    public override bool IsDone => m_HasEnded || m_IsKilled;

    public bool IsPlaying => !IsDone && !m_IsPaused;

    /// <summary>The seconds from start to end, with all laps.</summary>
    public double Length => Laps == Endless ? double.PositiveInfinity : LapLength * Laps;

    internal Ease Ease { get; set; }
    internal int Laps { get; set; } = 1;
    internal bool UsesRealTime { get; set; }
    internal EngineObject? Owner { get; set; }
    internal Action? Started { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>A sequence moves it on, not the clock.</summary>
    internal bool IsNested { get; set; }

    private protected abstract double LapLength { get; }

    public void Pause() => m_IsPaused = true;

    public void Resume() => m_IsPaused = false;

    /// <summary>Ends it where it is. No further callback runs.</summary>
    public void Kill() => m_IsKilled = true;

    /// <summary>Jumps to the end, running every callback on the way or none at all. An endless tween just stops.</summary>
    public void Complete(bool callbacks = true)
    {
        if (double.IsFinite(Length))
            Seek(Length, callbacks);
        Kill();
    }

    internal static void AdvanceAll()
    {
        // Tweens that a callback makes start with the next frame.
        for (int i = 0, count = s_Running.Count; i < count; i++)
        {
            var tween = s_Running[i];
            if (tween.Owner is { IsDestroyed: true })
                tween.Kill();
            if (tween.IsPlaying && !tween.IsNested)
                tween.Seek(tween.m_Elapsed += tween.UsesRealTime ? Clock.UnscaledDelta : Clock.Delta, callbacks: true);
        }
        s_Running.RemoveAll(static tween => tween.IsDone || tween.IsNested);
    }

    /// <summary>Moves on to <paramref name="time"/> seconds after its start.</summary>
    internal void Seek(double time, bool callbacks)
    {
        if (Owner is { IsDestroyed: true })
            Kill();
        if (IsDone)
            return;

        try
        {
            Run(time, callbacks);
        }
        catch (Exception exception)
        {
            Kill();
            Log.Exception(exception);
        }
    }

    /// <summary>Makes it ready for another lap of its sequence.</summary>
    internal void Rewind()
    {
        (m_HasStarted, m_HasEnded, m_Lap) = (false, false, 0);
        BeginLap();
    }

    /// <summary>Shows the state after the share <paramref name="progress"/> of a lap, not yet eased.</summary>
    private protected abstract void Show(float progress, int lap, bool callbacks);

    /// <summary>Runs before every lap but the very first.</summary>
    private protected virtual void BeginLap()
    {
    }

    private void Run(double time, bool callbacks)
    {
        if (!m_HasStarted)
        {
            m_HasStarted = true;
            if (callbacks)
                Log.Guard(Started);
        }

        bool ends = time + Tolerance >= Length;
        double laps = ends ? Laps : LapLength > 0 ? Math.Max(0, time) / LapLength : 0;
        for (int lap = ends ? Laps - 1 : (int)laps; m_Lap < lap && !IsDone; m_Lap++)
        {
            Show(1, m_Lap, callbacks);
            BeginLap();
        }
        if (!IsDone)
            Show((float)(laps - m_Lap), m_Lap, callbacks);

        if (!ends || IsDone)
            return;
        m_HasEnded = true;
        if (callbacks)
            Log.Guard(Completed);
    }
}
