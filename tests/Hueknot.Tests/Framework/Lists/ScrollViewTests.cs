/*
 * Checks lists that keep views for just the records in sight, by driving them with a simulated
 * pointer and stepped frames. Each test builds a list with Show, moves it by swipes, by calls such
 * as MoveToItem or by setting the content's position, and compares the views with positions worked
 * out by hand. Records lie below the content's top edge, so their Y is negative, and a growing
 * AnchoredPosition.Y brings later records into the viewport of 1080 by 1920.
 */
using Hueknot.Framework.Lists;

namespace Hueknot.Tests.Framework.Lists;

public class ScrollViewTests : ListTest
{
    [IsolatedFact]
    public void TenThousandRecordsHaveViewsOnlyWhileInSight()
    {
        var list = Show(new ScrollView { Vertical = true, spaceY = 10, paddingTop = 20, paddingBottom = 30 }, 10_000, 1080, 200);
        // The gap of 10 lies between records but not after the last: 9999 steps of 210, one record
        // of 200 and both paddings.
        Assert.Equal(20 + 210 * 9999 + 200 + 30, list.Content.Height);
        // The check hangs on the event, so it runs at the moves along the way as well as where the
        // list comes to rest.
        list.OnValueChanged += (_, _) => AssertCoversTheViewport();

        for (int i = 0; i < 4; i++)
            Swipe(0, 500, 0.1f);
        Settle(list);
        Assert.True(list.GetFirstItemIndex() > 20);
        Swipe(0, -500, 0.1f);
        Settle(list);
        list.MoveToItem(5000);
        Host.Step();
        // -960 is the middle of the viewport, so MoveToItem centres a record that has enough
        // content on both sides.
        Assert.Equal(-960, list.FindItem(5000)!.GetViewportBounds().Center.Y, 0.5f);
        Assert.Equal("Card5000", list.FindItem(5000)!.objName);
        list.MoveToItem(9999);
        Host.Step();

        // Centring the last record would pull the content's end into view, so the list stops with
        // just the bottom padding of 30 beneath it.
        Assert.Equal(-1920 + 30, list.LastItem!.GetViewportBounds().Y, 0.5f);
        // Ten or eleven records of 200, placed 210 apart, can touch a viewport of 1920, which
        // leaves room for one spare view.
        Assert.InRange(ViewsMade(list), 10, 12);
        Assert.All(Views(list), view => Assert.Equal(0, ((Card)view).Clicks));

        void AssertCoversTheViewport()
        {
            var views = Views(list);
            Assert.Equal(Enumerable.Range(views[0].dataIndex, views.Count), Shown(list));
            Assert.All(views, view => Assert.Equal(-20 - 210 * view.dataIndex, view.GetBounds().YMax, 0.5f));
            // The edge may fall into the gap between two records, so up to 10 units without a view
            // are no hole, here and at the bottom.
            Assert.True(views[0].dataIndex == 0 || views[0].GetViewportBounds().YMax >= -10);
            Assert.True(views[^1].dataIndex == 9999 || views[^1].GetViewportBounds().Y <= -1910);
        }
    }

    [IsolatedFact]
    public void AnAnimatedScrollEndsADragAndIgnoresOthersUntilItArrives()
    {
        var list = Show(new ScrollView { Vertical = true }, 30, 1080, 200);
        var calls = new List<string>();
        // The pointer stays down, so the scroll below starts in the middle of a drag.
        Host.Press(s_Middle).Glide(s_Middle + new Vector2(0, 50));

        // Indexes run from 0 to 29, so 30 is refused and its callback never runs. The scroll to 29
        // then takes hold, and the later scroll, the jump and the swipe must all leave it alone.
        list.ScrollToItem(30, () => calls.Add("outside"));
        list.ScrollToItem(29, () => calls.Add("arrived"));
        list.ScrollToItem(3, () => calls.Add("second"));
        list.MoveToItem(3);
        Host.Release();
        Swipe(0, -300, 0.1f);
        Host.Step(20);
        Assert.Empty(calls);
        Host.Step(2);

        Assert.Equal(["arrived"], calls);
        // 30 records of 200 make 6000, and the content can rise no further than that less the
        // viewport: 4080.
        Assert.Equal(6000 - 1920, list.Content.AnchoredPosition.Y);
        Assert.False(list.isDrag || list.isAutoScrolling);
    }

