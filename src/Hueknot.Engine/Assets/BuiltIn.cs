using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Assets;

/// <summary>
/// The resources that ship with the game, by path without extension: the files under content/resources, and the templates
/// and other assets that code registers. A path gives the same object until that is destroyed. Main thread only.
/// </summary>
public static class BuiltIn
{
    private static readonly Dictionary<string, object> s_Registered = [];

    public static AssetFolder Files { get; set; } = new(Folders.Resources);

    /// <summary>Puts an asset made by code at a path. Templates have <see cref="Template.Register"/> for this.</summary>
    public static void Register(string path, object asset) => s_Registered[path] = asset;

    /// <summary>Null when the path holds no <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string path) where T : class =>
        s_Registered.GetValueOrDefault(path) as T ?? Template.Find(path) as T ?? Files.Load<T>(path);

    /// <summary>For a resource that the game cannot do without.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new FileNotFoundException($"There is no built-in {typeof(T).Name} at \"{path}\".");

    public static AssetRequest<T> LoadAsync<T>(string path) where T : class =>
        new(() => Load<T>(path), $"No resource \"{path}\"");

    /// <summary>Every <typeparamref name="T"/> in a folder and below it.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        IEnumerable<string> registered =
            s_Registered.Keys.Concat(Template.Paths).Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal));
        return [.. registered.Union(Files.PathsIn(folder)).ToArray().Select(Load<T>).OfType<T>()];
    }
}
