using Hueknot.Engine.Hosting;

namespace Hueknot.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Whether it plays is told by the real-time clock, not by the audio device, so the game behaves the
/// same without one. It stops when it is disabled. While the application is paused a loop is held; a single sound plays out.
/// </summary>
public sealed class Speaker : Component
{
    /// <summary>The world distance from the middle at which a spatial sound comes from one side only.</summary>
    private const float PanReach = 10;

    private Voice? m_Voice;
    private bool m_IsStarted;
    private bool m_IsPaused;
    private bool m_IsInBackground;
    private double m_Position;
    private double m_PositionTime;

    internal static event Action<Speaker>? Started;

    /// <summary>Another clip stops the one that plays.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool Loop { get; set => Change(ref field, value); }

    /// <summary>A spatial sound comes from the side of the world on which its node stood when it started.</summary>
    public bool IsSpatial { get; set => Change(ref field, value); }

    /// <summary>True straight after <see cref="Play"/>; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return m_IsStarted && !m_IsPaused;
        }
    }

    private bool IsHeld => m_IsPaused || (m_IsInBackground && Loop);

    /// <summary>Starts the clip from its beginning. Without a clip, or while disabled, nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (!IsLive || !Clip.IsAlive())
            return;
        m_IsStarted = true;
        m_Position = 0;
        if (Mixer.Current is { } mixer)
        {
            m_Voice = new Voice(Clip);
            UpdateVoice();
            mixer.Add(m_Voice);
        }
        Started?.Invoke(this);
    }

    public void Stop()
    {
        CatchUp();
        m_Voice?.IsStopped = true;
        m_Voice = null;
        m_IsStarted = m_IsPaused = false;
    }

    public void Pause() => Change(ref m_IsPaused, true);

    public void Resume() => Change(ref m_IsPaused, false);

    // An inactive node misses the pause notices.
    protected internal override void OnEnable() => m_IsInBackground = Lifecycle.IsPaused;

    protected internal override void OnDisable() => Stop();

    protected internal override void OnApplicationPause(bool paused) => Change(ref m_IsInBackground, paused);

    private void Change<T>(ref T setting, T value)
    {
        CatchUp();
        setting = value;
        UpdateVoice();
    }

    private void CatchUp()
    {
        double elapsed = Clock.PreciseRealTime - m_PositionTime;
        m_PositionTime = Clock.PreciseRealTime;
        if (!m_IsStarted || IsHeld || elapsed == 0)
            return;

        m_Position += elapsed;
        if (Loop && Clip!.Seconds > 0)
        {
            m_Position %= Clip.Seconds;
        }
        else if (m_Position >= Clip!.Seconds)
        {
            // The device lags behind the clock: the voice is let go rather than stopped, so that it rings out.
            m_IsStarted = false;
            m_Voice = null;
        }
    }

    private void UpdateVoice()
    {
        if (m_Voice is null)
            return;
        m_Voice.Volume = Volume;
        m_Voice.Loop = Loop;
        m_Voice.Pan = IsSpatial ? Math.Clamp(Node.Position.X / PanReach, -1, 1) : 0;
        m_Voice.IsPaused = IsHeld;
    }
}
