/*
 * Runs a home screen that leads to the next level, the challenge list, the settings and the
 * gallery. OnInit wires the buttons once per window, and OnBeforeShow then reads the level and the
 * last game's result out of the context data and fills in the screen from them. The play button is
 * disabled on each showing until onLevelStart arrives. OnAfterShow deals with what follows a win:
 * pop-ups, and a guide towards the gallery. The bucket count decides whether the gallery button
 * pulses and where a click on the buckets leads.
 */
using Hueknot.Data.Prefs;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Home.Gallery;
using Hueknot.Screens.Home.Gallery.Carousel;
using Hueknot.Screens.Popups;
using Hueknot.Screens.Popups.Guide;
using Hueknot.Screens.Popups.Settings;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Home.Classic;

/// <summary>A home screen that counts the player's paint buckets, which are spent in the gallery.</summary>
[UIResPath("UI/Prefabs/MainView/Panel_MainView_New")]
public sealed partial class Panel_MainView_New : BaseClassicHomeView
{
    private const int kBucketsWorthAVisit = 5;
    /// <summary>
    /// Winning this level, and no other, can bring up the guide to the paint buckets.
    /// </summary>
    private const int kGalleryGuideLevel = 3;

    private GameViewExitData? gameViewExitData;

    private static int BucketCount => DataHelper.GetMyPropCount(PropType.PaintBucket);

    /// <summary>
    /// Null after a loss or when the screen was opened without a result, so each use doubles as the
    /// test for a win: winning level 12 gives 12, losing it gives null.
    /// </summary>
    private int? WonLevel => gameViewExitData is { iswin: true } ? gameViewExitData.levelId : null;

    /// <summary>The play button waits until a level has been loaded behind the screen, which is the caller's to do.</summary>
    public static void ShowView(LevelConfig? levelConfig, GameViewExitData? gameViewExitData, Action? onViewAfterShownHandle) =>
        Show<Panel_MainView_New>(
            new UIWindowContextData { ["levelConfig"] = levelConfig, ["data"] = gameViewExitData }, onViewAfterShownHandle);

    protected override void OnInit()
    {
        base.OnInit();
        GameResponse.Data.onPropCountChanged += OnPropCountChanged;
        galleryBtn.Init();
        galleryBtn.SetClikcHandle(() => UnlessLocked(OpenGallery));
        bucketProp.Init();
        bucketProp.ClickHandle = () => UnlessLocked(OnBucketClick);
        playBtn.Init();
        playBtn.SetClikcHandle(() => UnlessLocked(Play));
        OnClick(challengeBtn, OnChallengeClick);
        OnClick(challengeTipBtn, OnChallengeClick);
        OnClick(SettingBtn, () => Panel_GameSettingView.ShowView());

        // The banner's height is added to that of the buttons, so that the panel has room for
        // both.
        bottomPanel.Height = DataHelper.GetAdBannerHeight() + btnsPanel.Height;
        // Scales the spacing in place, so a second run on the same window would multiply it again.
        btnsLayout.Spacing *= GameUtil.GetCanvasRatio().X;
    }

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        GameResponse.Data.onPropCountChanged -= OnPropCountChanged;
        // OnBeforeHide removes this handler too; removing one that is no longer attached does
        // nothing.
        UIBridge.onLevelStart -= OnLevelStart;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // Paired with the removal in OnBeforeHide, so that repeated showings don't stack up
        // handlers.
        UIBridge.onLevelStart += OnLevelStart;
        curLevelConfig = showData?["levelConfig"] as LevelConfig;
        gameViewExitData = showData?["data"] as GameViewExitData;
        base.OnBeforeShow(showData);
        // Only OnLevelStart enables the button again. Without a level config the button is hidden
        // altogether and noDataTip takes its place.
        playBtn.SetBtnEnable(false);
        playBtn.Node.SetActive(curLevelConfig is not null);
        noDataTip.SetActive(curLevelConfig is null);
        levelTxt.Value = curLevelConfig is null ? "" : NextLevel.NameOf(curLevelConfig.levelId);
        RefreshBuckets();

        // The tip shows only if the level just won is one that unlocks a challenge. The node's
        // state then serves as the test below, which is why WonLevel can be taken as set there.
        challengeTipBtn.Node.SetActive(WonLevel is { } won && DataHelper.GetLevelChallengeConfigByUnlockLevelID(won) is not null);
        if (challengeTipBtn.Node.ActiveSelf)
            Send_ChallengeGuide(Action_ChallengeGuide.show, WonLevel!.Value);
        if (WonLevel is { } wonLevel)
            CheckToShowPopWindowCtrl.Instance.PreparePopWindowsForWin(wonLevel);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        if (WonLevel is not { } won)
            return;
        CheckToShowPopWindowCtrl.Instance.CheckPopWindowWhenLevelStart(
            DataHelper.GetLevelChallengeConfigByUnlockLevelID(won), won, null);
        // The gallery stores this key when it is shown, so a player who has already been there
        // gets no guide.
        if (won != kGalleryGuideLevel || GamePrefs.GetBool(Panel_Gallery_New.kHasShownKey))
            return;
        Panel_CommonGuideView.ShowView(new()
        {
            froceGuide = true,
            guideRectt = bucketProp.rectTransform,
            guideStr = DataHelper.GetLocalizationText("Use paint to color your artworks in Gallery"),
            NeedMoveGuideRecttToTop = true,
        });
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData) => UIBridge.onLevelStart -= OnLevelStart;

    private static void OpenGallery() => Panel_Gallery_New.ShowView();

    private void OnLevelStart(StartLevelArgs args) => playBtn.SetBtnEnable(true);

    private void OnPropCountChanged(PropCountChangedArgs args)
    {
        // Other props change through the same event and don't concern this screen.
        if (args.type == PropType.PaintBucket)
            RefreshBuckets();
    }

    private void RefreshBuckets()
    {
        // With 5 buckets or more the button pulses and shows its dot; with 4 it rests.
        bucketProp.RefreshNum(BucketCount);
        if (BucketCount >= kBucketsWorthAVisit)
            galleryBtn.PlayAni();
        else
            galleryBtn.PauseAni();
    }

    private void Play()
    {
        GameSoundHelp.PlaySound2D("play_button");
        Hide(StartLevel);
    }

    private void OnChallengeClick()
    {
        // Reports -1 when the click doesn't follow a win, as challengeBtn can be clicked at any
        // time.
        Send_ChallengeGuide(Action_ChallengeGuide.click, WonLevel ?? -1);
        OpenChallengeList();
    }

    private void OnBucketClick()
    {
        // The guide may be pointing at this very button, so it goes before anything else opens.
        Panel_CommonGuideView.HideView();
        if (BucketCount > 0)
            OpenGallery();
        else
            NextLevel.OfferForPaint(Play);
    }
}
