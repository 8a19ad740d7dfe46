using System.Collections;

namespace Hueknot.Data.Proxies;

/// <summary>One part of the game's data. A routine that yields a proxy resumes once the proxy has loaded.</summary>
public abstract class DataProxy : IEnumerator
{
    public Action<float>? onProgressCallback;
    protected bool m_IsDone;

    public virtual object? Current => null;

    public virtual bool MoveNext()
    {
        if (!IsDone())
            return true;
        OnDone();
        return false;
    }

    public virtual void Reset() { }

    /// <summary>Starts loading; the proxy may be done at once or some frames later.</summary>
    public abstract void Load();

    public virtual bool IsDone() => m_IsDone;

    protected virtual void OnDone() { }

    protected void CallLoadProgress(float progress) => onProgressCallback?.Invoke(Math.Clamp(progress, 0, 1));
}
