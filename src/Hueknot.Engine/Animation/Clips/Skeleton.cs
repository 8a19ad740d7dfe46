namespace Hueknot.Engine.Animation.Clips;

/// <summary>One look of a skeleton: the named parts are shown, and those that only other skins name are hidden.</summary>
public sealed record Skin(string Name, params string[] Parts);

/// <summary>
/// A jointed figure. Its bones are the nodes under it, laid out in its setup pose; they carry sprites in the world and images on
/// a canvas. Clips play on numbered tracks, a higher track overriding a lower one where both move the same thing.
/// </summary>
public sealed class Skeleton(params MotionClip[] clips) : ClipComponent(clips)
{
    private readonly List<Playback?> m_Tracks = [];

    /// <summary>A clip was put on a track.</summary>
    public event Action<MotionClip>? Started;

    /// <summary>A clip reached its end; a looping one does so at every lap.</summary>
    public event Action<MotionClip>? Completed;

    /// <summary>The first is worn to begin with.</summary>
    public IReadOnlyList<Skin> Skins { get; init; } = [];

    public Skin? Skin { get; private set; }

    /// <summary>
    /// A bone whose joint is at (<paramref name="x"/>, <paramref name="y"/>) on its parent, with what hangs from it.
    /// </summary>
    public static Node Bone(string name, float x, float y, params ReadOnlySpan<Node> parts) =>
        new(name, parts) { LocalPosition = new Vector3(x, y, 0) };

    /// <summary>The clip on a track, also after it has ended.</summary>
    public MotionClip? ClipOn(int track = 0) => m_Tracks.ElementAtOrDefault(track)?.Clip;

    /// <summary>Replaces what the track played, and shows the clip's first frame at once.</summary>
    public void Play(string clip, bool loop = true, int track = 0)
    {
        if (RequireClip(clip) is not { } found)
            return;
        while (m_Tracks.Count <= track)
            m_Tracks.Add(null);
        m_Tracks[track] = new Playback(found, loop);
        Rig.Rest(found);
        Pose();
        Log.Guard(found, Started);
    }

    /// <summary>Leaves the bones as they are.</summary>
    public void ClearTracks() => m_Tracks.Clear();

    public void ShowSetupPose() => Rig.Rest();

    /// <summary>Answers whether there is such a skin.</summary>
    public bool SetSkin(string name)
    {
        if (Skins.FirstOrDefault(skin => skin.Name == name) is not { } worn)
            return false;
        Skin = worn;
        foreach (string part in Skins.SelectMany(skin => skin.Parts).Distinct())
            Rig.Find(part)?.SetActive(worn.Parts.Contains(part));
        return true;
    }

    protected internal override void OnCreate()
    {
        if (Skin is null && Skins.Count > 0)
            SetSkin(Skins[0].Name);
    }

    protected internal override void OnUpdate()
    {
        if (Delta == 0)
            return;
        foreach (var playback in m_Tracks)
            playback?.Time += Delta;
        Pose();

        // A listener may play or clear tracks.
        for (int i = 0; i < m_Tracks.Count; i++)
        {
            if (m_Tracks[i] is { } playback && playback.TakeLap())
                Log.Guard(playback.Clip, Completed);
        }
    }

    private void Pose()
    {
        for (int i = 0; i < m_Tracks.Count; i++)
        {
            if (m_Tracks[i] is { } playback)
                Rig.Pose(playback.Clip, playback.Time, playback.Loops);
        }
    }

    private sealed record Playback(MotionClip Clip, bool Loops)
    {
        private int m_Laps;

        public double Time { get; set; }

        /// <summary>Whether it has reached its end since the last call.</summary>
        public bool TakeLap()
        {
            int before = m_Laps;
            m_Laps = Math.Min((int)(Time / Clip.Length), Loops ? int.MaxValue : 1);
            return m_Laps > before;
        }
    }
}
