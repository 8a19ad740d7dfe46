using Hueknot.Framework.Effects;

namespace Hueknot.Rope.Effects;

/// <summary>A glow that a guide switches on to draw the player's eye. It is made on first use.</summary>
public abstract class HintEffect : Component
{
    public Template hint_eff_prefab = null!;
    public Node hint_eff_holder = null!;

    private BaseEffect? m_HintEff;

    public void PlayHintEff() => (m_HintEff ??= hint_eff_prefab.Instantiate(hint_eff_holder).Get<BaseEffect>()!).Play();

    public void StopHintEff() => m_HintEff?.Stop();
}

/// <summary>The hint on a handle: lift this.</summary>
public sealed class RopeHandleEffect : HintEffect;

/// <summary>The hint on a handle slot: put it here.</summary>
public sealed class HandleSlotEffect : HintEffect;
