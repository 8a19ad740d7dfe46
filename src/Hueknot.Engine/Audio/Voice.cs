namespace Hueknot.Engine.Audio;

/// <summary>One playing of a clip. The main thread sets its controls; the audio thread alone moves it on.</summary>
internal sealed class Voice(SoundClip clip)
{
    // Every change of loudness is spread over about 5 ms, so that stopping and pausing do not click.
    private const float GainStep = 1 / (0.005f * Mixer.SampleRate);

    public volatile float Volume = 1;
    public volatile float Pan;
    public volatile bool Loop;
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    private double m_Position;
    private float? m_Gain;

    /// <summary>Adds the next stretch to <paramref name="output"/>; false once the voice has ended.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        bool isHeld = IsPaused || IsStopped, loop = Loop;
        float target = isHeld ? 0 : Volume, gain = m_Gain ?? target;
        var balance = new Vector2(Math.Min(1, 1 - Pan), Math.Min(1, 1 + Pan));
        double step = (double)clip.SampleRate / Mixer.SampleRate;
        int length = clip.FrameCount;

        for (int i = 0; i < output.Length && !(isHeld && gain == 0); i++, m_Position += step)
        {
            if (m_Position >= length)
            {
                if (!loop || length == 0)
                    return false;
                m_Position %= length;
            }
            int frame = (int)m_Position;
            Vector2 next = frame + 1 < length ? clip.FrameAt(frame + 1) : loop ? clip.FrameAt(0) : Vector2.Zero;
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            output[i] += Vector2.Lerp(clip.FrameAt(frame), next, (float)(m_Position - frame)) * gain * balance;
        }
        m_Gain = gain;
        return !(IsStopped && gain == 0);
    }
}