    [IsolatedFact]
    public void ADragGoesToTheListOfItsDirectionOnceItIsLongEnough()
    {
        var pager = Show(new PageView { Horizontal = true }, 3, 1080, 1920);
        var list = Show(new ScrollView { Vertical = true, dragY = 100 }, 50, 1080, 200, pager.mainItem!.rectTransform.Node);

        // A swipe of 50 stays under the dragY of 100, so the list must not move at all.
        Swipe(0, 50, 0.2f);
        Assert.Equal(Vector2.Zero, list.Content.AnchoredPosition);

        // The first 200 upwards give the gesture to the list. The turn sideways comes too late for
        // the pager, although it is longer.
        Host.Press(s_Middle).Glide(s_Middle + new Vector2(0, 200)).Glide(s_Middle + new Vector2(-250, 200), 0.1f).Release();
        Assert.False(pager.isDrag || pager.isTweening);
        Settle(list);
        float scrolled = list.Content.AnchoredPosition.Y;
        Assert.True(scrolled > 250);

        // Now the sideways part is the longer one, so the pager turns to page 1 and the 20 upwards
        // must not reach the list.
        Swipe(-200, 20, 0.2f);
        Settle(pager);
        Assert.Equal((1, scrolled), (pager.mainItem.dataIndex, list.Content.AnchoredPosition.Y));
    }

    [IsolatedFact]
    public void HidingAListDuringADragEndsTheDragForItsOwnerAndTheListAroundIt()
    {
        var pager = Show(new PageView { Horizontal = true }, 3, 1080, 1920);
        var list = Show(new ScrollView { Vertical = true }, 50, 1080, 200, pager.mainItem!.rectTransform.Node);
        int ends = 0;
        list.OnTouchScrollEnd += (_, _, _) => ends++;

        Host.Press(s_Middle).Glide(s_Middle + new Vector2(0, 100));
        // The list vanishes with the pointer still down. The end has to be reported then or at the
        // release, but not at both, and the pager around it must let go too.
        list.Node.SetActive(false);
        Host.Release();

        Assert.Equal(1, ends);
        Assert.False(list.isTriggerScroll || pager.isDrag || pager.IsDragging);
    }

