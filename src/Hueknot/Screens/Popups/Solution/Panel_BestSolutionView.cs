/*
 * Takes a level's solution video from download to playback, with videoStatus deciding which step
 * may come next. OnShow looks up the level and has VideoController call LoadCurLevelVideo, which
 * leads on success to PrepareVideo, OnPrepared and PlayVideo. A failed download or preparation
 * ends in OfferReload, whose button starts again at LoadCurLevelVideo. Callbacks can arrive after
 * the window has closed, so hiding clears the level, raises m_HideCount and resets the state, and
 * LoadCurLevelVideo and PlayVideo check these before they start anything.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Paint.Loading;
using Hueknot.Rope.Video;

namespace Hueknot.Screens.Popups.Solution;

/// <summary>Fetches the video that shows how to solve a level, plays it once, and offers to play it again.</summary>
[UIResPath("UI/Prefabs/Panel_GameView/Panel_BestSolutionView")]
public sealed partial class Panel_BestSolutionView() : BasePopupWindow(PopupStyle.Swell)
{
    private const float kLongLoadSeconds = 5;
    private const float kFirstFrameSeconds = 0.5f;

    private Action? m_ReplayHandle;
    private LevelConfig? m_LevelConfig;
    private Routine? m_LoadingTipRoutine;
    /// <summary>
    /// Tells one showing from the next: a download begun at count 2 is ignored once a hide has made
    /// it 3.
    /// </summary>
    private int m_HideCount;

    public enum VideoStatusEnum { none, loadIng, loadEnd_suc, loadEnd_fail, prepareIng, prepareEnd, playIng, playEnd }

    public VideoStatusEnum videoStatus { get; private set; }

    /// <param name="replayAction">What the retry button runs. That button is switched off.</param>
    public static void ShowView(int levelId, Action? replayAction)
    {
        var data = new UIWindowContextData { ["levelId"] = levelId };
        data.AddAction("replayAction", replayAction);
        UIManager.Instance.ShowWindow<Panel_BestSolutionView>(data);
    }

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.PopupOpen2(content, shade, onComplete, OpenSound);

    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        UITweenHelper.PopupClose2(content, shade, onComplete);

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        OnClick(btn_close, () => Hide());
        OnClick(btn_reload, LoadCurLevelVideo);
        OnClick(btn_replay, PlayVideo);
        OnClick(btn_retry, OnRetryClick);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        m_ReplayHandle = showData?.GetAction("replayAction");
        m_LevelConfig = DataHelper.GetLevelConfig(showData?["levelId"] as int? ?? 0);
        BeforeLoad();
        // If the window closes first, the level is null by then and LoadCurLevelVideo returns at
        // once.
        if (m_LevelConfig is not null)
            VideoController.Instance.WaitDownloadFinish(LoadCurLevelVideo);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        m_HideCount++;
        (m_LevelConfig, m_ReplayHandle) = (null, null);
        StopVideo();
        loadingPanel.SetActive(false);
    }

    /// <summary>
    /// Cleared here and not in OnBeforeHide, so the picture is not taken off the card while it
    /// closes.
    /// </summary>
    protected override void OnAfterHide(UIWindowContextData? hideData) => ShowTexture(null);

    protected override void OnAndroidBackDown() => Hide();

    private void OnRetryClick()
    {
        // Copied first, because hiding clears the field in OnBeforeHide.
        Action? handle = m_ReplayHandle;
        Hide();
        handle?.Invoke();
    }

    private void BeforeLoad()
    {
        StopVideo();
        ShowTexture(null);
        ShowLoadingObj();
        replayPanel.SetActive(false);
        reloadPanel.SetActive(false);
    }

    private void ShowLoadingObj()
    {
        // An older timer would otherwise change the new text too early.
        m_LoadingTipRoutine?.Stop();
        loadingPanel.SetActive(true);
        loadingTip.Node.SetActive(true);
        loadingTip.SetText("Loading level guide...");
        m_LoadingTipRoutine = CoroutineController.DelayDoAction(
            kLongLoadSeconds, () => loadingTip.SetText("Level guide is almost ready. Please wait..."));
    }

    private void LoadCurLevelVideo()
    {
        // Lets through only a level with a video name, and only from rest or after a failure, so a
        // tap cannot restart a video that is being prepared or played.
        if (m_LevelConfig is not { videoName.Length: > 0 } config
            || videoStatus is not (VideoStatusEnum.none or VideoStatusEnum.loadEnd_fail))
            return;

        // Passing through this state has the player stopped; while the download runs the state is none.
        videoStatus = VideoStatusEnum.loadIng;
        BeforeLoad();
        int hideCount = m_HideCount;
        VideoController.Instance.LoadLevelSampleVideo(config.levelId, config.videoName, success =>
        {
            // m_IsShown alone would not do: the window may have been closed and opened again for
            // another level meanwhile.
            if (hideCount != m_HideCount || !m_IsShown)
                return;
            if (success)
                PrepareVideo(config.videoName);
            else
                OfferReload();
        });
    }

    private void PrepareVideo(string videoName)
    {
        videoStatus = VideoStatusEnum.prepareIng;
        // Only the words go; the panel stays on, so the spinner is visible until OnPrepared.
        m_LoadingTipRoutine?.Stop();
        loadingTip.Node.SetActive(false);
        VideoController.Instance.PrepareLevelSampleVideo(videoName, OnPrepared, OfferReload);
    }

    private void OnPrepared()
    {
        videoStatus = VideoStatusEnum.prepareEnd;
        ShowTexture(VideoController.Instance.GetVideoTexture());
        loadingPanel.SetActive(false);
        // If the window closes within this half second and stays closed, the state is none and
        // PlayVideo starts nothing.
        CoroutineController.DelayDoAction(kFirstFrameSeconds, PlayVideo);
    }

    private void OfferReload()
    {
        // This state is one of the two that LoadCurLevelVideo accepts, which is what lets the
        // reload button work.
        videoStatus = VideoStatusEnum.loadEnd_fail;
        ShowTexture(null);
        loadingPanel.SetActive(false);
        reloadPanel.SetActive(true);
    }

    private void PlayVideo()
    {
        replayPanel.SetActive(false);
        if (videoStatus is not (VideoStatusEnum.prepareEnd or VideoStatusEnum.playEnd))
            return;
        videoStatus = VideoStatusEnum.playIng;
        VideoController.Instance.Play(() =>
        {
            videoStatus = VideoStatusEnum.playEnd;
            replayPanel.SetActive(true);
        });
    }

    private void StopVideo()
    {
        if (videoStatus == VideoStatusEnum.none)
            return;
        videoStatus = VideoStatusEnum.none;
        VideoController.Instance.Stop();
    }

    /// <summary>The video keeps its shape, as large as fits the screen on the card.</summary>
    private void ShowTexture(Texture? texture)
    {
        rawImage.SetTexture(texture);
        rawImage.Node.SetActive(texture is not null);
        if (texture is null)
            return;
        var size = new Vector2(texture.Width, texture.Height);
        Vector2 room = videoPanel.Size / size;
        // The smaller factor wins: a 1080 by 1080 video in 720 by 1280 has factors 0.67 and 1.19,
        // and is drawn at 720 by 720.
        rawImage.Node.Rect.Size = size * MathF.Min(room.X, room.Y);
    }
}
