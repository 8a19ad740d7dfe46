namespace Hueknot.Engine.Audio;

/// <summary>A decoded sound, mono or stereo.</summary>
public sealed class SoundClip : EngineObject
{
    private readonly float[] m_Samples;

    /// <param name="samples">From -1 to 1, the channels interleaved.</param>
    public SoundClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        Name = name;
        m_Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount => m_Samples.Length / Channels;

    public float Seconds => (float)FrameCount / SampleRate;

    /// <summary>The left and right sample of a frame.</summary>
    internal Vector2 FrameAt(int frame) =>
        new(m_Samples[frame * Channels], m_Samples[frame * Channels + Math.Min(1, Channels - 1)]);
}
