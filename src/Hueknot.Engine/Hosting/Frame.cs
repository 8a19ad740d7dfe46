using Hueknot.Engine.Animation;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Hosting;

/// <summary>One frame of the game, the same on both hosts.</summary>
internal static class Frame
{
    /// <param name="realSeconds">The time since the last frame.</param>
    public static void Run(float realSeconds)
    {
        Clock.Advance(realSeconds);

        // Input

        // Updates and routines
        UpdateSchedule.RunUpdates();
        Routine.ResumeDue();

        Tween.AdvanceAll();

        // Physics

        // Late updates
        UpdateSchedule.RunLateUpdates();
        World.DestroyDoomed();

        // Layout

        // Drawing

        Routine.ResumeAtEndOfFrame();
        StoredSettings.FlushWhenDue();
    }
}
