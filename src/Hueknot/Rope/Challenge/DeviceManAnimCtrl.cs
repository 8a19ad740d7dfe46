/*
 * Looks the figure's Skeleton up on first use and notes its speed at that moment, which Play
 * restores after Stop has set it to zero.
 */
using Hueknot.Engine.Animation.Clips;

namespace Hueknot.Rope.Challenge;

/// <summary>Plays the animations of the figure in the tank.</summary>
public sealed class DeviceManAnimCtrl : Component
{
    private Skeleton? n_Anim;
    private float m_DefaultTimeScale;

    private Skeleton Anim
    {
        get
        {
            if (n_Anim is null)
            {
                n_Anim = Node.Get<Skeleton>()!;
                m_DefaultTimeScale = n_Anim.Speed;
            }
            return n_Anim;
        }
    }

    public void Play(string? animationName)
    {
        if (string.IsNullOrEmpty(animationName))
            return;
        Anim.Play(animationName);
        Anim.Speed = m_DefaultTimeScale;
    }

    /// <summary>Freezes it on the first frame of its animation.</summary>
    public void Stop()
    {
        // Read before the tracks are cleared, because the same clip is started again below and
        // then held at speed 0.
        var clip = Anim.ClipOn();
        Anim.ShowSetupPose();
        Anim.ClearTracks();
        if (clip is not null)
            Anim.Play(clip.Name);
        Anim.Speed = 0;
    }
}
