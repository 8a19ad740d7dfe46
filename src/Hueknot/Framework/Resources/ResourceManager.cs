using Hueknot.Engine.Assets;
using Hueknot.Framework.Core;

namespace Hueknot.Framework.Resources;

/// <summary>Loads assets by path, once each: from a loaded archive that holds them, else from the built-in resources.</summary>
public sealed class ResourceManager : VantorSingleton<ResourceManager>
{
    private readonly Dictionary<string, object> m_AssetsDic = [];

    /// <summary>Null when the path holds nothing, or is cached as another type.</summary>
    public T? Load<T>(string? path) where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (m_AssetsDic.TryGetValue(path, out object? cached) && cached is not EngineObject { IsDestroyed: true })
            return cached as T;

        T? asset = LoadFromArchive<T>(path) ?? BuiltIn.Load<T>(Path.ChangeExtension(path, null));
        if (asset == null)
            m_AssetsDic.Remove(path);
        else
            m_AssetsDic[path] = asset;
        return asset;
    }

    /// <summary>Forgets the asset without unloading it.</summary>
    public void ClearAsset(string? path) => m_AssetsDic.Remove(path ?? "");

    public void Clear() => m_AssetsDic.Clear();

    protected override void OnInit() { }

    private static T? LoadFromArchive<T>(string path) where T : class =>
        AssetBundleManager.Instance is { } bundles && bundles.TryGetAssetBundleName(path, out string? bundleName)
            ? bundles.GetAssetBundle(bundleName)?.Load<T>(Path.GetFileName(path))
            : null;
}
