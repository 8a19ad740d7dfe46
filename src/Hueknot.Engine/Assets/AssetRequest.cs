using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Assets;

/// <summary>An asset that is loaded on the main thread, when it is first polled on a later frame.</summary>
public sealed class AssetRequest<T> : Request where T : class
{
    private readonly Func<T?> m_Load;
    private readonly string m_MissingError;
    private readonly Request? m_After;
    private T? m_Asset;

    internal AssetRequest(Func<T?> load, string missingError, Request? after = null)
    {
        m_After = after;
        m_Load = load;
        m_MissingError = missingError;
    }

    /// <summary>Null until the request is done, and when there is no such asset.</summary>
    public T? Asset => IsDone ? m_Asset : null;

    protected override bool TryFinish(out string? error)
    {
        error = null;
        if (m_After is { IsDone: false })
            return false;
        m_Asset = m_Load();
        error = m_Asset is null ? m_MissingError : null;
        return true;
    }
}
