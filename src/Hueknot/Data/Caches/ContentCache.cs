namespace Hueknot.Data.Caches;

/// <summary>A cache entry that counts its holders, and is flagged for destruction a while after the last has let go.</summary>
public abstract class ContentCache
{
    private float? m_StartCheckTime;

    public int referenceCount { get; private set; }

    /// <summary>The next sweep destroys it, unless it is retained first.</summary>
    public bool releaseFlag { get; private set; }

    public virtual void Retain()
    {
        m_StartCheckTime = null;
        releaseFlag = false;
        referenceCount++;
    }

    public void Release()
    {
        referenceCount = Math.Max(0, referenceCount - 1);
        if (referenceCount == 0)
            m_StartCheckTime ??= Clock.Time;
    }

    /// <summary>The seconds that it outlives its last holder.</summary>
    public virtual float GetTimeCheckForRelease() => 2;

    /// <param name="force">Flags it without delay, if it has been let go.</param>
    public virtual void Tick(bool force = false)
    {
        if (m_StartCheckTime is { } released && (force || Clock.Time - released > GetTimeCheckForRelease()))
            releaseFlag = true;
    }

    /// <summary>Flags it whoever still holds it.</summary>
    public void ForceMarkRelease()
    {
        referenceCount = 0;
        Release();
        releaseFlag = true;
    }
}
