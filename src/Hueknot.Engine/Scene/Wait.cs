namespace Hueknot.Engine.Scene;

/// <summary>
/// What a routine yields to be resumed once <see cref="IsDone"/>, and never before the next frame. It may also yield null
/// (the next frame), <see cref="EndOfFrame"/>, or another enumerator, which is run to its end first.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes once this frame has been drawn.</summary>
    public static object EndOfFrame { get; } = new();

    public abstract bool IsDone { get; }

    /// <summary>Game time, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new Deadline(Clock.PreciseTime + seconds, real: false);

    /// <summary>Real time, counted from this call.</summary>
    public static Wait RealSeconds(float seconds) => new Deadline(Clock.PreciseRealTime + seconds, real: true);

    private sealed class Deadline(double due, bool real) : Wait
    {
        // Sixty frames of a sixtieth must count as a second, whichever way the floats round.
        private const double Tolerance = 1e-5;

        public override bool IsDone => (real ? Clock.PreciseRealTime : Clock.PreciseTime) + Tolerance >= due;
    }
}
