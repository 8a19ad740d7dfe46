/*
 * Opens the default playback device through SDL and keeps it fed with stereo float frames. Open
 * publishes a new Mixer as Mixer.Current, and from then on SDL calls Feed whenever the stream
 * wants data, which pulls frames from that mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Hueknot.Engine.Audio;

/// <summary>The system's default audio output. Without one, sounds are silent and keep their timing.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockFrames = 512;

    private readonly SDL_AudioStream* m_Stream;

    private AudioDevice(SDL_AudioStream* stream) => m_Stream = stream;

    /// <summary>Null when the machine has no audio output.</summary>
    public static AudioDevice? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silence();

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        SDL_AudioStream* stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is null)
            return Silence();

        // SDL opens the stream paused, so the mixer is in place before the first Feed call.
        Mixer.Current = new Mixer();
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Dispose()
    {
        // Destroying the stream also closes its device and ends the callbacks, so Mixer.Current is
        // cleared only after Feed has stopped.
        SDL_DestroyAudioStream(m_Stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Mixer.Current = null;
    }

    private static AudioDevice? Silence()
    {
        Log.Info($"There is no audio output: {SDL_GetError()}");
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        Vector2* block = stackalloc Vector2[BlockFrames];
        // Rounds up to whole 8-byte frames: 4100 bytes become 513 frames, mixed as a block of 512
        // and one of 1.
        for (int left = (bytesWanted + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= BlockFrames)
        {
            int frames = Math.Min(left, BlockFrames);
            Mixer.Current?.Mix(new Span<Vector2>(block, frames));
            SDL_PutAudioStreamData(stream, (nint)block, frames * sizeof(Vector2));
        }
    }
}
