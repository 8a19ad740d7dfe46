using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Hueknot.Engine.Assets;
using Hueknot.Framework.Core;
using Hueknot.Framework.Serialization;

namespace Hueknot.Framework.Resources;

/// <summary>Maps resource paths to archives among the streaming files, and loads those archives on request.</summary>
/// <remarks>
/// The manifest is an archive itself. Its entry "manifest.json" maps every archive's name to the names of those it depends on.
/// </remarks>
public sealed class AssetBundleManager : VantorSingleton<AssetBundleManager>
{
    private readonly Dictionary<string, AssetArchive> m_AssetBundlesDic = [];
    private readonly Dictionary<string, AssetConfig> m_AssetConfigDic = [];
    private Dictionary<string, string[]> m_DependenciesDic = [];

    /// <summary>The path may lack its extension; then the first configured asset of that name counts.</summary>
    public bool TryGetAssetBundleName(string? path, [NotNullWhen(true)] out string? bundleName)
    {
        bundleName = string.IsNullOrEmpty(path) ? null : m_AssetConfigDic.GetValueOrDefault(path)?.bundleName;
        return bundleName != null;
    }

    /// <summary>Null unless the archive has been loaded.</summary>
    public AssetArchive? GetAssetBundle(string? bundleName) => m_AssetBundlesDic.GetValueOrDefault(bundleName ?? "");

    public void LoadAllAssetBundles(Action? onFinish = null) => StartRoutine(_DoLoad(null, onFinish));

    /// <summary>Loads these archives and all they depend on, one after the other.</summary>
    public void LoadAssetBundles(IEnumerable<string> names, Action? onFinish) => StartRoutine(_DoLoad(names, onFinish));

    public string[] GetDependencies(string bundleName) => m_DependenciesDic.GetValueOrDefault(bundleName, []);

    /// <summary>Adds what the archive depends on, directly or not.</summary>
    public void GetAllDependenciesDeep(string bundleName, ISet<string> results)
    {
        foreach (string dependency in GetDependencies(bundleName))
        {
            if (results.Add(dependency))
                GetAllDependenciesDeep(dependency, results);
        }
    }

    /// <summary>Reads from the loaded manifest what each archive depends on.</summary>
    public void InitDependencies()
    {
        string? json = GetAssetBundle(ResourceDefine.ManifestBundleName)?.Load<DataAsset>("manifest")?.Text;
        m_DependenciesDic = JsonHelper.ToObject<Dictionary<string, string[]>>(json) ?? [];
    }

    protected override void OnInit() => InitAssetConfig();

    private void InitAssetConfig()
    {
        foreach (AssetConfig config in AssetConfigTools.LoadAssetBundleConfig() ?? [])
        {
            if (!m_AssetConfigDic.TryAdd(config.pathInResources, config))
                Debuger.LogWarning($"The asset configuration names {config.pathInResources} twice.");
            m_AssetConfigDic.TryAdd(Path.ChangeExtension(config.pathInResources, null), config);
        }
    }

    private IEnumerator _DoLoad(IEnumerable<string>? names, Action? onFinish)
    {
        yield return LoadManifest();
        InitDependencies();
        var wanted = new HashSet<string>(names ?? m_DependenciesDic.Keys);
        foreach (string name in wanted.ToArray())
            GetAllDependenciesDeep(name, wanted);
        yield return LoadBundlesFromDisk(wanted);
        onFinish?.Invoke();
    }

    private IEnumerator LoadManifest() => LoadBundlesFromDisk([ResourceDefine.ManifestBundleName]);

    private IEnumerator LoadBundlesFromDisk(IEnumerable<string> names)
    {
        foreach (string name in names.Where(name => !m_AssetBundlesDic.ContainsKey(name)))
        {
            string address = ResourceDefine.MakeStreamingAssetsPathForWWW(ResourceDefine.AssetBundleDataPath + name);
            AssetRequest<AssetArchive> request = AssetArchive.OpenFileAsync(address);
            yield return request;
            if (request.Asset is { } archive)
                m_AssetBundlesDic[name] = archive;
            else
                Debuger.LogError(request.Error);
        }
    }
}
