/*
 * Tests the gallery carousel, where paint buckets are spent on the first unfinished picture. Open
 * starts a level, leaves it, sets the buckets, lets a test alter the records and then shows the
 * window; every test needs it first, because it sets m_Gallery. The tests then tap and swipe, wait
 * for the window's lock to end, and check button, slider, records and reported events.
 */
using Hueknot.Engine.Input;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Paint.Session;
using Hueknot.Screens.Home;
using Hueknot.Screens.Home.Gallery.Carousel;
using Hueknot.Screens.Level;
using Hueknot.Screens.Popups.Guide;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Viewer;
using static Hueknot.Tests.Screens.Home.HomeTest;

namespace Hueknot.Tests.Screens.Home;

/// <summary>At level 14 two pictures are finished, and the third has three of its ten buckets.</summary>
public class CarouselTests : RecordedGameTest
{
    private Panel_Gallery_New m_Gallery = null!;

    /// <summary>
    /// Read from the scroll view each time, so it follows the page in the middle after a swipe or
    /// an automatic turn.
    /// </summary>
    private GalleryPicItem Page => (GalleryPicItem)m_Gallery.scrollView.mainItem!;

    private string ButtonText => string.Join(' ', m_Gallery.btn_paint.Node.GetAllInChildren<Text>().Select(text => text.Value));

    [IsolatedFact]
    public void Buckets_are_spent_up_to_what_the_picture_needs_and_a_finished_one_gives_way_to_the_next()
    {
        Open(buckets: 2);
        Assert.True(IsOnScreen<Panel_CommonGuideView>());
        Assert.Equal(("3/10", "Paint x2"), (m_Gallery.slider.txt.Value, ButtonText));
        float shareBefore = PaintedShare;

        // Escape is pressed while the brush is at work and must not close the window.
        Host.Tap(m_Gallery.btn_paint).PressKey(Key.Escape).StepSeconds(0.5f);
        // The buckets are taken at once, but the painted share has not moved half a second in; it
        // has grown only once the lock ends.
        Assert.Equal((0, shareBefore), (Count(PropType.PaintBucket), PaintedShare));
        Host.StepUntil(() => !m_Gallery.IsLock);
        Assert.True(PaintedShare > shareBefore);
        // Three buckets painted plus the two spent make 5 of 10, and with none left the button
        // offers to fetch more.
        Assert.Equal(((5, false), "5/10", "Go Get Paint"), (Progress(2), m_Gallery.slider.txt.Value, ButtonText));

        // Five of the eight are needed to finish, so the button says x5; the three left over are
        // offered for the next picture.
        SetCount(PropType.PaintBucket, 8);
        Assert.Equal("Paint x5", ButtonText);
        Host.Tap(m_Gallery.btn_paint).StepUntil(() => m_Gallery.btn_paint.Node.ActiveSelf);
        Assert.Equal((10, true), Progress(2));
        Assert.Equal((Picture(3), "0/10", "Paint x3"), (Page.m_picName, m_Gallery.slider.txt.Value, ButtonText));
        Assert.NotNull(Page.rawImage.Texture);
        // One splash for each press of the button, but a frame only for the picture that was
        // completed.
        Assert.Equal((2, 1), (TimesHeard("paint_splash"), TimesHeard("framing")));
        Assert.False(IsOnScreen<Panel_CommonGuideView>());

        Host.Tap(m_Gallery.btn_close).StepUntil(() => !m_Gallery.IsShown);
        Assert.Equal(["show", "paint_it", "paint_it", "close"], Reported("v_gallery", "e_action")[1..]);
    }

    [IsolatedFact]
    public void Without_paint_the_button_leads_to_the_level()
    {
        Open(buckets: 0);
        Host.Tap(m_Gallery.btn_paint);
        var offer = Driver.Await<Panel_CommonPopUpView>();
        Host.Tap(offer.Node.GetAllInChildren<ThemedButton>().Single(button => button.Label?.Value == "Level 14"));
        Host.StepUntil(() => IsOnScreen<Panel_GameView>());
        Assert.False(m_Gallery.IsShown || IsOnScreen<Panel_MainView_Gallery>());
    }

