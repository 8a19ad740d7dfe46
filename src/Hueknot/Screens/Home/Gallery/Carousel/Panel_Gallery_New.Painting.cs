/*
 * Carries out the spending of buckets on the current picture and keeps the controls below it up to
 * date. CheckSliderAndBtn shows them only when the paint page is in the middle and prepared. A
 * click locks the window and starts a chain of callbacks: pour, paint, celebrate if finished, move
 * the slider, then stay or turn to the next picture. Each way through the chain ends in UnLock.
 * paintIndex must stay put until the slider is done, because the steps look up paintPic anew.
 */
using Hueknot.Data.Prefs;
using Hueknot.Data.Saves;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Game.Painting;
using Hueknot.Screens.Popups.Guide;
using Hueknot.Screens.Widgets;
using static Hueknot.Screens.Home.Pager.PictureShelf;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Home.Gallery.Carousel;

// The bar and the button under the paint page, and what the button sets off.
public sealed partial class Panel_Gallery_New
{
    /// <summary>
    /// The page hidden under the paint panel; null when nothing is covered.
    /// </summary>
    private Node? m_CoveredPage;

    private static int BucketCount => DataHelper.GetMyPropCount(PropType.PaintBucket);

    /// <summary>
    /// What the picture still needs, limited by what the player owns: with 8 needed, 3 poured and 4
    /// owned, 5 are missing and 4 can be poured. The lower bound keeps the result from going
    /// negative.
    /// </summary>
    private int CanPaintCount => Math.Clamp(BucketCountOf(paintPic) - PaintShare.PouredBuckets(paintPic), 0, BucketCount);

    private bool IsPaintPicReady => paintPic is not null && !m_isLoading && IsPrepared(paintPic);

    private static void HideGuide() => Panel_CommonGuideView.HideView();

    private void OnPropCountChanged(PropCountChangedArgs args)
    {
        RefreshBucketCount();
        RefreshPaintBtn();
    }

    private void RefreshBucketCount()
    {
        bucketPropComp.RefreshNum(BucketCount);
        paintPanel.SetBucketCount(BucketCount);
    }

    private void RefreshPaintBtn()
    {
        int count = CanPaintCount;
        btn_paint.Label.SetLocalizationText(count > 0 ? "Paint" : "Go Get Paint");
        img_paintBtnIcon.SetActive(count > 0);
        lb_paintBtnText2.Node.SetActive(count > 0);
        lb_paintBtnText2.Value = $"x{count}";
    }

    private void ShowButton(bool isShown)
    {
        btn_paint.Node.SetActive(isShown);
        m_Description.SetActive(isShown);
    }

    private void HideControls()
    {
        slider.Hide();
        ShowButton(false);
        HideGuide();
    }

    private void CheckSliderAndBtn()
    {
        // With no main item the index is null, which differs from any paintIndex, so the controls
        // are hidden. Once all pictures are finished no page matches either.
        if (scrollView.mainItem?.dataIndex != paintIndex || !IsPaintPicReady)
        {
            HideControls();
            return;
        }

        slider.Show();
        slider.SetProgress(PaintShare.PouredBuckets(paintPic), BucketCountOf(paintPic));
        ShowButton(true);
        RefreshPaintBtn();
        if (!m_isNeedShowGuide)
            return;
        // Cleared and stored at once, so the guide appears a single time even though this method
        // runs after every scroll.
        m_isNeedShowGuide = false;
        Panel_CommonGuideView.ShowView(new() { guideRectt = btn_paint.Node.Rect, bgColor = Color.Clear });
        GamePrefs.SetBool(kHasShownGuideKey, true);
    }

    private void OnPaintBtnClick()
    {
        HideGuide();
        // The lock keeps a second click from pouring again while the first is still playing.
        if (m_IsLock || !IsPaintPicReady)
            return;
        Send_V_Gallery(V_Gallery_Action.paint_it);
        if (CanPaintCount > 0)
            Paint(CanPaintCount);
        else
            NextLevel.OfferForPaint(() => Hide(NextLevel.Start));
    }

    private void Paint(int buckets)
    {
        // Checked before anything changes, so giving up here leaves buckets, page and lock as they
        // were.
        if (LiveTexture(paintPic) is not { } texture)
        {
            Debuger.LogError("图片没有准备好,无法进行填色");
            return;
        }

        Lock();
        // The paint button is shown only while the paint page is the main item, so that is the
        // page to cover.
        m_CoveredPage = scrollView.mainItem!.rectTransform.Node;
        m_CoveredPage.SetActive(false);
        bucketPropComp.Hide();
        paintPanel.Show();
        paintPanel.LoadPicture(texture);
        ShowButton(false);

        // Has to be read before the paint is applied, as the slider later runs from this value to
        // the new one.
        int before = PaintShare.PouredBuckets(paintPic);
        DataHelper.AddMyPropCount(PropType.PaintBucket, -buckets);
        // The paint is applied under the splash, and the chain goes on only once the controller
        // reports back.
        paintPanel.PlayAnimation1(
            () => GameController.Instance.PaintImageByPaintBucket(buckets, () => __PlayFinishAnimation(before)));
    }

    /// <summary>
    /// Also called by OnBeforeShow to start from a clean state, when there may be no covered page.
    /// </summary>
    private void HidePaintPanel()
    {
        paintPanel.Hide();
        bucketPropComp.Show();
        m_CoveredPage?.SetActive(true);
        m_CoveredPage = null;
    }

    private void __PlayFinishAnimation(int before)
    {
        if (RecordOrGiveUp(nameof(__PlayFinishAnimation)) is not { } record)
            return;
        if (record.isFinished)
            paintPanel.PlayAnimation2(() => __OnFinishPaintImage(before));
        else
            __OnFinishPaintImage(before);
    }

    private void __OnFinishPaintImage(int before)
    {
        if (RecordOrGiveUp(nameof(__OnFinishPaintImage)) is not { } record)
            return;
        HidePaintPanel();
        RefreshPaintBtn();
        // The slider runs first, so the player sees the bar fill up before the page turns.
        Action next = record.isFinished ? TurnToNextPicture : EndPainting;
        slider.PlayProgressAni(before, record.paintCountProgress, BucketCountOf(paintPic), 0.5f, next);
    }

    /// <summary>
    /// Returns the picture's record, or logs the step, takes down the paint panel, unlocks the
    /// window and returns null. Callers then only have to stop.
    /// </summary>
    private MyPictureInfo? RecordOrGiveUp(string step)
    {
        if (DataHelper.GetMyPic(paintPic) is { } record)
            return record;
        Debuger.LogError($"Panel_Gallery_New => {step}, info is null");
        HidePaintPanel();
        EndPainting();
        return null;
    }

    private void EndPainting()
    {
        CheckSliderAndBtn();
        UnLock();
    }

    private void TurnToNextPicture()
    {
        // Kept because RefreshPages moves paintIndex on. If page 4 was finished, the rebuilt list
        // is shown at 4 and scrolls to 5. After the last of 10 pictures paintIndex is 10, and
        // Math.Min keeps the target at page 9.
        int finished = paintIndex;
        RefreshPages();
        ShowPage(finished);
        scrollView.ScrollToItem(Math.Min(paintIndex, lastIndex));
        UnLock();
    }
}
