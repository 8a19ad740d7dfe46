namespace Hueknot.Studio.Sounds;

/// <summary>A mono sound being put together from a few instruments. Times are in seconds, pitches in hertz.</summary>
/// <param name="loops">What rings past the end wraps round to the start, so that the sound repeats without a seam.</param>
internal sealed class Track(double length, bool loops = false)
{
    public const int SampleRate = 44100;

    private const double Attack = 0.004;
    private const double Release = 0.02;
    private const double Loudness = 0.11;
    private const double PeakLimit = 0.8;

    private readonly double[] m_Samples = new double[(int)(length * SampleRate)];
    private readonly Random m_Noise = new(7);

    /// <summary>A struck wooden bar.</summary>
    public Track Mallet(double at, double pitch, double decay = 0.12, double gain = 1) =>
        Glide(at, pitch, pitch, decay, gain).Glide(at, pitch * 4, pitch * 4, decay / 5, gain / 6);

    /// <summary>A small bell.</summary>
    public Track Chime(double at, double pitch, double decay = 0.2, double gain = 1) => Glide(at, pitch, pitch, decay, gain)
        .Glide(at, pitch * 2, pitch * 2, decay / 2, gain / 3)
        .Glide(at, pitch * 3, pitch * 3, decay / 4, gain / 8);

    /// <summary>Chimes one after another, the last ringing longest.</summary>
    public Track Arpeggio(double at, double step, params double[] pitches)
    {
        for (int i = 0; i < pitches.Length; i++)
            Chime(at + i * step, pitches[i], i == pitches.Length - 1 ? 0.2 : 0.1);
        return this;
    }

    /// <summary>A dying sine that slides between two pitches: a bubble going up, a thud going down.</summary>
    public Track Glide(double at, double from, double to, double decay, double gain = 1)
    {
        double phase = 0;
        return Mix(at, decay * 6, time =>
        {
            phase += Math.Tau * (to + (from - to) * Math.Exp(-time / decay * 1.5)) / SampleRate;
            return Math.Sin(phase) * Math.Exp(-time / decay) * gain;
        });
    }

    /// <summary>Bubbles at uneven moments, their pitch drifting from one value to the other.</summary>
    public Track Bubbles(double at, double duration, int count, double from, double to, double gain = 1)
    {
        for (int i = 0; i < count; i++)
        {
            double share = (i + m_Noise.NextDouble() * 0.7) / count;
            double pitch = double.Lerp(from, to, share) * (0.85 + m_Noise.NextDouble() * 0.3);
            Glide(at + share * duration, pitch, pitch * 1.8, 0.022, gain * (0.6 + m_Noise.NextDouble() * 0.4));
        }
        return this;
    }

    /// <summary>Noise that swells for <paramref name="rise"/> and dies away, its brightness sliding between two cut-offs.</summary>
    public Track Rush(double at, double duration, double from, double to, double gain = 1, double rise = 0)
    {
        double first = 0, second = 0;
        return Mix(at, duration, time =>
        {
            double share = time / duration;
            double follow = 1 - Math.Exp(-Math.Tau * from * Math.Pow(to / from, share) / SampleRate);
            first += (m_Noise.NextDouble() * 2 - 1 - first) * follow;
            second += (first - second) * follow;
            double swell = time < rise ? time / rise : 1;
            return second / Math.Sqrt(follow) * swell * Math.Pow(1 - share, 2.5) * gain * 2;
        });
    }

    /// <summary>A small cartoon voice singing a vowel, which is told by its two formants.</summary>
    public Track Voice(double at, double duration, double from, double to, double lowFormant, double highFormant)
    {
        double phase = 0;
        return Mix(at, duration, time =>
        {
            double share = time / duration;
            double pitch = double.Lerp(from, to, share * share) * (1 + 0.015 * Math.Sin(Math.Tau * 7 * time));
            phase += Math.Tau * pitch / SampleRate;
            double sum = 0;
            for (int harmonic = 1; harmonic <= 8; harmonic++)
            {
                double weight = Resonance(harmonic * pitch, lowFormant) + Resonance(harmonic * pitch, highFormant) / 2;
                sum += Math.Sin(phase * harmonic) * weight;
            }
            return sum * Math.Sqrt(Math.Sin(Math.PI * share));
        });

        static double Resonance(double pitch, double formant) => 1 / (1 + Math.Pow((pitch - formant) / 180, 2));
    }

    /// <summary>A 16-bit WAV file whose loudest tenth of a second is as loud as every other sound's, times <paramref name="level"/>.</summary>
    public byte[] ToWav(double level = 1)
    {
        double gain = Math.Min(level * Loudness / LoudestStretch(), PeakLimit / m_Samples.Max(Math.Abs));
        int byteCount = m_Samples.Length * sizeof(short);

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + byteCount);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(byteCount);
        for (int i = 0; i < m_Samples.Length; i++)
        {
            double fadeOut = loops ? 1 : Math.Min(1, (m_Samples.Length - 1 - i) / (Release * SampleRate));
            writer.Write((short)Math.Round(m_Samples[i] * gain * fadeOut * short.MaxValue));
        }
        return file.ToArray();
    }

    /// <summary>Adds a wave, faded in and out so that neither end clicks.</summary>
    private Track Mix(double at, double duration, Func<double, double> wave)
    {
        int start = (int)(at * SampleRate);
        for (int i = 0; i < duration * SampleRate && (loops || start + i < m_Samples.Length); i++)
        {
            double time = (double)i / SampleRate;
            double fade = Math.Min(1, Math.Min(time / Attack, (duration - time) / Release));
            m_Samples[(start + i) % m_Samples.Length] += wave(time) * fade;
        }
        return this;
    }

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    private double LoudestStretch()
    {
        const int Window = SampleRate / 10;
        double energy = 0, most = 0;
        for (int i = 0; i < m_Samples.Length; i++)
        {
            energy += m_Samples[i] * m_Samples[i] - (i < Window ? 0 : m_Samples[i - Window] * m_Samples[i - Window]);
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / Window);
    }
}
