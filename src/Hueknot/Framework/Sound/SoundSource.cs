/*
 * Lends speakers from a pool to one-shot effects and to the sound players it creates.
 * PopIdleSource moves a speaker from the idle stack to the list in use, and PushSource brings it
 * back through MakeIdle, which resets it. An effect's speaker returns when OnUpdate finds it
 * silent, so the owner has to keep calling OnUpdate, or finished effects go on counting towards
 * the ceiling. A player's speaker returns only through Release.
 */
using Hueknot.Engine.Audio;

namespace Hueknot.Framework.Sound;

/// <summary>A pooled speaker.</summary>
internal sealed class AudioSourceInfo(Speaker source)
{
    public readonly Speaker source = source;

    /// <summary>It becomes idle by itself when it falls silent.</summary>
    public bool autoPushWhenStop = true;
}

/// <summary>The pool of speakers for sound effects and sound players. It only grows.</summary>
internal sealed class SoundSource
{
    /// <summary>
    /// Between calls a speaker is either in here or in the list in use, not in both. SourceCount
    /// and the ceiling rest on that.
    /// </summary>
    private readonly Stack<AudioSourceInfo> m_AudioSourceIdleList = new();
    private readonly List<AudioSourceInfo> m_AudioSourceUsingList = [];
    private readonly List<SoundPlayer> m_SoundPlayerList = [];
    private readonly Node m_Root;
    private readonly int m_MaxCount;

    /// <param name="maxCount">0 or less for no ceiling.</param>
    public SoundSource(Node root, int initialCount, int maxCount)
    {
        m_Root = root;
        m_MaxCount = maxCount;
        for (int i = 0; i < initialCount; i++)
            CreateIdleSource();
    }

    public int SourceCount => m_AudioSourceIdleList.Count + m_AudioSourceUsingList.Count;

    /// <summary>Null at the ceiling.</summary>
    public AudioSourceInfo? PopIdleSource(bool autoPush)
    {
        // At the ceiling this adds nothing, the stack stays empty, and the TryPop below fails,
        // which gives the caller null.
        if (m_AudioSourceIdleList.Count == 0)
            CreateIdleSource();
        if (!m_AudioSourceIdleList.TryPop(out AudioSourceInfo? info))
            return null;
        m_AudioSourceUsingList.Add(info);
        info.source.Node.SetActive(true);
        info.autoPushWhenStop = autoPush;
        return info;
    }

    public void PushSource(AudioSourceInfo info)
    {
        // Remove doubles as a guard: pushing the same speaker twice would put it on the stack
        // twice and lend it to two borrowers.
        if (m_AudioSourceUsingList.Remove(info))
            MakeIdle(info);
    }

    /// <summary>Takes back the effects' speakers that have fallen silent.</summary>
    public void OnUpdate()
    {
        // Runs backwards because PushSource removes the entry at i, which shifts only entries
        // already visited.
        for (int i = m_AudioSourceUsingList.Count - 1; i >= 0; i--)
        {
            if (m_AudioSourceUsingList[i] is { autoPushWhenStop: true, source.IsPlaying: false } info)
                PushSource(info);
        }
    }

    public bool IsPlaying(string name) =>
        m_AudioSourceUsingList.Exists(info => info.source.IsPlaying && info.source.Clip?.Name == name);

    public void Stop(string name) => Stop(speaker => speaker.Clip?.Name == name);

    public void StopAll() => Stop(_ => true);

    public ISoundPlayer? CreateSoundPlayer(string name)
    {
        if (PopIdleSource(autoPush: false) is not { } info)
            return null;
        m_SoundPlayerList.Add(new SoundPlayer(info, this, name));
        return m_SoundPlayerList[^1];
    }

    public void ReleaseSoundPlayers(string name) =>
        m_SoundPlayerList.FindAll(player => player.Name == name).ForEach(player => player.Release());

    /// <summary>A player's speaker is only silenced: made idle, it would be lent out while the player still steers it.</summary>
    private void Stop(Func<Speaker, bool> which)
    {
        // Only silences here. Taking speakers back inside the loop would change the list while it
        // is enumerated, so OnUpdate does that afterwards.
        foreach (AudioSourceInfo info in m_AudioSourceUsingList.Where(info => which(info.source)))
            info.source.Stop();
        OnUpdate();
    }

    private void CreateIdleSource()
    {
        // With a ceiling of 3, an initial count of 5 still makes only three speakers, sound_0 to
        // sound_2.
        if (m_MaxCount <= 0 || SourceCount < m_MaxCount)
            MakeIdle(new AudioSourceInfo(Node.Spawn($"sound_{SourceCount}", m_Root).Add<Speaker>()));
    }

    private void MakeIdle(AudioSourceInfo info)
    {
        Speaker speaker = info.source;
        // The next borrower starts from these defaults, whatever the last one set.
        speaker.Stop();
        (speaker.Clip, speaker.Loop, speaker.IsSpatial, speaker.Volume) = (null, false, false, 1);
        speaker.Node.SetActive(false);
        speaker.Node.LocalPosition = Vector3.Zero;
        info.autoPushWhenStop = true;
        m_AudioSourceIdleList.Push(info);
    }

    private sealed class SoundPlayer(AudioSourceInfo info, SoundSource pool, string name) : ISoundPlayer
    {
        /// <summary>Null once released, because the speaker may then be somebody else's.</summary>
        private Speaker? m_Speaker = info.source;

        public string Name => name;
        public bool IsPlaying => m_Speaker?.IsPlaying ?? false;
        public bool Is2D { get => m_Speaker?.IsSpatial != true; set => m_Speaker?.IsSpatial = !value; }
        public float Volume { get => m_Speaker?.Volume ?? 0; set => m_Speaker?.Volume = value; }
        public bool Loop { get => m_Speaker?.Loop ?? false; set => m_Speaker?.Loop = value; }

        /// <summary>
        /// Without a SoundManager the clip is null, and the overload below then does nothing.
        /// </summary>
        public void Play(string? soundName) => Play(SoundManager.Instance?.GetAudioClip(soundName));

        public void Play(SoundClip? clip)
        {
            if (clip == null || m_Speaker == null)
                return;
            m_Speaker.Clip = clip;
            m_Speaker.Play();
        }

        public void Play()
        {
            // Unlike the overload that takes a clip, this leaves a sound that is already playing
            // alone.
            if (!IsPlaying)
                m_Speaker?.Play();
        }

        public void Pause() => m_Speaker?.Pause();

        public void UnPause() => m_Speaker?.Resume();

        public void Stop() => m_Speaker?.Stop();

        public void Release()
        {
            if (m_Speaker == null)
                return;
            // Cleared first, so that a second Release stops at the check above. Otherwise it could
            // take the speaker from whoever borrowed it next.
            m_Speaker = null;
            pool.m_SoundPlayerList.Remove(this);
            pool.PushSource(info);
        }
    }
}
