/*
 * Plays one long sequence in which the paint pours, the panel appears, the progress moves and the
 * buttons fade in. When the win completes a picture, a copy of it then flies into the gallery
 * button. finishedLevelData, set in OnBeforeShow, decides whether any of this happens, and
 * onComplete is called in either case.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Windows;
using Hueknot.Game.Levels;
using Hueknot.Screens.Home.Pour;

namespace Hueknot.Screens.Home.Classic;

// The entrance after a won level.
public sealed partial class Panel_MainView : IWindowAnimation
{
    /// <summary>
    /// Seconds into the sequence at which the progress bar starts to move. It runs for 0.35 s, so
    /// it is done at 2.5 s, before the buttons fade in from 3 s to 3.5 s.
    /// </summary>
    private const float kRewardTime = 2.15f;
    private const float kFlightTime = 0.6f;

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        if (finishedLevelData is not { } won)
        {
            onComplete();
            return;
        }

        finishAniComp.TakeOverLevelBarrel();
        // Hides the panel behind the pour until the halfway point, when it reappears in one step.
        canvasGroup_Panel.Alpha = 0;
        Sequence pour = finishAniComp.PlayPour()
            .At(FinishAniComp.kHalfwayTime, () => canvasGroup_Panel.Alpha = 1)
            .At(FinishAniComp.kPaintTime, GameController.Instance.PaintImage)
            .At(FinishAniComp.kPaintTime, CheckToShowInterstitialAd)
            .At(kRewardTime, finishSliderComp.PlayProgressAni(won.lastProgress, won.curProgress, 0.35f, showEft: true, null))
            .At(kRewardTime, () => finishAniComp.PlayFireworksParticle(won.isAllFinish));
        foreach (GraphicGroup group in (GraphicGroup[])[canvasGroup_mainMenupanel, canvasGroup_BtnPanel, canvasGroup_tip])
        {
            group.Alpha = 0;
            pour.At(3, group.TweenAlpha(1, 0.5f));
        }
        // Judged as the entrance begins, so a picture that arrives during the pour does not fly.
        if (won.isAllFinish && pictureComp.rawImage_Picture.Texture is not null)
            AddFlightToGallery(pour);
        pour.OnComplete(onComplete);
    }

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => onComplete();

    private void AddFlightToGallery(Sequence pour)
    {
        MainPictureAniComp copy = pictureComp.mainPictureAniComp;
        // The tweens started in TakeOff run outside the sequence, so the wait holds the sequence
        // open until the copy has landed and can be hidden.
        pour.Then(TakeOff).Wait(kFlightTime).Then(() =>
        {
            copy.Hide();
            copy.SetPaintHightTexture(null);
            getPic2Particle.SetActive(true);
            UITweenHelper.DoScaleEffect(galleryBtn.Icon.Node, 1.3f, null);
        });

        void TakeOff()
        {
            // Runs when the pour is over, so the texture and the button's position are read at
            // that moment and not when the sequence is built.
            copy.SetPaintHightTexture(pictureComp.rawImage_Picture.Texture);
            // Undoes the position and the 0.12 scale that an earlier flight left on the copy.
            copy.Node.ResetTransform();
            copy.Show();
            copy.Node.TweenPosition(galleryBtn.Icon.Node.Position, kFlightTime).Eased(Ease.InOutCubic);
            copy.Node.TweenScale(0.12f, kFlightTime).Eased(Ease.InOutSine);
        }
    }
}
