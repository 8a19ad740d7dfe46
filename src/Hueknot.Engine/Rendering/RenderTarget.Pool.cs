namespace Hueknot.Engine.Rendering;

public sealed partial class RenderTarget
{
    private const int FramesKeptIdle = 15;

    private static readonly List<RenderTarget> s_Idle = [];

    private int m_IdleFrames;

    /// <summary>A transparent, linear, clamped target for short work; hand it back with <see cref="Return"/>.</summary>
    public static RenderTarget Rent(int width, int height)
    {
        for (int i = s_Idle.Count - 1; i >= 0; i--)
        {
            var target = s_Idle[i];
            if (target.Width != width || target.Height != height || target.IsDestroyed)
                continue;
            s_Idle.RemoveAt(i);
            (target.Filter, target.Wrap) = (TextureFilter.Linear, TextureWrap.Clamp);
            return target;
        }
        return new RenderTarget(width, height) { Name = "Temporary" };
    }

    public static void Return(RenderTarget? target)
    {
        if (!target.IsAlive() || s_Idle.Contains(target))
            return;
        target.Clear(default);
        target.m_IdleFrames = 0;
        s_Idle.Add(target);
    }

    /// <summary>Called once a frame: frees the targets that nobody has rented for a while.</summary>
    internal static void TrimPool()
    {
        for (int i = s_Idle.Count - 1; i >= 0; i--)
        {
            if (++s_Idle[i].m_IdleFrames <= FramesKeptIdle)
                continue;
            s_Idle[i].DestroyNow();
            s_Idle.RemoveAt(i);
        }
    }
}
