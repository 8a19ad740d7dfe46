using System.Collections;
using Hueknot.Framework.Events;
using Hueknot.Paint.Session;
using static Hueknot.Framework.Events.PaintInitProcessArgs;

namespace Hueknot.Services.Ads;

// Loading, which keeps clear of the busy moments of start-up and of preparing a picture.
public sealed partial class AdControl
{
    private const float OneShotDelay = 5;
    private const float OneShotRetryDelay = 1;

    private readonly HashSet<AdKind> m_OneShotLoads = [];
    private ADGlobalLoader? m_VideoGlobalLoader;
    private ADGlobalLoader? m_InterstitialGlobalLoader;
    private bool m_IsDataLoadFinish;
    private bool m_IsInLoadingImageData;

    public bool AllowLoadADNow() =>
        !AdDefine.kSDKAutoLoadAdEnable && m_IsDataLoadFinish && !m_IsInLoadingImageData
        && PaintController.InstanceNotAutoCreate?.CurrentState != PaintController.State.ProcessingTexture;

    public void StartLoadAD()
    {
        if (AdDefine.kSDKAutoLoadAdEnable)
            return;
        m_VideoGlobalLoader ??= StartGlobalLoader(AdKind.Video);
        m_InterstitialGlobalLoader ??= StartGlobalLoader(AdKind.Interstitial);
    }

    public void LoadVideoAD() => LoadOnce(AdKind.Video);

    public void LoadInterstitialAD() => LoadOnce(AdKind.Interstitial);

    public void LoadOpenAD() => LoadOnce(AdKind.Open);

    protected override void OnCreate()
    {
        GameResponse.Common.onDataInitFinish += OnDataInitFinish;
        GameResponse.Paint.onPaintInitProcess += OnPaintInitProcess;
        GameResponse.Paint.onPaintInitFinish += OnPaintInitFinish;
    }

    protected override void OnStart() => StartLoadAD();

    protected override void OnDestroy()
    {
        GameResponse.Common.onDataInitFinish -= OnDataInitFinish;
        GameResponse.Paint.onPaintInitProcess -= OnPaintInitProcess;
        GameResponse.Paint.onPaintInitFinish -= OnPaintInitFinish;
    }

    private void OnDataInitFinish(DataInitFinishArgs args) => m_IsDataLoadFinish = true;

    private void OnPaintInitProcess(PaintInitProcessArgs args) =>
        m_IsInLoadingImageData = args.phase is ProcessPhase.LoadImageData or ProcessPhase.LoadBackupTextureAssets;

    private void OnPaintInitFinish(PaintInitFinishArgs args) => m_IsInLoadingImageData = false;

    private ADGlobalLoader StartGlobalLoader(AdKind kind)
    {
        var loader = new ADGlobalLoader(this, kind);
        StartRoutine(loader.StartLoad());
        return loader;
    }

    private void LoadOnce(AdKind kind)
    {
        if (!AdDefine.kSDKAutoLoadAdEnable && m_OneShotLoads.Add(kind))
            StartRoutine(_DoLoadOnce(kind));
    }

    private IEnumerator _DoLoadOnce(AdKind kind)
    {
        yield return Wait.RealSeconds(OneShotDelay);
        while (!AllowLoadADNow())
            yield return Wait.RealSeconds(OneShotRetryDelay);
        m_OneShotLoads.Remove(kind);
        kind.DoLoad();
    }
}
