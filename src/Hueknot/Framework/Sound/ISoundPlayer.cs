using Hueknot.Engine.Audio;

namespace Hueknot.Framework.Sound;

/// <summary>A sound source lent to its owner, for loops, until <see cref="Release"/>. After that it does nothing.</summary>
public interface ISoundPlayer
{
    string Name { get; }
    bool IsPlaying { get; }
    bool Is2D { get; set; }
    float Volume { get; set; }
    bool Loop { get; set; }

    void Play(string? soundName);

    /// <summary>Plays the clip from its start; null does nothing.</summary>
    void Play(SoundClip? clip);

    /// <summary>Plays the last clip again, unless it is still playing.</summary>
    void Play();

    void Pause();
    void UnPause();
    void Stop();
    void Release();
}
