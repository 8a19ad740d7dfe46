/*
 * Decides when adverts may be loaded and owns the loaders. OnStart starts the two global routines,
 * while the Load methods put a one-time loader in a slot that OnUpdate advances and empties. Game
 * events keep two flags that AllowLoadADNow reads, and through it the loaders wait until the data
 * is ready and a picture's loading phases are over. With kSDKAutoLoadAdEnable set, no loader is
 * created.
 */
using Hueknot.Framework.Events;
using Hueknot.Paint.Session;
using static Hueknot.Framework.Events.PaintInitProcessArgs;

namespace Hueknot.Services.Ads;

// Loading, which keeps clear of the busy moments of start-up and of preparing a picture.
public sealed partial class AdControl
{
    private ADLoader? m_VideoADLoader;
    private ADLoader? m_InterstitialADLoader;
    private ADLoader? m_OpenADLoader;
    private ADGlobalLoader? m_VideoGlobalLoader;
    private ADGlobalLoader? m_InterstitialGlobalLoader;
    private bool m_IsDataLoadFinish;
    private bool m_IsInLoadingImageData;

    /// <summary>
    /// Without a PaintController the state is null, which differs from ProcessingTexture and so
    /// does not block loading.
    /// </summary>
    public bool AllowLoadADNow() =>
        !AdDefine.kSDKAutoLoadAdEnable && m_IsDataLoadFinish && !m_IsInLoadingImageData
        && PaintController.InstanceNotAutoCreate?.CurrentState != PaintController.State.ProcessingTexture;

    public void StartLoadAD()
    {
        if (AdDefine.kSDKAutoLoadAdEnable)
            return;
        // The null test keeps a second call from starting another routine beside the first.
        m_VideoGlobalLoader ??= StartGlobalLoader(new VideoGlobalLoader(this));
        m_InterstitialGlobalLoader ??= StartGlobalLoader(new InterstitialGlobalLoader(this));
    }

    public void LoadVideoAD() => LoadOnce<VideoADLoader>(ref m_VideoADLoader);

    public void LoadInterstitialAD() => LoadOnce<InterstitialADLoader>(ref m_InterstitialADLoader);

    public void LoadOpenAD() => LoadOnce<OpenADLoader>(ref m_OpenADLoader);

    protected override void OnCreate()
    {
        GameResponse.Common.onDataInitFinish += OnDataInitFinish;
        GameResponse.Paint.onPaintInitProcess += OnPaintInitProcess;
        GameResponse.Paint.onPaintInitFinish += OnPaintInitFinish;
    }

    protected override void OnStart() => StartLoadAD();

    protected override void OnUpdate()
    {
        Advance(ref m_VideoADLoader);
        Advance(ref m_InterstitialADLoader);
        Advance(ref m_OpenADLoader);
    }

    protected override void OnDestroy()
    {
        GameResponse.Common.onDataInitFinish -= OnDataInitFinish;
        GameResponse.Paint.onPaintInitProcess -= OnPaintInitProcess;
        GameResponse.Paint.onPaintInitFinish -= OnPaintInitFinish;
    }

    /// <summary>
    /// Takes the slot by reference to empty it once the load is requested, so that LoadOnce can
    /// fill it again.
    /// </summary>
    private static void Advance(ref ADLoader? loader)
    {
        loader?.Update();
        if (loader?.IsLoaded() != true)
            return;
        loader.Dispose();
        loader = null;
    }

    private void OnDataInitFinish(DataInitFinishArgs args) => m_IsDataLoadFinish = true;

    /// <summary>
    /// A report of any other phase clears the flag again.
    /// </summary>
    private void OnPaintInitProcess(PaintInitProcessArgs args) =>
        m_IsInLoadingImageData = args.phase is ProcessPhase.LoadImageData or ProcessPhase.LoadBackupTextureAssets;

    private void OnPaintInitFinish(PaintInitFinishArgs args) => m_IsInLoadingImageData = false;

    private ADGlobalLoader StartGlobalLoader(ADGlobalLoader loader)
    {
        StartRoutine(loader.StartLoad());
        return loader;
    }

    private void LoadOnce<T>(ref ADLoader? loader) where T : ADLoader, new()
    {
        // A request made while one is waiting is dropped, and the waiting one keeps its delay.
        if (AdDefine.kSDKAutoLoadAdEnable || loader is not null)
            return;
        loader = new T();
        loader.Start(this);
    }
}
