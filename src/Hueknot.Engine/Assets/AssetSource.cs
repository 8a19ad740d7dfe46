namespace Hueknot.Engine.Assets;

/// <summary>A tree of files that are loaded as assets, each once for as long as it is not destroyed. Main thread only.</summary>
public abstract class AssetSource
{
    private readonly Dictionary<(string Path, Type Type), object> m_Loaded = [];

    // The files, with their extensions, that did not load: said once, and not read again.
    private readonly HashSet<string> m_Failed = [];

    /// <summary>
    /// The asset at a path without its extension. Null when there is none, or when it is damaged: that is logged the first time,
    /// and the file is not read again.
    /// </summary>
    public virtual T? Load<T>(string path) where T : class => Load<T>(path, extension: null);

    /// <summary>Loads on a later frame.</summary>
    public AssetRequest<T> LoadAsync<T>(string path) where T : class => new(() => Load<T>(path), $"No asset \"{path}\"");

    /// <summary>Whether its files ship with the game, so that one that does not load is a damaged install.</summary>
    public bool IsShipped => this == BuiltIn.Files;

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

    /// <summary>Whether a file at the path, of a kind that makes a <typeparamref name="T"/>, did not load.</summary>
    internal bool HasFailed<T>(string path) where T : class =>
        AssetLoaders.For(typeof(T)).Any(loader => m_Failed.Contains(path + loader.Extension));

    /// <summary>Remembers a file that is not to be read, and answers whether it was new: only then is it to be said.</summary>
    internal bool Fail(string fileName) => m_Failed.Add(fileName);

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
        string fileName = path + loader.Extension;
        if (m_Failed.Contains(fileName))
            return null;
        try
        {
            if (ReadFile(fileName) is { } bytes && loader.Load(new AssetFile(this, path, loader.Extension, bytes)) is { } asset)
                return m_Loaded[(path, loader.Type)] = asset;
        }
        catch (Exception error)
        {
            // A loader that reads another file, which did not load, has said it already.
            if (Fail(fileName))
                Log.Caught($"The asset \"{fileName}\" could not be loaded: {error.Message}", error, IsShipped);
        }
        return null;
    }

    private static bool IsUsable(object asset) => asset is not EngineObject { IsDestroyed: true };
}