    /// <summary>
    /// Reuse is reported before the scroll itself, hence "Up reuse" and then "Up". A jump of 2000
    /// is longer than the viewport, so no view stays in sight and only the direction is reported.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false, 0, 300, "Up reuse Up")]
    [InlineData(false, 0, -300, "Down reuse Down")]
    [InlineData(true, -300, 0, "Left reuse Left")]
    [InlineData(true, 300, 0, "Right reuse Right")]
    [InlineData(false, 0, 2000, "Up")]
    public void AMoveIsReportedByItsDirection(bool horizontal, float x, float y, string expected)
    {
        var list = Show(new ScrollView { Horizontal = horizontal, Vertical = !horizontal }, 100, 200, 200);
        // Starting from the middle leaves room in both directions, and the handlers are added
        // afterwards so that this move is not recorded.
        list.MoveToItem(50);
        Host.Step();
        var calls = new List<string>();
        list.OnReuseItem += direction => calls.Add($"{direction} reuse");
        list.OnScrollUp += (_, _) => calls.Add("Up");
        list.OnScrollDown += (_, _) => calls.Add("Down");
        list.OnScrollLeft += (_, _) => calls.Add("Left");
        list.OnScrollRight += (_, _) => calls.Add("Right");

        list.Content.AnchoredPosition += new Vector2(x, y);
        Host.Step(2);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [IsolatedFact]
    public void EditingRenumbersAndViewsAreReusedByTemplateUntilReleased()
    {
        var list = Show(new ScrollView { Vertical = true }, 2, 1080, 200);
        // Index 2 equals the count and appends, while 9 lies beyond it and is ignored. After the
        // insertion at 1 and the deletion of 0, the unsized card comes first and every record is
        // renumbered.
        list.InsertData(2, new ScrollViewItemData("Other", "last"));
        list.InsertData(9, new ScrollViewItemData("Other", "nowhere"));
        list.InsertData(1, new ScrollViewItemData("Card", "unsized"));
        list.DeleteData(0);
        Assert.Equal(["Card0", "Card1", "Other2"], Views(list).Select(view => view.objName));
        // Records without a size come out as 300 by 150. Y is the lower edge, so the three end at
        // -150, -350 and -500.
        Assert.Equal(
            [new Rect(0, -150, 300, 150), new(0, -350, 1080, 200), new(0, -500, 300, 150)],
            Views(list).Select(view => view.GetBounds()));

        var other = (Card)list.FindItem("last")!;
        Assert.Equal(0, other.Recycles);
        // Clearing recycles the view once, hides it and takes the index off its name, but keeps it
        // for the next record of the same template.
        list.Clear();
        Host.Step();
        Assert.Equal((1, "Other", false), (other.Recycles, other.objName, other.Node.ActiveInHierarchy));

        // An unknown template logs an error and gets no view, and the record after it is still
        // shown, in the view kept from before.
        list.AddData(new ScrollViewItemData("Missing", null, 10, 10));
        list.AddData(new ScrollViewItemData("Other", null));
        list.Refresh();
        AssertError("没有找到名称为Missing");
        Assert.Same(other, Assert.Single(Views(list)));

        list.Release();
        Host.Step();
        Assert.True(other.IsDestroyed);
        Assert.Equal((0, 0), (list.DataCount, ViewsMade(list)));
    }

    [IsolatedFact]
    public void ARecordPulledOutOfSightComesBack()
    {
        var list = Show(new ScrollView { Vertical = true }, 1, 1080, 100);

        // The record is 100 high, so a pull of 500 takes it out of the viewport and its view is
        // given up. Springing back must fetch one again.
        Host.Press(s_Middle).Glide(s_Middle + new Vector2(0, 500));
        Assert.Empty(Views(list));
        Host.Release();
        Settle(list);

        Assert.Equal([0], Shown(list));
    }

    [IsolatedFact]
    public void AMoveOfMoreThanTenRecordsIsReportedAndFinishedInTheNextFrames()
    {
        var list = Show(new ScrollView { Vertical = true }, 200, 1080, 50);

        // At first records 0 to 38 are in sight. The move makes 15 leave at the top and 15 enter
        // at the bottom, both more than ten.
        list.SetContentPosition(new Vector2(0, 775), isClamp: true);
        Host.Step(2);

        // 775 / 50 puts the top edge in record 15, and (775 + 1920) / 50 puts the bottom edge in
        // record 53, which makes 39 records.
        Assert.Equal(Enumerable.Range(15, 39), Shown(list));
        Assert.Equal(2, Host.TakeErrors().Count(error => error.Message.Contains("循环超过了10次")));
    }

    [IsolatedFact]
    public void AGridFillsStrandsAndGivesASpacerItsOwn()
    {
        var grid = Show(new GridView { Vertical = true, straightCount = 3, space = new Vector2(10) }, 7, 100, 100);
        Assert.Equal([new(220, 0), new(0, -110), new Vector2(0, -220)], Places(2, 3, 6));

        // The spacer cuts the strand of record 3 short and starts its own at -220. The next record
        // follows at -220 - 40 - 10 = -270.
        grid.InsertData(4, new ScrollViewItemData("Other", null, 1080, 40, isSpace: true));
        Assert.Equal([new(0, -110), new(0, -220), new Vector2(0, -270)], Places(3, 4, 5));
        grid.Node.DestroyNow();

        grid = Show(new GridView { Horizontal = true, straightCount = 3 }, 300, 400, 600);
        // A horizontal grid fills downwards first: record 2 is third in column 0, and record 4 is
        // second in column 1.
        Assert.Equal([new(0, -1200), new Vector2(400, -600)], Places(2, 4));
        foreach (float pixels in new[] { -300, -300, 200 })
        {
            Swipe(pixels, 0, 0.2f);
            Settle(grid);
            float left = -grid.Content.AnchoredPosition.X;
            // Whole columns are shown. With left at 500 they would be 1 to 3, which is records 3
            // to 11.
            var (first, last) = ((int)(left / 400), (int)((left + 1080) / 400));
            Assert.Equal(Enumerable.Range(3 * first, 3 * (last - first + 1)), Shown(grid));
        }

        // The function captures the variable and not its value, so after the reassignment it reads
        // the second grid.
        IEnumerable<Vector2> Places(params int[] records) => records.Select(index => grid.GetDataByIndex(index)!.presetPos);
    }
}
