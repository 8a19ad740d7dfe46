/*
 * Plays music on m_BGM, the one speaker that OnInit creates. One fade runs at a time: m_Fade holds
 * it, and starting, stopping or fading the music stops it first, because a running fade sets the
 * volume each frame.
 */
using System.Collections;
using Hueknot.Engine.Audio;

namespace Hueknot.Framework.Sound;

// The background music: one looping speaker, with fades.
public sealed partial class SoundManager
{
    private Speaker m_BGM = null!;
    private bool m_IsBGMOn = true;
    private Routine? m_Fade;

    public event Action<bool>? onBGMEnableChanged;

    public bool IsBGMPlaying() => m_BGM.IsPlaying;

    public bool IsBGMPlayingWith(string name) => IsBGMPlayingWith(GetAudioClip(name));

    public bool IsBGMPlayingWith(SoundClip? clip) => m_BGM.IsPlaying && m_BGM.Clip == clip;

    public void PlayBGM(string name, float volume = 1) => PlayBGM(GetAudioClip(name), volume);

    public void PlayBGM(SoundClip? clip, float volume = 1)
    {
        if (clip == null)
            return;
        StopBGM();
        (m_BGM.Clip, m_BGM.Volume, m_BGM.Loop, m_BGM.IsSpatial) = (clip, volume, true, false);
        // With music off, the speaker still takes the clip and settings but stays silent.
        if (m_IsBGMOn)
            m_BGM.Play();
    }

    public void PlayBGMFadeIn(string name, float volume, float duration) => PlayBGMFadeIn(GetAudioClip(name), volume, duration);

    public void PlayBGMFadeIn(SoundClip? clip, float volume, float duration)
    {
        if (clip == null)
            return;
        // Starting at zero matters, because Fade takes the speaker's current volume as its
        // starting point.
        PlayBGM(clip, volume: 0);
        Fade(volume, duration, null);
    }

    public void StopBGM()
    {
        m_Fade?.Stop();
        m_BGM.Stop();
    }

    /// <summary>
    /// The delegates run in order, so the speaker has stopped before onFinish runs; a null onFinish
    /// leaves just the stop.
    /// </summary>
    public void StopBGMFadeOut(float duration, Action? onFinish = null) => Fade(0, duration, m_BGM.Stop + onFinish);

    /// <summary>Fades the music out and the new one in, each over half the duration.</summary>
    public void CrossFadeBGM(string name, float volume, float duration) =>
        StopBGMFadeOut(duration / 2, () => PlayBGMFadeIn(name, volume, duration / 2));

    public void SetBGMVolume(float volume) => m_BGM.Volume = volume;

    public void EnableBGM() => Switch(ref m_IsBGMOn, true, onBGMEnableChanged);

    public void DisableBGM()
    {
        StopBGM();
        Switch(ref m_IsBGMOn, false, onBGMEnableChanged);
    }

    private void Fade(float volume, float duration, Action? onFinish)
    {
        m_Fade?.Stop();
        // The floor lets a zero or negative duration still pass through the loop, which is what
        // sets the target volume.
        m_Fade = StartRoutine(_DoFade(m_BGM.Volume, volume, MathF.Max(duration, 0.0001f), onFinish));
    }

    private IEnumerator _DoFade(float from, float to, float duration, Action? onFinish)
    {
        // A fade from 0 to 0.8 over 1 second with frames of 0.25 seconds sets 0.2, 0.4, 0.6 and
        // 0.8.
        for (float elapsed = 0; elapsed < duration;)
        {
            yield return null;
            elapsed += Clock.Delta;
            m_BGM.Volume = Scalar.Lerp(from, to, elapsed / duration);
        }
        // Comes last, because the callback of CrossFadeBGM starts a new fade, which stops this
        // routine.
        onFinish?.Invoke();
    }
}
