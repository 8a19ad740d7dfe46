/*
 * Ties the level picture, the network state and the buttons together. OnBeforeShow picks the next
 * level and resets the screen with its buttons locked, and OnAfterShow unlocks them and asks for
 * the picture. Changes in the network and finished picture loads both end in RefreshBtns, which
 * works out afresh what is visible. The static events and the network poll outlive a single show,
 * so OnDestroyWindow lets go of them.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Screens.Home.Gallery;
using Hueknot.Screens.Home.Gallery.Grid;

namespace Hueknot.Screens.Home.Classic;

/// <summary>A home screen with the current level's picture on an easel, over the button into that level.</summary>
[UIResPath("UI/Prefabs/MainView/Panel_MainView")]
public sealed partial class Panel_MainView : BaseClassicHomeView
{
    private readonly NetworkPoll m_NetworkPoll = new();
    private FinishedLevelData? finishedLevelData;
    private bool hasNetWork;

    /// <summary>The paint session has coloured its last room since the screen was shown.</summary>
    public bool IsAllPaint { get; private set; }

    /// <param name="finishedLevelData">Null for an entrance without the pour.</param>
    public static void ShowView(FinishedLevelData? finishedLevelData, Action? onViewAfterShownHandle) =>
        Show<Panel_MainView>(new UIWindowContextData { ["data"] = finishedLevelData }, onViewAfterShownHandle);

    protected override void OnInit()
    {
        base.OnInit();
        UIBridge.OnMainPictureLoadFinished += OnMainPictureLoadFinished;
        GameResponse.Paint.onFinishAllPaint += OnFinishAllPaint;
        // The parts are initialised before SetAdaptHeight below, which needs the heights that
        // bottomAdaptComp records in its Init.
        foreach (BaseUIComponent part in (BaseUIComponent[])[nextBtnComp, bottomAdaptComp, finishSliderComp, finishAniComp])
            part.Init();
        OnClick(galleryBtn, Panel_GalleryListView.ShowView);
        OnClick(challengeBtn, OpenChallengeList);
        OnClick(retryLoadBtn, LoadPicture);
        nextBtnComp.SetClikcHandle(() => UnlessLocked(StartLevel));

        float canvasHeight = GameUtil.GetUICanvasSize().Y;
        // Converts the picture's offset from the canvas centre into a height above the bottom
        // edge, so that the panels fill what lies above and below it. With a canvas of 1920 and a
        // picture root 720 high at y 200, the centre is at 1160, the top panel gets 400 and the
        // bottom panel 800.
        float pictureCentre = picRoot.AnchoredPosition.Y + canvasHeight / 2;
        topPanel.Height = canvasHeight - (pictureCentre + picRoot.Height / 2);
        bottomAdaptComp.SetAdaptHeight(pictureCentre - picRoot.Height / 2);
    }

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        m_NetworkPoll.Stop();
        UIBridge.OnMainPictureLoadFinished -= OnMainPictureLoadFinished;
        GameResponse.Paint.onFinishAllPaint -= OnFinishAllPaint;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        finishedLevelData = showData?["data"] as FinishedLevelData;
        // Set ahead of the base call, which judges the banner by it.
        curLevelConfig = NextLevel.Config;
        base.OnBeforeShow(showData);
        IsAllPaint = false;
        finishAniComp.ResetAni();
        getPic2Particle.SetActive(false);
        // Stays in force through the entrance, until OnAfterShow lifts it.
        SetBtnsEnable(false);
        CheckNetwork();
        levelTxt.Value = curLevelConfig is null ? "" : NextLevel.NameOf(curLevelConfig.levelId);
        tipTxt.Value = curLevelConfig is null ? "" : DataHelper.GetLocalizationText("Keep playing to color this picture");
        RefreshSlider();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        SetBtnsEnable(true);
        LoadPicture();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData) => m_NetworkPoll.Stop();

    /// <summary>
    /// The arguments are not needed, because RefreshBtns asks pictureComp, which is up to date by
    /// the time the event is raised.
    /// </summary>
    private void OnMainPictureLoadFinished(MainPictureLoadFinishedArgs args) => RefreshBtns();

    private void OnFinishAllPaint(FinishAllPaintArgs args) => IsAllPaint = true;

    private void LoadPicture() => pictureComp.LoadPicture(curLevelConfig, onFinish: null);

    private void SetBtnsEnable(bool enable)
    {
        nextBtnComp.SetBtnEnable(enable);
        galleryBtn.Interactable = challengeBtn.Interactable = retryLoadBtn.Interactable = enable;
    }

    private void CheckNetwork()
    {
        // Passes itself as the callback, so when the network becomes available the state is read
        // again and the buttons follow.
        hasNetWork = m_NetworkPoll.Check(onAvailable: CheckNetwork);
        RefreshBtns();
    }

    private void RefreshBtns()
    {
        // Playing takes both a network and the level's picture. Without a network just the note
        // shows, after a failed load just the retry button, and while a load is running none of
        // the three. A null config also rules out playing.
        bool canPlay = hasNetWork && pictureComp.GetPictrueIsLoadFinish(curLevelConfig);
        nextBtnComp.SetShowOrHide(canPlay);
        nextBtnComp.SetHardType(DataHelper.GetLevelHardType(curLevelConfig));
        levelTxt.Node.SetActive(canPlay);
        m_TipPlate.SetActive(canPlay);
        noNetTip.SetActive(!hasNetWork);
        retryLoadBtn.Node.SetActive(hasNetWork && pictureComp.GetPictrueIsLoadFail(curLevelConfig));
    }

    private void RefreshSlider()
    {
        List<int>? levels = DataHelper.GetPicConfig(curLevelConfig?.picName)?.levelIds;
        // After the last level there may be no picture config, but a win still needs the slider
        // for the progress that EnterAnimation plays on it.
        finishSliderComp.Node.SetActive(levels is not null || finishedLevelData is not null);
        // Counts the levels of the picture that come before the current one. The third of four
        // levels has index 2, which gives 0.5.
        if (levels is not null)
            finishSliderComp.SetProgress((float)levels.IndexOf(curLevelConfig!.levelId) / levels.Count, showEft: false);
    }

    /// <summary>A won level, with the share of its picture that was painted before and after it.</summary>
    public sealed record FinishedLevelData(int levelId, float lastProgress, float curProgress, bool isAllFinish)
    {
        public FinishedLevelData(int levelId, LevelPaintProgressInfo info)
            : this(levelId, info.lastProgress, info.currentProgress, info.isAllFinish) { }
    }
}
