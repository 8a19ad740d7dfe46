using System.Text.Json.Serialization;
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Animated;

/// <summary>
/// A node of an animated scene as its archive describes it. Field names are JSON keys; lengths are in world units.
/// </summary>
public sealed class APSceneNode
{
    [JsonConverter(typeof(JsonStringEnumConverter))]
    public enum PlayerKind { None, Active, Animation, Animator, Material, Particle, Skeleton }

    public string name = "";
    public float x;
    public float y;
    public float scale = 1;
    public string? sprite;
    public string? shader;
    public int order;

    /// <summary>The corners of an area as x, y, x, y and so on. It starts every player on this node and under it.</summary>
    public float[] area = [];

    /// <summary>A player of clips plays the first; an animator rests in the second.</summary>
    public PlayerKind player;

    public List<APSceneClip> clips = [];

    /// <summary>For a particle player: how many of its sprite it emits in a second.</summary>
    public float rate;

    public List<APSceneNode> children = [];

    public Node Build(AssetSource assets)
    {
        var node = new Node(name, [.. children.Select(child => child.Build(assets))])
        {
            LocalPosition = new Vector3(x, y, 0),
            LocalScale = new Vector3(scale),
        };
        Sprite? art = sprite is null ? null : assets.Load<Sprite>(sprite);
        Material? material = shader is null ? null : new Material(assets.Load<Shader>(shader));
        if (player == PlayerKind.Particle)
            node.Add(new ParticleEmitter { Sprite = art, Rate = rate, Speed = 1, Loops = true, PlaysOnEnable = false });
        else if (art is not null)
            node.Add(new SpriteRenderer { Sprite = art, Material = material });
        node.Get<Drawable>()?.SortingOrder = order;

        AddPlayer(node, [.. clips.Select(clip => clip.Build())]);
        if (area.Length > 0)
        {
            node.Add(new PolygonCollider([.. area.Chunk(2).Select(corner => new Vector2(corner))]));
            node.Add(new APAreaMark { animPlayers = node.GetAllInChildren<APAnimPlayer>() });
        }

        return node;
    }

    private void AddPlayer(Node node, MotionClip[] motions)
    {
        Component[] parts = player switch
        {
            PlayerKind.Active => [new APAnimPlayer_Active()],
            PlayerKind.Animation =>
                [new ClipPlayer(motions) { PlaysOnEnable = false }, new APAnimPlayer_Animation { animName = motions[0].Name }],
            PlayerKind.Animator =>
            [
                new ClipAnimator(motions[1], motions[0]),
                new APAnimPlayer_Animator { playStateName = motions[0].Name, stopStateName = motions[1].Name },
            ],
            PlayerKind.Material => [new APAnimPlayer_Material { targetRenders = [.. node.GetAllInChildren<Drawable>()] }],
            PlayerKind.Particle => [new APAnimPlayer_Particle()],
            PlayerKind.Skeleton => [new Skeleton(motions), new APAnimPlayer_Skeleton()],
            _ => [],
        };
        foreach (Component part in parts)
            node.Add(part);
    }
}

/// <summary>A looping motion of one node. Each channel holds its keys as time, value, time, value and so on.</summary>
public sealed class APSceneClip
{
    public string name = "";
    public float seconds = 1;
    public string node = "";
    public float[]? x;
    public float[]? y;
    public float[]? angle;
    public float[]? scale;
    public float[]? alpha;

    public MotionClip Build()
    {
        var clip = new MotionClip(name, seconds, loops: true);
        Add(x, clip.X);
        Add(y, clip.Y);
        Add(angle, clip.Rotate);
        Add(scale, clip.Scale);
        Add(alpha, clip.Alpha);
        return clip;
    }

    private void Add(float[]? keys, Func<string, Curve, MotionClip> channel)
    {
        if (keys is not null)
            channel(node, [.. keys.Chunk(2).Select(key => new CurveKey(key[0], key[1]))]);
    }
}
