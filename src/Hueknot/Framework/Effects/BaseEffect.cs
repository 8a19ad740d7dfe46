/*
 * Drives the particle emitters and clip players found under a node as a single effect. Init
 * gathers both lists once, on creation or at the first colour change, so children added later are
 * not part of the effect. Play activates the node and starts everything; each update then lets
 * CheckDisable decide whether the effect is over and call Stop, which deactivates the node again.
 * Subclasses join in through OnInit, OnPlay and OnStop.
 */
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.Rendering;

namespace Hueknot.Framework.Effects;

/// <summary>Plays all particles and clips under its node as one, and deactivates the node when they have ended.</summary>
public class BaseEffect : Component
{
    /// <summary>Whether it stops by itself.</summary>
    public bool checkDisable = true;

    /// <summary>Whether it keeps facing the main camera.</summary>
    public bool isBillboard;

    /// <summary>The particles that take a colour; all of them when empty.</summary>
    public ParticleEmitter[] specifiedColorParticleSystems = [];

    private readonly List<ParticleEmitter> m_ParticleSystems = [];
    private readonly List<ClipPlayer> m_Animations = [];
    /// <summary>
    /// At 0 or below there is no time limit, and the particles and clips decide the end.
    /// </summary>
    private float m_LifeTimeMax = -1;
    /// <summary>
    /// Seconds since Play, counted only while a limit is set.
    /// </summary>
    private float m_LifeTimer;
    private bool m_IsInit;

    public bool IsPlaying { get; private set; }

    public void Init()
    {
        if (m_IsInit)
            return;
        // Set before OnInit, so a hook that sets a colour does not gather the lists twice.
        m_IsInit = true;
        Node.GetAllInChildren(includeInactive: true, m_ParticleSystems);
        Node.GetAllInChildren(includeInactive: true, m_Animations);
        OnInit();
    }

    public void Play()
    {
        Node.SetActive(true);
        (m_LifeTimer, IsPlaying) = (0, true);
        m_ParticleSystems.ForEach(static particles => particles.Play());
        foreach (ClipPlayer animation in m_Animations)
        {
            // Pause holds clips at speed 0, so they would stand still without this. Any other
            // speed given to a clip is overwritten.
            animation.Speed = 1;
            animation.Play();
        }
        OnPlay();
    }

    public void Stop()
    {
        (m_LifeTimer, IsPlaying) = (0, false);
        m_ParticleSystems.ForEach(static particles => particles.Stop(clear: true));
        m_Animations.ForEach(static animation => animation.Stop());
        // IsPlaying is already false here, so the OnDisable that follows does not enter Stop again
        // and OnStop runs once.
        Node.SetActive(false);
        // Comes last, because a pooled effect hands itself back here and must already be stopped
        // and inactive.
        OnStop();
    }

    public void Pause()
    {
        IsPlaying = false;
        m_ParticleSystems.ForEach(static particles => particles.Pause());
        m_Animations.ForEach(static animation => animation.Speed = 0);
    }

    public void SetColor(Color color) => SetRandomColor(color, color);

    /// <summary>Each new particle gets a colour between the two.</summary>
    public void SetRandomColor(Color first, Color second)
    {
        // A colour may be set before the node is created, when the list would still be empty.
        Init();
        IEnumerable<ParticleEmitter> coloured =
            specifiedColorParticleSystems.Length > 0 ? specifiedColorParticleSystems : m_ParticleSystems;
        foreach (ParticleEmitter particles in coloured)
            particles.SetStartColor(first, second);
    }

    /// <summary>Above 0, it stops after this many seconds, and neither sooner nor later.</summary>
    public void SetLifeTimeMax(float seconds) => m_LifeTimeMax = seconds;

    public virtual void CheckDisable(float deltaTime)
    {
        // With a limit of 2 and steps of 0.5, the fourth call stops the effect even if particles
        // still run. Without a limit, both lists must be idle, so an effect with no particles or
        // clips ends at its first check.
        bool isOver = m_LifeTimeMax > 0
            ? (m_LifeTimer += deltaTime) >= m_LifeTimeMax
            : !m_ParticleSystems.Exists(static particles => particles.IsRunning)
                && !m_Animations.Exists(static animation => animation.IsPlaying);
        if (isOver)
            Stop();
    }

    protected virtual void OnInit() { }
    protected virtual void OnPlay() { }
    protected virtual void OnStop() { }

    protected override void OnCreate() => Init();

    protected override void OnUpdate()
    {
        if (checkDisable)
            CheckDisable(Clock.Delta);
    }

    protected override void OnLateUpdate()
    {
        // Done in the late update, after the camera may have moved in this frame's updates. It
        // copies the camera's rotation rather than aiming at its position.
        if (isBillboard && Camera.Main is { } camera)
            Node.Rotation = camera.Node.Rotation;
    }

    protected override void OnDisable()
    {
        if (IsPlaying)
            Stop();
    }
}
