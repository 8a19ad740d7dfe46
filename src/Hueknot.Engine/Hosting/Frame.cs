using Hueknot.Engine.Animation;
using Hueknot.Engine.Input;
using Hueknot.Engine.Physics;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Engine.Hosting;

/// <summary>One frame of the game, the same on both hosts.</summary>
internal static class Frame
{
    /// <param name="realSeconds">The time since the last frame.</param>
    public static void Run(float realSeconds)
    {
        Clock.Advance(realSeconds);

        // Input
        InputQueue.BeginFrame();
        PointerRouter.Run();
        InputShield.TakePointer();

        // Updates and routines
        UpdateSchedule.RunUpdates();
        Routine.ResumeDue();

        // Tweens and physics
        Tween.AdvanceAll();
        ThrownBody.AdvanceAll();

        // Late updates
        UpdateSchedule.RunLateUpdates();
        World.DestroyDoomed();

        // Layout
        Canvas.LayOutAll();

        // Drawing
        Camera.RenderAll();
        RenderTarget.TrimPool();
        GlTextures.TrimSpares();
        WideningBuffer.Trim();

        Routine.ResumeAtEndOfFrame();
        StoredSettings.FlushWhenDue();
    }
}
