using System.Collections;
using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;
using Hueknot.Game;
using Hueknot.Rope.Objects;

namespace Hueknot.Rope.Effects;

/// <summary>The pieces of the farewell of the rope on its node. Each takes its start value as it is built.</summary>
public abstract class BaseRopeFreeAnimCtrl : Component
{
    protected RopeObject m_RopeObject = null!;

    protected override void OnCreate() => m_RopeObject = Node.Get<RopeObject>()!;

    /// <summary>If the rope is destroyed first, the animation stops and <paramref name="onFinish"/> never runs.</summary>
    protected void Run(Sequence animation, Action? onFinish)
    {
        StartRoutine(_DoRun(animation.Eased(Ease.Linear).OwnedBy(this)));

        IEnumerator _DoRun(Tween freeTween)
        {
            yield return freeTween;
            onFinish?.Invoke();
        }
    }

    protected Tween SwitchRotateTween() =>
        m_RopeObject.ropePin.currentSlot!.switchSpriteRenderer.Node.TweenRotation(-90, 0.16f).From(0);

    protected Tween FillAmountTween() => Tween.Value(m_RopeObject.FillAmount, 0, 0.4f, fill => m_RopeObject.FillAmount = fill)
        .OnStart(() => GameSoundHelp.PlaySound2D("paint_down"));

    /// <summary>Fades the rope and its bolt.</summary>
    protected Tween RopeAlphaTween(float seconds) => Tween.Sequence()
        .At(0, Tween.Value(m_RopeObject.AlphaFactor, 0, seconds, alpha => m_RopeObject.AlphaFactor = alpha))
        .At(0, FadeOut(m_RopeObject.ropeHandle.handleSpriteRenderer, seconds));

    protected Tween<float> GemAlphaTween(float seconds) => FadeOut(m_RopeObject.ropeHandle.handleSpriteRenderer2, seconds);

    protected static Tween<float> FadeOut(SpriteRenderer sprite, float seconds) =>
        sprite.TweenAlpha(0, seconds).From(sprite.Color.A);
}