    [IsolatedFact]
    public void Only_the_first_unfinished_picture_has_the_button_even_if_a_finished_one_follows()
    {
        // Picture numbers count from 0: Picture(2) is the unfinished third, and the finished
        // record is added for the fifth, beyond the untouched fourth.
        Open(buckets: 1, prepare: () => DataHelper.GetAllMyPic()!.Add(new() { picNameID = Picture(4), isFinished = true }));
        Assert.Equal(Picture(2), m_Gallery.paintPic);

        // A negative direction drags to the left and brings in the following page, here the locked
        // fourth.
        Swipe(-1);
        Assert.False(m_Gallery.btn_paint.Node.ActiveSelf || m_Gallery.slider.isShown);
        Assert.Equal(
            DataHelper.GetLocalizationText("Complete previous pictures to unlock it"), Page.lockTagRoot.lb_lockTag.Value);
        // Tapping a locked picture must not open the detail window; a finished one does open it at
        // the end of this test.
        Host.Tap(Page.btn);
        Assert.False(IsOnScreen<Panel_DetailView2>());
        Swipe(-1);
        // The fifth page has its finished record, so it shows no lock despite the gap before it.
        Assert.False(Page.lockTagRoot.isShown);

        Swipe(1);
        Swipe(1);
        Assert.True(m_Gallery.btn_paint.Node.ActiveSelf && m_Gallery.slider.isShown);
        // A tap near the left edge turns to the previous picture.
        Host.Tap(new Vector2(20, 700)).StepSeconds(0.5f);
        Assert.Equal(Picture(1), Page.m_picName);
        Host.Tap(Page.btn);
        Assert.True(IsOnScreen<Panel_DetailView2>());
    }

    /// <summary>
    /// Each case names the step that should find the record gone, and that name appears in the
    /// logged message.
    /// </summary>
    [IsolatedTheory]
    [InlineData("__PlayFinishAnimation")]
    [InlineData("__OnFinishPaintImage")]
    public void A_record_that_goes_missing_under_the_brush_is_logged_and_leaves_the_window_usable(string step)
    {
        Open(buckets: 7);
        Host.Tap(m_Gallery.btn_paint);
        // The record is removed while painting still holds the lock: in one case right after the
        // tap, with the paint data released, in the other once rect_particle2 has come on.
        if (step == "__PlayFinishAnimation")
            PaintController.Instance.ResetPaint(releaseImageDataAndBundle: true);
        else
            Host.StepUntil(() => m_Gallery.paintPanel.rect_particle2.ActiveSelf);
        DataHelper.GetAllMyPic()!.RemoveAll(record => record.picNameID == Picture(2));
        Host.StepUntil(() => !m_Gallery.IsLock);

        Assert.Equal($"Panel_Gallery_New => {step}, info is null", Assert.Single(Host.TakeErrors()).Message);
        // The window must have unlocked itself despite the error, or this tap could not close it.
        Host.Tap(m_Gallery.btn_close).StepUntil(() => !m_Gallery.IsShown);
    }

    [IsolatedFact]
    public void Finishing_the_last_picture_leaves_it_on_show_without_a_button()
    {
        Open(buckets: 20, level: 100);
        Host.Tap(m_Gallery.btn_paint).StepUntil(() => !m_Gallery.IsLock).StepSeconds(1);
        // With nothing left to paint, paintPic is null and the view rests on the last page instead
        // of turning on.
        Assert.Equal((null, m_Gallery.lastIndex, true), (m_Gallery.paintPic, Page.dataIndex, Page.m_isFinish));
        Assert.False(m_Gallery.btn_paint.Node.ActiveSelf);
    }

    private void Open(int buckets, int level = 14, Action? prepare = null)
    {
        Start(level);
        Driver.LeaveLevel();
        SetCount(PropType.PaintBucket, buckets);
        // The records are altered before the window is shown, so that it chooses its picture from
        // the altered ones.
        prepare?.Invoke();
        m_Gallery = Panel_Gallery_New.ShowView()!;
        // Waiting for the button as well as the lock means that Open needs a picture still to be
        // painted; with none it would never be satisfied.
        Host.StepUntil(() => !m_Gallery.IsLock && m_Gallery.btn_paint.Node.ActiveSelf).Step();
    }

    /// <summary>
    /// Drags 200 across from x 324, to 124 for -1 or 524 for 1, then allows 0.6 seconds for the
    /// page to settle.
    /// </summary>
    private void Swipe(int direction) =>
        Host.Drag(new Vector2(324, 700), new Vector2(324 + 200 * direction, 700)).StepSeconds(0.6f);
}
