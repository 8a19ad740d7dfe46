using System.Collections;
using Hueknot.Data.Archives;
using Hueknot.Data.Files;
using Hueknot.Data.Proxies;
using Hueknot.Data.Saves;
using Hueknot.Data.Tables;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;

namespace Hueknot.Data;

/// <summary>Owns the proxies of the game's data, and loads the content of pictures.</summary>
public partial class DataManager : VantorSingleton<DataManager>
{
    private readonly AssetbundleProxy m_AssetbundleProxy = new();

    public PlayerDataProxy playerDataProxy { get; } = new();
    public LevelConfigProxy levelConfigProxy { get; } = new();
    public LanguageProxy languageProxy { get; } = new();
    public StatisticsProxy statisticsProxy { get; } = new();

    /// <summary>Every proxy has loaded.</summary>
    public bool isDone { get; private set; }

    /// <summary>Loads the proxies over the next frames. The only progress reported is 1, at the end.</summary>
    public void LoadData(Action<float>? onProgress = null) => StartRoutine(_DoLoadData(onProgress));

    protected override void OnInit()
    {
        playerDataProxy.Init();
        languageProxy.Init();
        statisticsProxy.Init();
        CheckAndCreateFolder();
    }

    protected override void OnUpdate() => _UpdateProxys(Clock.Delta);

    private static void CheckAndCreateFolder()
    {
        try
        {
            foreach (string folder in PathDefine.StartupFolders)
                FileUtil.CreateDirectoryIfNeed(folder);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Debuger.LogError($"DataManager: CheckAndCreateFolder() error! msg = {e.Message}");
        }
    }

    private IEnumerator _DoLoadData(Action<float>? onProgress)
    {
        Debuger.Log("------------------- 开始加载数据--------------------");

        // The player's save is migrated by the level tables, so those come first.
        DataProxy[] proxies = [levelConfigProxy, playerDataProxy, m_AssetbundleProxy, languageProxy, statisticsProxy];
        foreach (DataProxy proxy in proxies)
        {
            proxy.Load();
            yield return proxy;
            yield return null;
        }
        onProgress?.Invoke(1);
        Debuger.Log("------------------- 数据加载完毕 --------------------");
        isDone = true;
        SaveNotice.Start();
    }

    private void _UpdateProxys(float deltaTime)
    {
        playerDataProxy.Tick(deltaTime);
        statisticsProxy.Tick(deltaTime);
    }
}
