using Hueknot.Engine.Animation;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Rope.Scenes;

namespace Hueknot.Rope.Effects;

/// <summary>Sees a rope of a normal level out: its tap shuts, its paint drains, and a drop flies into the barrel.</summary>
public sealed class RopeFreeAnimCtrl : BaseRopeFreeAnimCtrl
{
    /// <summary>In front of everything on the board.</summary>
    private const float kEffectZ = -6;

    private const float kFadeSeconds = 0.5f;

    /// <param name="isForceFree">The hammer broke it.</param>
    /// <param name="tweenBombDrop">The bomb of a broken rope is thrown off first, rather than vanishing.</param>
    public void Play(bool isForceFree, bool tweenBombDrop, Action? onFinish) =>
        Run(isForceFree ? ForcedAnimation(tweenBombDrop) : NormalAnimation(), onFinish);

    /// <summary>The short farewell: the drop flies and the rope fades, but its paint does not drain first.</summary>
    public void PlayShort(Action? onFinish) => Run(
        Tween.Sequence()
            .At(0.2f, PlayBoomAndDropEff)
            .At(0.2f, RopeAlphaTween(kFadeSeconds))
            .At(0.2f, GemAlphaTween(kFadeSeconds)),
        onFinish);

    public void PlayBombRemoveTween() => m_RopeObject.ropeHandle.Bomb?.RemoveTween();

    private Sequence NormalAnimation()
    {
        var animation = Tween.Sequence()
            .At(0.2f, SwitchRotateTween())
            .At(0.36f, FillAmountTween())
            .At(0.36f, GemTween())
            .At(0.6f, PlayBoomAndDropEff)
            .At(0.76f, RopeAlphaTween(kFadeSeconds));
        return m_RopeObject.isBombRope ? animation.At(0.2f, PlayBombRemoveTween) : animation;
    }

    private Sequence ForcedAnimation(bool tweenBombDrop)
    {
        var bomb = m_RopeObject.isBombRope ? m_RopeObject.ropeHandle.Bomb : null;
        if (tweenBombDrop)
            bomb?.RemoveTween();
        else
            bomb?.RemoveImmediate();

        float start = tweenBombDrop && bomb is not null ? 0.5f : 0;
        return Tween.Sequence().At(start, PlayBoomAndDropEff).At(start, RopeHideAndHandleAlphaTween());
    }

    private Sequence GemTween()
    {
        var gem = m_RopeObject.ropeHandle.handleSpriteRenderer2;
        var scale = gem.Node.LocalScale;
        return Tween.Sequence()
            .At(0, gem.Node.TweenScale(scale * 1.12f, 0.24f).From(scale))
            .At(0.24f, gem.Node.TweenScale(scale * 1.5f, 0.16f).From(scale * 1.12f))
            .At(0.24f, GemAlphaTween(0.16f).Eased(Ease.Linear));
    }

    private Sequence RopeHideAndHandleAlphaTween() => Tween.Sequence()
        .At(0, m_RopeObject.HideRope)
        .At(0, FadeOut(m_RopeObject.ropeHandle.handleSpriteRenderer, kFadeSeconds))
        .At(0, GemAlphaTween(kFadeSeconds));

    private void PlayBoomAndDropEff()
    {
        var color = m_RopeObject.GetColor();
        var barrel = SceneController.Instance.barrelObj;
        var start = m_RopeObject.ropeHandle.currentSlot!.Node.Position with { Z = kEffectZ };
        EffController.Instance.PlayRopeFreeBoomEff(start, color);
        EffController.Instance.PlayRopeFreeDropEff(OnLand, start, barrel.dropEffTarget.Position with { Z = kEffectZ }, color);

        void OnLand()
        {
            EffController.Instance.PlayRopeFreeDropSplashEff(barrel.dropSplashEffTarget.Position, barrel.Node, color);
            GameSoundHelp.PlaySound2D("paint_drop");
            GameResponse.Rope.onPigmentGet?.Invoke(new PigmentGetArgs());
        }
    }
}
