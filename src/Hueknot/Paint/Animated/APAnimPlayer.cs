using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Animated;

/// <summary>Starts and stops one of an area's animations, on the node that it is attached to.</summary>
public abstract class APAnimPlayer : Component
{
    public abstract void Play();

    public abstract void Stop();
}

/// <summary>Shows its node.</summary>
public sealed class APAnimPlayer_Active : APAnimPlayer
{
    public override void Play() => Node.SetActive(true);

    public override void Stop() => Node.SetActive(false);
}

/// <summary>Plays a clip.</summary>
public sealed class APAnimPlayer_Animation : APAnimPlayer
{
    public string animName = "";

    public override void Play() => Node.Get<ClipPlayer>()?.Play(animName);

    public override void Stop() => Node.Get<ClipPlayer>()?.Stop();
}

/// <summary>Switches an animator between two states.</summary>
public sealed class APAnimPlayer_Animator : APAnimPlayer
{
    public string? playStateName;
    public string? stopStateName;

    public override void Play() => Enter(playStateName);

    public override void Stop() => Enter(stopStateName);

    private void Enter(string? state)
    {
        if (!string.IsNullOrEmpty(state))
            Node.Get<ClipAnimator>()?.Play(state);
    }
}

/// <summary>Runs the clock that its drawables' shaders read as _APTime.</summary>
public sealed class APAnimPlayer_Material : APAnimPlayer
{
    private static readonly ShaderProperty s_APTime = "_APTime";

    private readonly List<Material> m_MaterialList = [];
    private bool m_StartPlay;
    private float m_PlayTime;

    public Drawable[] targetRenders = [];

    public override void Play() => Restart(running: true);

    public override void Stop() => Restart(running: false);

    protected override void OnStart()
    {
        foreach (Drawable drawable in targetRenders.Where(drawable => drawable.Material is not null))
            m_MaterialList.Add(drawable.Material = drawable.Material!.Clone());
        ShowTime(m_PlayTime);
    }

    protected override void OnUpdate()
    {
        if (m_StartPlay)
            ShowTime(m_PlayTime + Clock.Delta);
    }

    private void Restart(bool running)
    {
        m_StartPlay = running;
        ShowTime(0);
    }

    private void ShowTime(float seconds)
    {
        m_PlayTime = seconds;
        foreach (Material material in m_MaterialList)
            material.Set(s_APTime, seconds);
    }
}

/// <summary>Plays the emitter on its node, together with those under it.</summary>
public sealed class APAnimPlayer_Particle : APAnimPlayer
{
    /// <summary>Plays the emitters under the node even when it has none of its own.</summary>
    public bool playAllchildren;

    private List<ParticleEmitter> Emitters =>
        playAllchildren || Node.Get<ParticleEmitter>() is not null ? Node.GetAllInChildren<ParticleEmitter>() : [];

    public override void Play() => Emitters.ForEach(emitter => emitter.Play());

    public override void Stop() => Emitters.ForEach(emitter => emitter.Stop(clear: true));
}

/// <summary>Lets a skeleton's current animation run, or holds it at its start.</summary>
public sealed class APAnimPlayer_Skeleton : APAnimPlayer
{
    public override void Play() => Node.Get<Skeleton>()?.Speed = 1;

    public override void Stop()
    {
        if (Node.Get<Skeleton>() is not { } skeleton)
            return;

        MotionClip? current = skeleton.ClipOn() ?? skeleton.Clips.FirstOrDefault();
        skeleton.ShowSetupPose();
        skeleton.ClearTracks();
        if (current is not null)
            skeleton.Play(current.Name, loop: true);
        skeleton.Speed = 0;
    }
}
