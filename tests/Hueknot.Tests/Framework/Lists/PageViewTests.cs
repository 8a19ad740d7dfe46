/*
 * Checks how PageView and GalleryPageView choose the page to rest on, how long the turn takes and
 * what they report on the way. Tables of swipes pin down the rules: each row moves to its start
 * page, swipes in screen pixels, waits and compares the page reached. Other tests record callbacks
 * in a list to check their order, including when a scroll is overtaken or the list is released.
 * Swipes are in pixels and bounds in canvas units, at 0.6 pixels a unit.
 */
using Hueknot.Framework.Lists;

namespace Hueknot.Tests.Framework.Lists;

public class PageViewTests : ListTest
{
    [IsolatedFact]
    public void PagesTurnByTheSwipeRules()
    {
        var pager = Show(new PageView { Horizontal = true, spaceX = 40 }, 5, 1080, 1920);
        (int From, float Pixels, float Seconds, int To, float Takes)[] swipes =
        [
            (2, -150, 0.25f, 3, 0.25f),
            (2, 150, 0.4f, 1, 0.4f),
            (0, -150, 0.1f, 1, 0.2f),
            (2, -80, 0.25f, 2, 0.25f),
            (2, -300, 0.01f, 2, 0.2f),
            (2, -300, 0.6f, 2, 0.3f),
            (3, -360, 0.6f, 4, 0.3f),
            (1, 360, 0.6f, 0, 0.3f),
            (0, 300, 0.2f, 0, 0),
            (4, -300, 0.2f, 4, 0),
        ];
        // A slow swipe has to pass half a page: 300 pixels are 500 units and fall short of 540,
        // while 360 are 600 and turn it. Quick swipes turn with less, though 80 pixels are too few
        // and 0.01 seconds too brief. At either end the pager stays put and takes no time.
        foreach (var (from, pixels, seconds, to, takes) in swipes)
        {
            pager.MoveToItem(from);
            Host.Step();
            Swipe(pixels, 0, seconds);
            Assert.Equal(takes, TimeToStop(pager), 0.04f);
            Settle(pager);

            Assert.Equal([to], Shown(pager));
            Assert.Equal(0, pager.mainItem!.GetViewportBounds().X, 0.01f);
        }
        // Ten swipes over five pages need two views, the page itself and its neighbour, which are
        // used in turn.
        Assert.Equal(2, ViewsMade(pager));
    }

    [IsolatedFact]
    public void AVerticalPagerShowsItsNeighbourAndScrollsToAFarPageInOneTurn()
    {
        var pager = Show(new PageView { Vertical = true, spaceY = 200 }, 9, 1080, 1920);
        var calls = new List<string>();
        pager.OnBeginScrollToItem += (item, isAuto) => calls.Add($"to {item.dataIndex} {isAuto}");
        pager.OnFinishScrollToItem += (item, isAuto) => calls.Add($"at {item.dataIndex} {isAuto}");
        pager.OnAfterRefreshItem += item => calls.Add($"load {item.dataIndex}");

        Host.Press(s_Middle).Glide(s_Middle + new Vector2(0, 200));
        // 200 pixels are 333 units, more than the gap of 200, so the next page already shows.
        Assert.Equal([0, 1], Shown(pager));
        Assert.Equal(pager.mainItem!.GetBounds().Y - 200, pager.backupItem!.GetBounds().YMax);
        Host.Release();
        Settle(pager);
        pager.ScrollToItem(7, () => calls.Add("done"));
        Settle(pager);
        // The flag is true for the turn that follows the finger and false for the one asked for in
        // code. Page 7 is loaded directly, with no load for pages 2 to 6.
        Assert.Equal(["load 1", "to 1 True", "at 1 True", "load 7", "to 7 False", "at 7 False", "done"], calls);
        Assert.Equal(new Rect(0, -1920, 1080, 1920), pager.mainItem.GetViewportBounds());

        pager.InsertData(0, new ScrollViewItemData("Card", null));
        AssertError("PageView没有InsertData的功能");

        pager.ScrollToItem(8, () => calls.Add("too late"));
        pager.Release();
        Host.StepSeconds(1);
        // Releasing the pager in mid-scroll drops the callback: neither "at 8" nor "too late"
        // follows.
        Assert.Equal("to 8 False", calls[^1]);
        Assert.Equal(0, ViewsMade(pager));
    }

