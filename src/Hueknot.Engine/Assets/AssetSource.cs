namespace Hueknot.Engine.Assets;

/// <summary>A tree of files that are loaded as assets, each once for as long as it is not destroyed. Main thread only.</summary>
public abstract class AssetSource
{
    private readonly Dictionary<(string Path, Type Type), object> m_Loaded = [];

    /// <summary>The asset at a path without its extension. Null when there is none, or when it is damaged (logged).</summary>
    public virtual T? Load<T>(string path) where T : class => Load<T>(path, extension: null);

    /// <summary>Loads on a later frame.</summary>
    public AssetRequest<T> LoadAsync<T>(string path) where T : class => new(() => Load<T>(path), $"No asset \"{path}\"");

    /// <summary>The bytes of a file, by its path with the extension; null when there is none.</summary>
    public abstract byte[]? ReadFile(string fileName);

    private protected T? Load<T>(string path, string? extension) where T : class
    {
        if (m_Loaded.TryGetValue((path, typeof(T)), out object? known) && IsUsable(known))
            return (T)known;

        foreach (AssetLoaders.Loader loader in AssetLoaders.For(typeof(T)))
        {
            if ((extension is null || extension == loader.Extension) && Load(path, loader) is T asset)
                return (T)(m_Loaded[(path, typeof(T))] = asset);
        }
        return null;
    }

    private protected void ForgetLoaded(bool destroy)
    {
        if (destroy)
        {
            foreach (EngineObject asset in m_Loaded.Values.OfType<EngineObject>())
                asset.DestroyNow();
        }
        m_Loaded.Clear();
    }

    private object? Load(string path, AssetLoaders.Loader loader)
    {
        if (m_Loaded.TryGetValue((path, loader.Type), out object? known) && IsUsable(known))
            return known;
        try
        {
            if (ReadFile(path + loader.Extension) is { } bytes
                && loader.Load(new AssetFile(this, path, loader.Extension, bytes)) is { } asset)
                return m_Loaded[(path, loader.Type)] = asset;
        }
        catch (Exception error)
        {
            Log.Caught($"The asset \"{path}{loader.Extension}\" could not be loaded: {error.Message}", error);
        }
        return null;
    }

    private static bool IsUsable(object asset) => asset is not EngineObject { IsDestroyed: true };
}
