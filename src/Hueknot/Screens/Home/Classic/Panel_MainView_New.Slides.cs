/*
 * Drives both slides with one value, from 0 in place to 1 out of sight, which PlacePanels turns
 * into offsets and an alpha. A show without gameViewExitData skips the entrance. After a win, the
 * slide in is followed by CollectBucket, and onComplete waits until the bucket has arrived.
 */
using Hueknot.Engine.Animation;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Popups.Props;

namespace Hueknot.Screens.Home.Classic;

// The entrance after a level, with the won bucket's flight into the counter, and the exit.
public sealed partial class Panel_MainView_New : IWindowAnimation
{
    private const float kSlideTime = 0.2f;
    private const float kBottomOverhang = 100;

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        if (gameViewExitData is null)
        {
            onComplete();
            return;
        }

        if (WonLevel is not null)
        {
            // BucketCount already includes the bucket just won, so the counter starts one lower.
            // With 5 buckets it shows 4 until the flight ends.
            bucketProp.RefreshNum(Math.Max(0, BucketCount - 1));
            middleContent.SetActive(false);
        }
        Slide(from: 1, to: 0, Ease.OutCubic).OnComplete(WonLevel is null ? onComplete : () => CollectBucket(onComplete));
    }

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        Slide(from: 0, to: 1, Ease.InCubic).OnComplete(onComplete + (() => PlacePanels(away: 0)));

    private Tween Slide(float from, float to, Ease ease)
    {
        // Puts the panels at the start at once, without waiting for the tween's first step.
        PlacePanels(from);
        return Tween.Value(from, to, kSlideTime, PlacePanels).Eased(ease).OwnedBy(this);
    }

    /// <param name="away">From 0, in place, to 1, out of sight.</param>
    private void PlacePanels(float away)
    {
        topPanel.AnchoredPosition = new Vector2(0, topPanel.Height * away);
        // The overhang moves the panel 100 further than its own height, so that parts reaching
        // above its top edge also leave the screen.
        bottomPanel.AnchoredPosition = new Vector2(0, -(kBottomOverhang + bottomPanel.Height) * away);
        middlePanel.Alpha = 1 - away;
    }

    private void CollectBucket(Action onComplete)
    {
        CheckToShowInterstitialAd();
        var change = new PropChangeAniData(PropAniViewType.Bucket, Math.Max(0, BucketCount - 1), BucketCount)
        {
            externalIcon = barrel_rect,
        };
        // The counter is refreshed and the play area returns when the flight ends, and then the
        // entrance is reported complete.
        Panel_PropsInfoForAniView.ShowView()?.PlayOnePropAddMoveAni(change, delayMove: 0.4f, moveTime: 0.8f, () =>
        {
            RefreshBuckets();
            middleContent.SetActive(true);
            onComplete();
        });
    }
}
