namespace Hueknot.Engine.Animation.Clips;

/// <summary>Plays one of its clips at a time. A clip that ends or is stopped leaves its nodes as they are.</summary>
public sealed class ClipPlayer(params MotionClip[] clips) : ClipComponent(clips)
{
    private MotionClip? m_Current;
    private double m_Time;

    /// <summary>Whether the first clip starts whenever the player is enabled.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    public bool IsPlaying => m_Current is not null;

    /// <summary>Starts the first clip from its beginning.</summary>
    public void Play() => Start(Clips.Count > 0 ? Clips[0] : null);

    public void Play(string clip) => Start(RequireClip(clip));

    public void Stop() => m_Current = null;

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable && !IsPlaying)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnUpdate()
    {
        if (m_Current is not { } clip)
            return;
        m_Time += Delta;
        if (!clip.Loops && m_Time >= clip.Length)
            Stop();
        Rig.Pose(clip, m_Time, clip.Loops);
    }

    private void Start(MotionClip? clip)
    {
        if (clip is null)
            return;
        (m_Current, m_Time) = (clip, 0);
        Rig.Rest(clip);
        Rig.Pose(clip, 0, loops: false);
    }
}
