namespace Hueknot.Engine.Platform;

/// <summary>
/// Work that is polled, or waited for by a routine. It never answers in the frame that started it, and its results appear
/// together with <see cref="IsDone"/>. Main thread only.
/// </summary>
public abstract class Request : Wait
{
    public const string AbortedError = "Request aborted";

    private int m_StartFrame = Clock.FrameCount;
    private bool m_IsDone;
    private string? m_Error;

    public sealed override bool IsDone
    {
        get
        {
            if (!m_IsDone && Clock.FrameCount != m_StartFrame)
                m_IsDone = TryFinish(out m_Error);
            return m_IsDone;
        }
    }

    /// <summary>Null while the request runs and after it has succeeded.</summary>
    public string? Error => IsDone ? m_Error : null;

    public bool Succeeded => IsDone && m_Error is null;

    /// <summary>From 0 to 1, which only success reaches.</summary>
    public float Progress => Succeeded ? 1 : RunningProgress;

    protected virtual float RunningProgress => 0;

    /// <summary>Ends an unanswered request at once, with <see cref="AbortedError"/>.</summary>
    public void Abort()
    {
        if (m_IsDone)
            return;
        m_IsDone = true;
        m_Error = AbortedError;
        OnAbort();
    }

    /// <summary>For requests that are built first and sent later.</summary>
    protected void MarkStarted() => m_StartFrame = Clock.FrameCount;

    /// <summary>Polled from the frame after the start on, until it answers true.</summary>
    protected abstract bool TryFinish(out string? error);

    protected virtual void OnAbort()
    {
    }
}
