/*
 * Gives windows position and scale tweens and delayed actions, all run as routines. MoveTo and
 * ScaleTo share _DoTween, which tells them apart by TweenType, while delays go through _DoDelay.
 * Tweens run on the window itself; a delay runs on the UIManager unless dependentSelf is set, so
 * by default it outlasts a hide.
 */
using System.Collections;
using Hueknot.Engine.Animation;

namespace Hueknot.Framework.Windows;

/// <summary>The moves and delayed actions that every window offers.</summary>
public abstract class BaseUITween : BaseWindowComponent
{
    public enum TweenType { Position, Scale }

    /// <summary>Linear, unless a curve of more than one key maps the progress.</summary>
    public void MoveTo(Node? target, Vector3 from, Vector3 to, float duration, Action? onComplete = null, Curve? curve = null) =>
        StartRoutine(_DoTween(TweenType.Position, target, from, to, duration, onComplete, curve));

    /// <inheritdoc cref="MoveTo"/>
    public void ScaleTo(Node? target, Vector3 from, Vector3 to, float duration, Action? onComplete = null, Curve? curve = null) =>
        StartRoutine(_DoTween(TweenType.Scale, target, from, to, duration, onComplete, curve));

    /// <summary>Runs the action later, unless the window has been destroyed by then.</summary>
    /// <param name="dependentSelf">Hiding the window drops the action too.</param>
    public void DelayDoAction(float delay, Action? action, bool dependentSelf = false, bool waitForEndOfFrame = false)
    {
        Component host = dependentSelf ? this : UIManager.Instance;
        if (action != null)
            host.StartRoutine(_DoDelay(delay, waitForEndOfFrame, action));
    }

    public void DelayDoActionNextFrame(Action? action) => DelayDoAction(0, action);

    private IEnumerator _DoDelay(float delay, bool waitForEndOfFrame, Action action)
    {
        yield return Wait.Seconds(delay);
        if (waitForEndOfFrame)
            yield return Wait.EndOfFrame;
        // The manager can outlive the window, so the window is checked here, after the waits.
        if (this.IsAlive())
            action();
    }

    private static IEnumerator _DoTween(
        TweenType type, Node? target, Vector3 from, Vector3 to, float duration, Action? onComplete, Curve? curve)
    {
        if (target.IsAlive())
        {
            // Frames of 0.1 s over a duration of 0.5 s step progress by about 0.2. The floor
            // prevents a division by zero, so even a zero duration shows the start value first.
            for (float progress = 0; progress < 1; progress += Clock.Delta / MathF.Max(0.0001f, duration))
            {
                Set(Vector3.Lerp(from, to, curve is { Count: > 1 } ? curve.At(progress) : progress));
                yield return null;
            }
            // The loop stops without drawing progress 1, so the exact end value is set here,
            // whatever the curve ends on.
            Set(to);
        }
        // Also reached when the target was dead at the start or died midway.
        onComplete?.Invoke();

        void Set(Vector3 value)
        {
            if (type == TweenType.Position)
                target.OrNull()?.LocalPosition = value;
            else
                target.OrNull()?.LocalScale = value;
        }
    }
}
