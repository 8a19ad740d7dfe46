/*
 * Runs the overlay from its opening to a blow or a cancel. PlayShowAni fits the clear window and
 * the tap target to a part of the scene; a tap there goes to OnTargetClickHandle, and a tap
 * outside closes the overlay. PlayHammerAndHideAni plays the blow and then hides it. Both
 * animations share m_Sequence: starting one kills the last, taps are ignored while it runs, and
 * hiding kills it too.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Rope.Effects;

namespace Hueknot.Screens.Level.Hammer;

/// <summary>The hammer prop's overlay: dims all but the board, and waits for a tap on a gem or outside.</summary>
public sealed partial class HammerMaskComp : BaseUIComponent
{
    private const float kShadeAlpha = 0.75f;
    private const float kTipDrop = 50;

    private static readonly Color s_Shade = Color.Hex(0x120D2A);

    public Action<PointerEvent>? OnTargetClickHandle;

    private Sequence? m_Sequence;

    /// <summary>
    /// The pattern fails on null, so this is false before the first animation as well.
    /// </summary>
    public bool isAnimationing => m_Sequence is { IsDone: false };

    /// <param name="targetRectCorner">The part of the scene that stays clear.</param>
    public void PlayShowAni(CornerInfo targetRectCorner, Action? onfinish)
    {
        var corners = targetRectCorner.ToUIWorld();
        Vector2 low = Node.ToLocal(corners.bottomLeft).XY(), high = Node.ToLocal(corners.topRight).XY();
        // The centre and extent of the box: corners (-300, -400) and (300, 200) give the centre
        // (0, -100) and a size of 600 by 600. This must come before TweenMask, which measures the
        // window from the target.
        maskTarget.Node.LocalPosition = ((low + high) / 2).WithZ(0);
        maskTarget.rectTransform.Size = high - low;

        // A blow leaves the hammer enlarged and faded at the gem and the sparkles off, so the
        // starting state is restored before the new tweens run.
        particleEft1.SetActive(true);
        hammer.Rest(origin_hammerRoot_pos, scale: 1, alpha: 1);
        tip.Node.Rect.AnchoredPosition = new Vector2(0, kTipY - kTipDrop);
        tip.Alpha = 0;
        maskBg.Color = s_Shade.WithAlpha(0);
        Show(isAnimate: true);

        m_Sequence?.Kill();
        m_Sequence = Tween.Sequence().OwnedBy(this)
            .At(0, hammer.hammerScale.TweenScale(1.5f, 0.35f).Eased(Ease.InOutSine))
            .At(0, TweenMask(0, 1, 0.25f, faded: HamertMaskBgImage.WholeImage))
            .At(0.15f, tip.Node.Rect.TweenAnchoredY(kTipY, 0.2f).Eased(Ease.InOutSine))
            .At(0.15f, tip.TweenAlpha(1, 0.2f).Eased(Ease.InOutSine))
            .OnComplete(onfinish);
    }

    /// <summary>Strikes a point of the canvas plane, and closes. Hiding the overlay meanwhile calls the blow off.</summary>
    public void PlayHammerAndHideAni(Vector3 worldPos, Color color, Action? onBreakRope, Action? onfinish)
    {
        particleEft1.SetActive(false);
        // A show sequence still running would move the same hint and shade as the tweens below.
        m_Sequence?.Kill();
        // With a wind-up of 0.5 s the gem breaks at 0.65 s and the hammer has faded at 1.25 s. The
        // shade and the hint are gone by 0.35 s, but Hide, and onfinish with it, waits for the
        // whole sequence.
        m_Sequence = hammer.Strike(worldPos, color, windUp: 0.5f, onBreakRope)
            .At(0, TweenMask(1, 0, 0.35f, faded: maskBg.GetNewClipRect() * 1.1f))
            .At(0, tip.Node.Rect.TweenAnchoredY(kTipY - kTipDrop, 0.35f).Eased(Ease.InOutSine))
            .At(0, tip.TweenAlpha(0, 0.35f).Eased(Ease.InOutSine))
            .OnComplete(() => Hide(onfinish));
    }

    /// <summary>
    /// For callers that know the slot and not its place: the slot's world position is converted to
    /// the canvas plane that the other overload expects.
    /// </summary>
    public void PlayHammerAndHideAni(int handleSlotID, Color color, Action? onBreakRope, Action? onfinish)
    {
        Vector3 slot = GameController.Instance.GetHandleSlotPos(handleSlotID);
        PlayHammerAndHideAni(GameUtil.TransformWorldPos_To_UIWorldPos(slot), color, onBreakRope, onfinish);
    }

    protected override void OnInit()
    {
        maskBg.Init(maskTarget.rectTransform);
        maskTarget.clickHandle = pointer =>
        {
            // Ignoring taps during an animation keeps a second tap from cutting off a blow that
            // has begun.
            if (!isAnimationing)
                OnTargetClickHandle?.Invoke(pointer);
        };
        maskBgBtn.Clicked += () =>
        {
            if (!isAnimationing)
                Hide(isAnimate: true);
        };
    }

    protected override void OnBeforeHide()
    {
        m_Sequence?.Kill();
        // Done on hiding, so that a blow and a tap outside both end with the ropes' highlight off.
        GameController.Instance.SetAllRopeHighlight(isHighlight: false, includeRopeBody: false);
    }

    /// <param name="faded">The window at progress 0, where the shade is gone; at 1 it is the target's.</param>
    private Tween TweenMask(float from, float to, float seconds, Vector4 faded)
    {
        // Measured once, when the tween is made, so a target moved during the animation is not
        // followed.
        Vector4 window = maskBg.GetNewClipRect();
        return Tween.Value(from, to, seconds, progress =>
        {
            // Shade and window keep in step: at progress 0.5 the alpha is 0.375 and the window's
            // edges are halfway between the two rectangles.
            maskBg.Color = s_Shade.WithAlpha(kShadeAlpha * progress);
            maskBg.UpdateMaskMaskRect(Vector4.Lerp(faded, window, progress));
        }).Eased(Ease.InOutSine);
    }
}
