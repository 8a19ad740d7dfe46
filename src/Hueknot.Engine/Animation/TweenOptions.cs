namespace Hueknot.Engine.Animation;

/// <summary>The settings that tweens and sequences share, to be chained onto the call that makes them.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <summary>Plays <paramref name="laps"/> times in all.</summary>
        public T Repeat(int laps)
        {
            tween.Laps = Math.Max(1, laps);
            return tween;
        }

        public T Forever()
        {
            tween.Laps = Tween.Endless;
            return tween;
        }

        /// <summary>Runs on real time, whatever the time scale. Inside a sequence, the sequence decides.</summary>
        public T Unscaled()
        {
            tween.UsesRealTime = true;
            return tween;
        }

        /// <summary>Kills the tween when <paramref name="owner"/> is destroyed. Deactivating it changes nothing.</summary>
        public T OwnedBy(EngineObject owner)
        {
            tween.Owner = owner;
            return tween;
        }

        /// <summary>Runs when the tween begins, before the start value is read.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
