namespace Hueknot.Engine.Audio;

/// <summary>Sums the voices into stereo frames for the audio device.</summary>
internal sealed class Mixer
{
    public const int SampleRate = 44100;

    private readonly List<Voice> m_Voices = [];
    private readonly Lock m_Lock = new();

    /// <summary>The mixer that an audio device is draining; null where there is none.</summary>
    public static Mixer? Current { get; set; }

    public void Add(Voice voice)
    {
        lock (m_Lock)
            m_Voices.Add(voice);
    }

    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (m_Lock)
        {
            for (int i = m_Voices.Count - 1; i >= 0; i--)
            {
                if (!m_Voices[i].MixInto(output))
                    m_Voices.RemoveAt(i);
            }
        }
        foreach (ref Vector2 frame in output)
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
    }
}
