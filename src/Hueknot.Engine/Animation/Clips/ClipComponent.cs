namespace Hueknot.Engine.Animation.Clips;

/// <summary>The base of the components that play clips on the nodes under them.</summary>
public abstract class ClipComponent : Component
{
    private protected ClipComponent(MotionClip[] clips) => Clips = clips;

    public IReadOnlyList<MotionClip> Clips { get; }

    /// <summary>Clip seconds per game second; 0 freezes it.</summary>
    public float Speed { get; set; } = 1;

    private protected Rig Rig => field ??= new Rig(Node);

    private protected float Delta => Clock.Delta * Speed;

    public MotionClip? FindClip(string name) => Clips.FirstOrDefault(clip => clip.Name == name);

    /// <summary>Logs an error when there is no such clip.</summary>
    private protected MotionClip? RequireClip(string name)
    {
        var clip = FindClip(name);
        if (clip is null)
            Log.Error($"{Node.Path} has no clip named \"{name}\".");
        return clip;
    }
}
