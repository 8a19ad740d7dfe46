/*
 * Plays the pour that gives the current picture the buckets it is owed, or calls onComplete at
 * once when none are. One routine runs behind the top mask: it waits for the picture, flies the
 * barrel, paints through GameController, and waits for the callback that tells whether the picture
 * is finished. A finished picture brings a list refresh and a scroll before the mask closes; a
 * failed load skips the pour. finishAniComp supplies the barrel's timeline, to which PlayPour adds
 * the panel's own steps.
 */
using System.Collections;
using Hueknot.Engine.Animation;
using Hueknot.Framework.Windows;
using Hueknot.Game.Levels;
using Hueknot.Game.Painting;
using Hueknot.Screens.Home.Pager;
using Hueknot.Screens.Home.Pour;
using Hueknot.Screens.Widgets;
using static Hueknot.Screens.Home.Pager.PictureShelf;

namespace Hueknot.Screens.Home;

// The screen's entrance, when the current picture is owed paint: after a win, or because an earlier pour found no picture.
public sealed partial class Panel_MainView_Gallery
{
    /// <summary>How long a slow download may keep the player waiting behind the mask.</summary>
    private const float kLongestDownloadWait = 6;

    private int OwedBuckets => PaintShare.OwedBuckets(m_paintPic);

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        if (OwedBuckets > 0)
            StartRoutine(PlayEnterAnimation(OwedBuckets, onComplete));
        else
            onComplete();
    }

    private IEnumerator PlayEnterAnimation(int buckets, Action onComplete)
    {
        Panel_TopMaskWindow.OpenTopMask(showLoading: false);
        // Combined delegates run in order, so the mask closes before onComplete is called.
        Action finish = Panel_TopMaskWindow.CloseTopMask + onComplete;
        finishAniComp.TakeOverLevelBarrel();
        canvasGroup_Panel.Alpha = canvasGroup_UIpanel.Alpha = 0;
        canvasGroup_Panel.PrepareWhileHidden();
        canvasGroup_UIpanel.PrepareWhileHidden();

        yield return _WaitForPicture();
        if (PaintData!.isLoadFailed)
        {
            finishAniComp.ResetAni();
            canvasGroup_Panel.Alpha = canvasGroup_UIpanel.Alpha = 1;
            finish();
            yield break;
        }

        bool? isAllFinish = null;
        yield return PlayPour(buckets, onPainted: () =>
        {
            isAllFinish = IsFinished(m_paintPic);
            finishAniComp.PlayFireworksParticle(isAllFinish.Value);
        });
        // The paint callback may come after the timeline has ended; until it sets the flag, the
        // routine stays here with the mask up.
        while (isAllFinish is null)
            yield return null;
        if (isAllFinish.Value)
            RefreshListAndScrollToItem(finish);
        else
            finish();
    }

    private IEnumerator _WaitForPicture()
    {
        // The alpha passes 0 at 0.4 s and reaches 1 at 0.65 s, so a quick load never shows the
        // easel early.
        for (float waited = 0; m_PreparingPic is not null; waited += Clock.Delta)
        {
            // The easel's spinner explains a wait that is long enough to notice.
            canvasGroup_Panel.Alpha = 4 * (waited - 0.4f);
            if (IsLoading && waited > kLongestDownloadWait)
            {
                __OnFinishLoadPaintPicture(success: false);
                yield break;
            }
            yield return null;
        }
    }

    private Sequence PlayPour(int buckets, Action onPainted)
    {
        // Without an item the barrel still flies and the paint is still applied; the glints, the
        // picture's bounce and the slider are left out.
        MainGalleryPicItem? item = GetPicItem(m_paintPic);
        Sequence pour = finishAniComp.PlayPour()
            .At(FinishAniComp.kHalfwayTime, () => canvasGroup_Panel.Alpha = 1)
            .At(FinishAniComp.kHalfwayTime, Bounce(canvasGroup_Panel.Node, from: 0.86f))
            .At(FinishAniComp.kPaintTime, () => finishAniComp.PaintWithGlints(
                item?.rawImage.Node.Rect, () => GameController.Instance.PaintImageByPaintBucket(buckets, onPainted)))
            .At(3, canvasGroup_UIpanel.TweenAlpha(1, 0.5f));
        if (item is not null)
        {
            pour.At(FinishAniComp.kSplashTime, Bounce(item.rawImage.Node.Parent!, from: 0.94f))
                .At(2.15f, item.RefreshSiliderWithAnimation(MainGalleryPicItem.GetSliderValueData(PaintData, buckets), null));
        }
        return pour;

        // Returns an action, so the tween is created when the timeline reaches it, not while the
        // timeline is being built.
        static Action Bounce(Node node, float from) =>
            () => node.TweenScale(Vector3.One, 0.35f).From(new Vector3(from)).Eased(Ease.OutBack);
    }

    private void RefreshListAndScrollToItem(Action onfinish)
    {
        m_isDirty = true;
        // The refresh neither moves nor loads: the scroll does the moving, and on arrival loads
        // the picture just before onfinish.
        RefreshList(moveToPaint: false, loadPaint: false);
        scrollView.ScrollToItem(PaintIndex, __LoadPaintPicture + onfinish);
    }
}