    [IsolatedFact]
    public void TheGalleryCentresByTheSwipeRules()
    {
        var gallery = ShowGallery();
        (int From, float Pixels, float Seconds, int To)[] swipes =
        [
            (5, -80, 0.2f, 5),
            (5, -120, 0.2f, 6),
            (5, 120, 0.2f, 4),
            (5, -300, 0.01f, 5),
            (5, -200, 0.6f, 5),
            (5, -250, 0.6f, 6),
            (5, 250, 0.6f, 4),
            (5, -900, 0.8f, 6),
            (0, 200, 0.2f, 0),
            (19, -200, 0.2f, 19),
        ];
        // Neighbours lie 720 + 40 = 760 units apart, or 456 pixels, so a slow swipe moves on
        // beyond 228: 200 stays and 250 goes. Even 900 pixels, nearly two cards, move the gallery
        // by just one.
        foreach (var (from, pixels, seconds, to) in swipes)
        {
            gallery.MoveToItem(from);
            Assert.Equal(from, gallery.mainItem!.dataIndex);
            Host.Step();
            Swipe(pixels, 0, seconds);
            Settle(gallery);
            AssertCentred(gallery, to);
        }

        Host.Tap(s_Middle);
        // The swipes also began at the middle, yet this tap is the first click that the card has
        // counted.
        Assert.Equal(1, ((Card)gallery.mainItem!).Clicks);
    }

    [IsolatedFact]
    public void ASecondGalleryScrollTakesOverAndBothReport()
    {
        var gallery = ShowGallery();
        var calls = new List<string>();
        gallery.OnUpdateMainItem += item => calls.Add($"main {item?.dataIndex}");

        // An index out of range scrolls nowhere but still calls back, so a caller waiting for the
        // end is not left hanging.
        gallery.ScrollToItem(-1, () => calls.Add("outside"));
        gallery.ScrollToItem(2, () => calls.Add("first"));
        Host.Step(6);
        gallery.ScrollToItem(4, () => calls.Add("second"));
        // The time is counted from the takeover, six steps into the first scroll: the second gets
        // a full 0.3 seconds of its own.
        Assert.Equal(0.3f, TimeToStop(gallery), 0.01f);

        AssertCentred(gallery, 4);
        Assert.Equal(["outside", "first", "second"], calls.Where(call => !call.StartsWith("main")));
        Assert.Equal(["main 4", "second"], calls[^2..]);
        gallery.Clear();
        // Clearing reports a null main item, which leaves the number blank.
        Assert.Equal("main ", calls[^1]);
    }

    [IsolatedFact]
    public void AtItsEndAPagerComesToRestOnItsPageAfterADragThatTurnsRoundOrARefreshOnTheWayBack()
    {
        var gallery = ShowGallery();
        // The pointer jumps 150 pixels beyond the start and comes back to 5, so at the release it
        // is moving against the drag as a whole.
        Host.Press(s_Middle).MovePointer(s_Middle + new Vector2(150, 0)).Glide(s_Middle + new Vector2(5, 0)).Release();
        Settle(gallery);
        AssertCentred(gallery, 0);

        Swipe(300, 0, 0.4f);
        Host.Step(3);
        // Three steps after the release the gallery is still on its way back, and a refresh at
        // that point must not strand it.
        gallery.Refresh();
        Settle(gallery);
        AssertCentred(gallery, 0);
    }

    private static void AssertCentred(GalleryPageView gallery, int index)
    {
        Assert.Equal(index, gallery.mainItem!.dataIndex);
        // 540 is the middle of the canvas. The paddings of (1080 - 720) / 2 = 180 are what let the
        // first and last cards get there.
        Assert.Equal(540, gallery.mainItem.GetViewportBounds().Center.X, 0.01f);
        Assert.Same(gallery.mainItem, Assert.Single(Views(gallery), view => view.isMain));
    }

    private GalleryPageView ShowGallery() =>
        Show(new GalleryPageView { Horizontal = true, spaceX = 40, paddingLeft = 180, paddingRight = 180 }, 20, 720, 1040);

    /// <summary>
    /// Measures in game time and to a whole step, hence the tolerances. A list that is not moving
    /// gives about 0.
    /// </summary>
    private float TimeToStop(ScrollView list)
    {
        float start = Clock.Time;
        Host.StepUntil(() => !list.isTweening);
        return Clock.Time - start;
    }
}
