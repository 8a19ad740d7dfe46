/*
 * Builds the timeline by which a rope leaves a challenge level from the tweens of its base class,
 * and hands it to Run, which calls onFinish at the end.
 */
using Hueknot.Engine.Animation;
using Hueknot.Game;
using Hueknot.Rope.Effects;

namespace Hueknot.Rope.Challenge;

/// <summary>Sees a rope of a challenge level out. The tank's rope first lets the water run off.</summary>
public sealed class RopeFreeAnimCtrl_Challenge : BaseRopeFreeAnimCtrl
{
    private const float kFadeSeconds = 0.3f;

    public void Play(bool isDeviceRope, Action? onFinish)
    {
        var animation = Tween.Sequence().At(0.2f, SwitchRotateTween());
        if (isDeviceRope)
            animation.At(0.36f, WaterDrainTween());

        // The water runs off from 0.36 to 0.66 seconds, so the tank's rope drains its paint from
        // 0.71 and fades from 1.11. Other ropes do so from 0.36 and 0.76.
        float drainStart = isDeviceRope ? 0.71f : 0.36f;
        Run(WithFade(animation.At(drainStart, FillAmountTween()), drainStart + 0.4f), onFinish);
    }

    /// <summary>The short farewell: the rope only fades.</summary>
    public void PlayShort(Action? onFinish) => Run(WithFade(Tween.Sequence(), 0.2f), onFinish);

    private static Tween WaterDrainTween()
    {
        // The device is marked as free before this is built, so the water no longer rises and the
        // height read here still holds when the tween starts.
        var device = SceneController_Challenge.Instance.GetCurrentDeviceObject()!;
        return Tween.Value(device.GetWaterHeight(), 0, 0.3f, device.SetWaterHeight).Eased(Ease.Linear)
            .OnStart(() => GameSoundHelp.PlaySound2D("water_down"));
    }

    private Sequence WithFade(Sequence animation, float start) =>
        animation.At(start, RopeAlphaTween(kFadeSeconds)).At(start, GemAlphaTween(kFadeSeconds));
}
