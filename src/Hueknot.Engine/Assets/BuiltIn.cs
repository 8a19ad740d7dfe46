using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Assets;

/// <summary>
/// The resources that ship with the game, by path without extension: the files under content/resources, and the templates
/// and other assets that code registers. A path gives the same object until that is destroyed. Main thread only.
/// </summary>
public static class BuiltIn
{
    private static readonly Dictionary<string, object> s_Registered = [];
    private static readonly Dictionary<(string Path, Type Type), object> s_StandIns = [];

    /// <summary>Setting another folder drops the stand-ins of the files that the last one did not have.</summary>
    public static AssetFolder Files
    {
        get;
        set
        {
            field = value;
            s_StandIns.Clear();
        }
    } = new(Folders.Resources);

    /// <summary>Puts an asset made by code at a path. Templates have <see cref="Template.Register"/> for this.</summary>
    public static void Register(string path, object asset) => s_Registered[path] = asset;

    /// <summary>Null when the path holds no <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string path) where T : class =>
        s_Registered.GetValueOrDefault(path) as T ?? Template.Find(path) as T ?? Files.Load<T>(path);

    /// <summary>
    /// For a resource that the game cannot do without. Where its file is missing or damaged, the install is: that is said once,
    /// as by <see cref="LoadShipped{T}"/>, and a stand-in that shows nothing takes its place, the same one each time.
    /// </summary>
    public static T Require<T>(string path) where T : class, IStandIn<T>
    {
        // What did not load once is not asked for again, nor said again.
        if (s_StandIns.GetValueOrDefault((path, typeof(T))) is T standIn && standIn is not EngineObject { IsDestroyed: true })
            return standIn;
        if (LoadShipped<T>(path) is { } asset)
            return asset;
        return (T)(s_StandIns[(path, typeof(T))] = T.StandIn(Path.GetFileName(path)));
    }

    /// <summary>
    /// For a resource that ships with the game; null when there is none. A file that is missing or does not load is a damaged
    /// install, said once a sitting in one line that names it. A path that no file of the game ever had is a fault of the code,
    /// and keeps the trace of where it was asked for.
    /// </summary>
    public static T? LoadShipped<T>(string path) where T : class
    {
        if (Load<T>(path) is { } asset)
            return asset;
        if (Files.HasFailed<T>(path))
            return null;
        if (AssetLoaders.For(typeof(T)).Select(loader => path + loader.Extension).FirstOrDefault(Files.Ships) is not { } missing)
            Log.Assert($"No built-in file has ever been at \"{path}\" to make a {typeof(T).Name}.");
        else if (Files.Fail(missing))
            Log.DamagedInstall(MissingLine(missing));
        return null;
    }

    /// <summary>What is said of a built-in file that is missing, by the game or by a tool that reads the file itself.</summary>
    public static string MissingLine(string file) => $"The built-in file \"{file}\" is missing: the game's install is damaged.";

    /// <summary>Loads a resource that ships with the game, as <see cref="LoadShipped{T}"/> does, on a later frame.</summary>
    public static AssetRequest<T> LoadAsync<T>(string path) where T : class =>
        new(() => LoadShipped<T>(path), $"No resource \"{path}\"");

    /// <summary>Every <typeparamref name="T"/> in a folder and below it.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        IEnumerable<string> registered =
            s_Registered.Keys.Concat(Template.Paths).Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal));
        return [.. registered.Union(Files.PathsIn(folder)).ToArray().Select(Load<T>).OfType<T>()];
    }
}
