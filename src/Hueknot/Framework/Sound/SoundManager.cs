/*
 * Finds clips by name, queues effects and plays them on speakers taken from a SoundSource. OnInit
 * must run first, since it creates that source and the music speaker and fills the clip cache. A
 * request passes through GetAudioClip and _PlaySound into m_SoundPlayList, and plays at once or
 * when FlushPlayList runs in OnUpdate or OnLateUpdate, as playMode says. The same list drops
 * repeats of a clip within a frame, so it is filled in immediate mode too.
 */
using Hueknot.Engine.Assets;
using Hueknot.Engine.Audio;
using Hueknot.Framework.Core;
using Hueknot.Framework.Resources;

namespace Hueknot.Framework.Sound;

public static class SoundDefine
{
    /// <summary>
    /// LoadSounds preloads from each folder here, but LoadAudioClip looks only in the first.
    /// </summary>
    public static readonly string[] soundsPaths = ["Sound"];
}

/// <summary>Plays sound effects by name, each at most once a frame, and lends out players for loops.</summary>
public sealed partial class SoundManager : VantorSingleton<SoundManager>
{
    private readonly Dictionary<string, SoundClip> m_AudioClipsDic = [];
    private readonly List<SoundPlayInfo> m_SoundPlayList = [];
    private SoundSource m_SoundSource = null!;
    private bool m_IsSoundOn = true;

    /// <summary>When in the frame the effects asked for are played.</summary>
    public enum PlayMode { Immediate, Update, LateUpdate }

    public event Action<bool>? onSoundEnableChanged;

    /// <summary>
    /// A change decides when the list is next flushed, while effects already queued keep the mode
    /// they were asked under.
    /// </summary>
    public PlayMode playMode { get; set; }

    /// <summary>False when there is no such clip.</summary>
    public bool PlaySound2D(string? name, float volume = 1) => PlaySound2D(GetAudioClip(name), volume);

    public bool PlaySound2D(SoundClip? clip, float volume = 1) => _PlaySound(clip, is3D: false, Vector3.Zero, volume);

    public bool PlaySound3D(string? name, Vector3 position, float volume = 1) =>
        PlaySound3D(GetAudioClip(name), position, volume);

    public bool PlaySound3D(SoundClip? clip, Vector3 position, float volume = 1) =>
        _PlaySound(clip, is3D: true, position, volume);

    /// <param name="name">Only labels the player; it has no clip until it is told to play one.</param>
    public ISoundPlayer? CreateSoundPlayer(string name = "") => m_SoundSource.CreateSoundPlayer(name);

    public SoundClip? GetAudioClip(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        // A cached clip may have been destroyed since; its entry is then dropped and the name
        // loaded anew. A failed load is not cached, so the next request tries again.
        if (m_AudioClipsDic.TryGetValue(name, out SoundClip? clip) && clip.IsAlive())
            return clip;
        m_AudioClipsDic.Remove(name);
        return LoadAudioClip(name);
    }

    public bool IsSoundPlaying(string name) => m_SoundSource.IsPlaying(name);

    public void StopSound(string name) => m_SoundSource.Stop(name);

    public void StopAllSound() => m_SoundSource.StopAll();

    public void StopAndReleaseSoundPlayer(string name) => m_SoundSource.ReleaseSoundPlayers(name);

    public void EnableSound() => Switch(ref m_IsSoundOn, true, onSoundEnableChanged);

    public void DisableSound()
    {
        // Stops what is playing; effects still queued are dropped at the flush if sound is off by
        // then.
        StopAllSound();
        Switch(ref m_IsSoundOn, false, onSoundEnableChanged);
    }

    protected override void OnInit()
    {
        m_BGM = Adopt("[_BGM]").GetOrAdd<Speaker>();
        m_SoundSource = new SoundSource(Adopt("[_SOUND]"), initialCount: 3, maxCount: -1);
        LoadSounds();

        Node Adopt(string name) => Node.AddChild(World.FindNode(name) ?? new Node(name));
    }

    protected override void OnUpdate()
    {
        m_SoundSource.OnUpdate();
        if (playMode == PlayMode.Update)
            FlushPlayList();
    }

    protected override void OnLateUpdate()
    {
        // Immediate mode flushes here too: its effects have played, but the list must empty so
        // that the same clip can play next frame.
        if (playMode != PlayMode.Update)
            FlushPlayList();
    }

    private static void Switch(ref bool isOn, bool value, Action<bool>? onChanged)
    {
        if (isOn == value)
            return;
        // Set before the event, so that handlers see the new state; setting the same state again
        // raises nothing.
        isOn = value;
        onChanged?.Invoke(value);
    }

    private SoundClip? LoadAudioClip(string name) =>
        SoundDefine.soundsPaths is [string folder, ..] && ResourceManager.Instance.Load<SoundClip>(folder + name) is { } clip
            ? m_AudioClipsDic[name] = clip
            : null;

    private void LoadSounds()
    {
        foreach (SoundClip clip in SoundDefine.soundsPaths.SelectMany(BuiltIn.LoadAll<SoundClip>))
        {
            // The first clip of a name stays; a later one with that name is logged and skipped.
            if (!m_AudioClipsDic.TryAdd(clip.Name, clip))
                Debuger.LogWarning($"SoundManager.LoadSounds() : clip is Exist in m_AudioClipsDic, clip.name = {clip.Name}");
        }
        Debuger.Log($"SoundManager: LoadSounds() : Finished! AudioClips.Count = {m_AudioClipsDic.Count}");
    }

    private bool _PlaySound(SoundClip? clip, bool is3D, Vector3 position, float volume)
    {
        if (clip == null)
            return false;
        // The repeat's own volume and position are ignored, yet the answer is true: it says that a
        // clip was given, not that it sounds.
        if (m_SoundPlayList.Exists(queued => queued.clip.Name == clip.Name))
            return true;
        m_SoundPlayList.Add(new SoundPlayInfo(clip, is3D, position, volume, playMode));
        if (playMode == PlayMode.Immediate)
            _PlaySoundImmediate(m_SoundPlayList[^1]);
        return true;
    }

    private void FlushPlayList()
    {
        foreach (SoundPlayInfo info in m_SoundPlayList)
        {
            // Immediate effects already played when they were queued and would sound twice.
            if (info.playMode != PlayMode.Immediate)
                _PlaySoundImmediate(info);
        }
        m_SoundPlayList.Clear();
    }

    private void _PlaySoundImmediate(SoundPlayInfo info)
    {
        // The switch is checked when the effect is played, not when it is asked for. Without an
        // idle speaker the effect is dropped.
        if (!m_IsSoundOn || m_SoundSource.PopIdleSource(autoPush: true)?.source is not { } speaker)
            return;
        // A 2D effect leaves the node where it was, since it is not spatial; clip, volume and
        // spatial flag are set for each effect.
        if (info.is3D)
            speaker.Node.Position = info.position;
        (speaker.Clip, speaker.Volume, speaker.IsSpatial) = (info.clip, info.volume, info.is3D);
        speaker.Play();
    }

    private readonly record struct SoundPlayInfo(SoundClip clip, bool is3D, Vector3 position, float volume, PlayMode playMode);
}
