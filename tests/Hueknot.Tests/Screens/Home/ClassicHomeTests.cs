/*
 * Drives the easel home screen, the bucket home screen and the gallery wall by opening them
 * directly through their ShowView methods. LeaveGameAt comes first in most tests: it starts the
 * game at a level and hides the pager home screen, so that the screen under test stands alone. The
 * tests then move simulated time through Host and Driver, tap real buttons and read the widgets'
 * state. ShowAfterWin and Visit hold the two sequences that recur on the bucket screen. Level
 * numbers matter, because they decide which picture is in work and how much of it is done.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Challenge.LevelList;
using Hueknot.Screens.Home.Classic;
using Hueknot.Screens.Home.Gallery.Carousel;
using Hueknot.Screens.Home.Gallery.Grid;
using Hueknot.Screens.Level;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Popups.Guide;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Screens.Popups.Viewer;
using static Hueknot.Tests.Screens.Home.HomeTest;

namespace Hueknot.Tests.Screens.Home;

public class ClassicHomeTests : RecordedGameTest
{
    /// <summary>
    /// The three states are read together as a tuple, so each step also proves that the other two
    /// widgets are hidden. The level is offered last, after the network is back and a texture has
    /// arrived.
    /// </summary>
    [IsolatedFact]
    public void The_easel_screen_offers_its_level_only_with_a_picture_and_a_network()
    {
        LeaveGameAt(14);
        Network.IsReachable = false;
        Panel_MainView.ShowView(null, null);
        var home = Driver.Await<Panel_MainView>();
        (bool Next, bool Retry, bool NoNet) Shown() =>
            (home.nextBtnComp.isShown, home.retryLoadBtn.Node.ActiveSelf, home.noNetTip.ActiveSelf);
        Assert.Equal((false, false, true), Shown());
        // Level 14 belongs to a picture of ten levels, 11 to 20, so three wins out of ten read as
        // 30%.
        Assert.Equal("30%", home.finishSliderComp.txt.Value);

        Network.IsReachable = true;
        // The screen is told nothing about the network's return, so it gets 2.1 seconds to notice.
        // The tip then goes, but no button takes its place while the picture is still loading.
        Host.StepSeconds(2.1f);
        Assert.Equal((false, false, false), Shown());
        Assert.Null(home.pictureComp.rawImage_Picture.Texture);
        // A null texture reports a failed load and brings up the retry button. The same call with
        // a texture replaces it with the level button.
        home.pictureComp.FinishLoading(Picture(2), null, null);
        Assert.Equal((false, true, false), Shown());
        home.pictureComp.FinishLoading(Picture(2), Texture.White, null);
        Assert.Equal((true, false, false), Shown());

        Host.Tap(home.challengeBtn);
        Driver.Await<Panel_ChallengeLevelList>();
        Host.PressKey(Key.Escape).StepSeconds(1);
        home.nextBtnComp.SetHardType((LevelDifficultType)5);
        Host.Tap(home.nextBtnComp.normalBtn);
        Assert.True(IsOnScreen<Panel_GameView>());
        Assert.False(home.IsShown);
    }

    /// <summary>
    /// Two shows on one screen: a win in the middle of a picture, then the win that completes it.
    /// </summary>
    [IsolatedFact]
    public void After_a_win_the_easel_screen_pours_and_sends_a_finished_picture_to_the_gallery()
    {
        LeaveGameAt(14);
        float shownAfter = 0, start = Clock.Time, shareBefore = PaintedShare;
        // The callback stores the time since the show began, which is later held against the 3.5
        // seconds that the whole sequence takes.
        Panel_MainView.ShowView(new(14, 0.3f, 0.4f, isAllFinish: false), () => shownAfter = Clock.Time - start);
        var home = UIManager.Instance.GetWindow<Panel_MainView>()!;
        // This tap falls in the middle of the sequence, before the pour. The screen has to ignore
        // it, which the last assertion of this half checks by finding no gallery.
        Host.StepSeconds(1.7f).Tap(home.galleryBtn);
        Assert.Equal(("30%", shareBefore), (home.finishSliderComp.txt.Value, PaintedShare));
        Driver.Await<Panel_MainView>();
        Assert.Equal(3.5, shownAfter, tolerance: 0.05);
        Assert.Equal(("40%", 1), (home.finishSliderComp.txt.Value, TimesHeard("level_finish")));
        Assert.True(PaintedShare > shareBefore);
        Assert.False(IsOnScreen<Panel_GalleryListView>());

        // The picture needs a texture before the second show, in which a copy of it flies to the
        // gallery button.
        home.pictureComp.FinishLoading(Picture(2), Texture.White, null);
        home.Hide();
        Panel_MainView.ShowView(new(20, 0.9f, 1, isAllFinish: true), null);
        var copy = home.pictureComp.mainPictureAniComp;
        // Watch follows the copy until the screen unlocks: hidden, shown for the flight, hidden
        // again. The next line then finds it at the gallery button, where the flight left it.
        Assert.Equal([false, true, false], Watch(() => copy.isShown, () => !home.IsLock));
        Assert.True(Vector3.Distance(copy.Node.Position, home.galleryBtn.Node.Position) < 0.3f);
        Assert.Equal(1, TimesHeard("picture_finish"));
    }

    /// <summary>
    /// The cases agree with (height - 220 - extra) / 580, where extra is 0 for 90 pixels and 80 for
    /// 160. So 800 gives 580/580 = 1 or 500/580, and 1460 gives 1160/580 = 2. At 400 the formula
    /// would give about 0.31, but 0.5 is expected, so the rows have stopped shrinking at half.
    /// </summary>
    [IsolatedTheory]
    [InlineData(90, 800, 1)]
    [InlineData(90, 400, 0.5)]
    [InlineData(160, 800, 1 - 80 / 580.0)]
    [InlineData(160, 1460, 2)]
    public void The_bottom_rows_make_room_for_a_banner_beyond_their_padding(int bannerPixels, float height, double scale)
    {
        Start();
        var bottom = UIManager.Instance.PreLoadWindow<Panel_MainView>()!.bottomAdaptComp;
        // Measured before the call, so that the expected values are ratios and don't depend on the
        // designed row height.
        float before = bottom.Node.Children[0].Rect.Height;
        Device.Answers["GetAdaptiveBannerHeight"] = bannerPixels;
        bottom.SetAdaptHeight(height);
        Assert.Equal(scale, bottom.Node.Children[0].Rect.Height / before, tolerance: 0.001);
    }

    [IsolatedFact]
    public void The_wall_lists_the_pictures_begun_and_sends_a_player_without_any_to_the_level()
    {
        LeaveGameAt(24);
        Panel_MainView.ShowView(null, null);
        Host.Tap(Driver.Await<Panel_MainView>().galleryBtn);
        var wall = Driver.Await<Panel_GalleryListView>();
        // By level 24 the pictures of levels 1-5, 6-10 and 11-20 are finished and a fourth is
        // begun.
        Assert.Equal(4, wall.mGridView.DataCount);

        // The extra step after the scrolling ends gives the top panel a frame to catch up with the
        // content before their positions are compared.
        Host.Drag(new Vector2(324, 200), new Vector2(324, 600)).StepUntil(() => !wall.mGridView.isAutoScrolling).Step();
        Assert.Equal(wall.mGridView.Content.AnchoredPosition.Y, wall.topMovePanel.AnchoredPosition.Y);
        Assert.True(wall.topMovePanel.AnchoredPosition.Y > 400);
        // The list can hold items outside the visible area, so the test picks one that a tap can
        // reach, then waits for its top panel before tapping.
        var item = wall.Node.GetAllInChildren<GallerySinglePicComp>().First(each => HeadlessHost.CanTap(each.Node));
        Host.StepUntil(() => item.topPanel.ActiveSelf).Tap(item.btn);
        Assert.Equal([$"click {item.m_picName}"], Reported("act_picture", "e_action", "e_object"));
        Host.Tap(Driver.Await<Panel_DetailView2>().closeBtn).StepSeconds(1).Tap(wall.backBtn).StepUntil(() => !wall.IsShown);

        // Emptying the player's own list is enough to make the wall show its empty item, whose
        // button leads straight into the level.
        DataHelper.GetAllMyPic()!.Clear();
        Panel_GalleryListView.ShowView();
        Host.Tap(Driver.Await<Panel_GalleryListView>().Node.GetInChildren<GalleryEmptyScrollItem>()!.btn);
        Host.StepUntil(() => IsOnScreen<Panel_GameView>());
        Assert.False(wall.IsShown || IsOnScreen<Panel_MainView>());
    }

    [IsolatedFact]
    public void The_third_win_flies_its_bucket_into_the_counter_and_insists_on_the_gallery()
    {
        LeaveGameAt(4);
        SetCount(PropType.PaintBucket, 3);
        var home = ShowAfterWin(nextLevel: 4);
        // Read before a single frame has passed: the counter shows one less than the three buckets
        // held, until the flying bucket lands.
        Assert.Equal(("2", false), (home.bucketProp.numTxt.Value, home.middleContent.ActiveSelf));
        Driver.Await<Panel_CommonGuideView>();
        Assert.Equal(("3", true), (home.bucketProp.numTxt.Value, home.middleContent.ActiveSelf));
        Assert.False(HeadlessHost.CanTap(home.playBtn.normalBtn.Node));

        Host.Tap(home.bucketProp.totalBtn);
        Driver.Await<Panel_Gallery_New>();
        Host.StepSeconds(0.2f).Tap(UIManager.Instance.GetWindow<Panel_Gallery_New>()!.btn_close).StepSeconds(0.5f);
        // The counter must be back in the home screen's own tree after the guide and the gallery
        // have closed.
        Assert.True(home.bucketProp.Node.IsUnder(home.Node));
        home.Hide(animate: false);
        // A second show of the same win must not bring the guide back.
        ShowAfterWin(nextLevel: 4);
        Driver.Await<Panel_MainView_New>();
        Assert.False(IsOnScreen<Panel_CommonGuideView>());
    }

    [IsolatedFact]
    public void The_bucket_screens_buttons_lead_to_their_windows_and_to_the_level()
    {
        LeaveGameAt(11);
        SetCount(PropType.PaintBucket, 4);
        ShowAfterWin(nextLevel: 11);
        var home = Driver.Await<Panel_MainView_New>();
        // The red dot separates four buckets from five, and follows the count while the screen
        // stays open.
        Assert.False(home.galleryBtn.redPoint.ActiveSelf);
        SetCount(PropType.PaintBucket, 5);
        Assert.True(home.galleryBtn.redPoint.ActiveSelf);

        Visit<Panel_ChallengeLevelList>(home.challengeTipBtn);
        Visit<Panel_GameSettingView>(home.SettingBtn);
        Assert.Equal(["show 10", "click 10"], Reported("v_challenge_entrance", "e_action", "e_number"));

        // With no bucket left, the counter opens an offer instead of the gallery. Single also
        // fails if two buttons carry the level's label.
        SetCount(PropType.PaintBucket, 0);
        Host.Tap(home.bucketProp.totalBtn);
        var offer = Driver.Await<Panel_CommonPopUpView>();
        Host.Tap(offer.Node.GetAllInChildren<ThemedButton>().Single(button => button.Label?.Value == "Level 11"));
        Host.StepUntil(() => IsOnScreen<Panel_GameView>());
        Assert.Equal((false, 1), (home.IsShown, TimesHeard("play_button")));
    }

    [IsolatedFact]
    public void The_bucket_screens_play_button_waits_for_its_level_and_gives_way_to_a_note_without_one()
    {
        LeaveGameAt(11);
        Panel_MainView_New.ShowView(DataHelper.GetLevelConfig(11), null, null);
        var home = Driver.Await<Panel_MainView_New>();
        // The level has not been loaded yet, so this tap must leave the screen up. The same button
        // works once LoadNormalLevel has run.
        Host.Tap(home.playBtn.normalBtn).StepSeconds(0.5f);
        Assert.True(home.IsShown && !home.challengeTipBtn.Node.ActiveSelf);
        NormalGameUICtr.Instance.LoadNormalLevel(DataHelper.GetLevelConfig(11));
        Host.StepSeconds(0.5f).Tap(home.playBtn.normalBtn).StepUntil(() => IsOnScreen<Panel_GameView>());

        Panel_MainView_New.ShowView(null, null, null);
        Assert.Equal((false, true), (home.playBtn.isShown, home.noDataTip.ActiveSelf));
        Host.Step().Tap(home.galleryBtn.normalBtn);
        Assert.True(IsOnScreen<Panel_Gallery_New>());
    }

    /// <summary>
    /// Shows the bucket screen as if the level before nextLevel had just been won. It returns
    /// without stepping time, so a caller can look at the state before the animation, or await the
    /// window to see the end.
    /// </summary>
    private static Panel_MainView_New ShowAfterWin(int nextLevel)
    {
        Panel_MainView_New.ShowView(DataHelper.GetLevelConfig(nextLevel), new() { levelId = nextLevel - 1, iswin = true }, null);
        return UIManager.Instance.GetWindow<Panel_MainView_New>()!;
    }

    /// <summary>
    /// Hides the home screen without animation, so that it neither covers the next screen nor takes
    /// its taps.
    /// </summary>
    private void LeaveGameAt(int level)
    {
        Start(level);
        Driver.LeaveLevel().Hide(animate: false);
    }

    /// <summary>
    /// Waits until the window has gone, since the next tap is meant for the screen beneath it.
    /// </summary>
    private void Visit<T>(Component button) where T : BaseWindow
    {
        Host.Tap(button);
        T window = Driver.Await<T>();
        Host.PressKey(Key.Escape).StepUntil(() => !window.IsShown);
    }
}
