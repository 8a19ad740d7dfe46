using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Hueknot.Framework.Core;

/// <summary>Hosts the routines of plain objects, and of components whose routines must outlast their own activity.</summary>
/// <remarks>A null action or routine starts nothing and answers null.</remarks>
public sealed class CoroutineController : VantorSingleton<CoroutineController>
{
    /// <summary>Runs the action after that much game time, and never before the next frame.</summary>
    public static Routine? DelayDoAction(float delay, Action? action) => DelayDoAction(false, delay, action);

    public static Routine? DelayDoAction(bool realtime, float delay, Action? action) =>
        action == null ? null : DoCoroutine(_DoAfter(realtime ? Wait.RealSeconds(delay) : Wait.Seconds(delay), action));

    public static Routine? DelayDoActionNextFrame(Action? action) => DelayDoActionOnMultiFrame(1, action);

    /// <summary>With no frames to wait, the action runs inside this call.</summary>
    public static Routine? DelayDoActionOnMultiFrame(int frameCount, Action? action) =>
        action == null ? null : DoCoroutine(_DoAfterFrames(frameCount, action));

    public static Routine? DoCoroutine(IEnumerator? routine) => routine == null ? null : Instance?.StartRoutine(routine);

    /// <summary>A handle that has not been started.</summary>
    [return: NotNullIfNotNull(nameof(routine))]
    public static CoroutineInfo? CreateCoroutine(IEnumerator? routine) => routine == null ? null : new CoroutineInfo(routine);

    protected override void OnInit() { }

    private static IEnumerator _DoAfter(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator _DoAfterFrames(int frameCount, Action action)
    {
        for (int i = 0; i < frameCount; i++)
            yield return null;
        action();
    }
}
