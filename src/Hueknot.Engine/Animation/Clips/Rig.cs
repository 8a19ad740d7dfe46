/*
 * Applies the tracks of clips to real nodes and can undo them. Bind resolves a clip's node names
 * once and gives each pair of node and channel a single Joint, shared by all clips of the rig. A
 * joint reads its rest value when it is made, before the rig first moves that property, and Pose
 * works from that value, so poses do not add up over frames. When clips change, the players call
 * Rest with the new clip and then Pose.
 */
namespace Hueknot.Engine.Animation.Clips;

/// <summary>The property of a node that a track of a clip moves.</summary>
internal enum Channel
{
    X,
    Y,
    Angle,
    ScaleX,
    ScaleY,
    Alpha,
    Active,
}

/// <summary>Poses the nodes under a root by clips, and remembers how each moved property was at rest.</summary>
internal sealed class Rig(Node root)
{
    private readonly Dictionary<(Node, Channel), Joint> m_Joints = [];
    private readonly Dictionary<MotionClip, (Joint Joint, Curve Keys)[]> m_Bindings = [];

    /// <summary>Shows the clip <paramref name="seconds"/> after it started.</summary>
    public void Pose(MotionClip clip, double seconds, bool loops)
    {
        // For a clip of 1.2 seconds, 3 seconds in is 0.6 when it loops and 1.2, its last pose,
        // when it does not.
        float time = (float)(loops ? seconds % clip.Length : Math.Min(seconds, clip.Length));
        foreach (var (joint, keys) in Bind(clip))
            joint.Pose(keys.At(time));
    }

    /// <summary>Puts back whatever a clip has moved, except what <paramref name="next"/> is about to pose.</summary>
    public void Rest(MotionClip? next = null)
    {
        var spared = next is null ? [] : Bind(next);
        // Joints that the next clip also moves are left out, as it poses them itself. The copy
        // lets m_Joints change while the others are put back.
        foreach (var joint in m_Joints.Values.Except(spared.Select(binding => binding.Joint)).ToArray())
            joint.Rest();
    }

    public Node? Find(string name)
    {
        var node = name.Length == 0 ? root : root.FindDescendant(name);
        if (node is null)
            Log.Error($"{root.Path} has no part named \"{name}\" to animate.");
        return node;
    }

    private (Joint Joint, Curve Keys)[] Bind(MotionClip clip)
    {
        if (m_Bindings.TryGetValue(clip, out var known))
            return known;

        var bindings = new List<(Joint, Curve)>();
        foreach (var (name, channel, keys) in clip.Tracks)
        {
            // A track whose node is missing is dropped for good: the bindings are cached, so the
            // error is logged once per clip and a node added later is not picked up.
            if (Find(name) is not { } node)
                continue;
            if (!m_Joints.TryGetValue((node, channel), out var joint))
                m_Joints[(node, channel)] = joint = new Joint(node, channel);
            bindings.Add((joint, keys));
        }
        return m_Bindings[clip] = [.. bindings];
    }

    private sealed class Joint
    {
        private readonly Node m_Node;
        private readonly Channel m_Channel;
        private readonly IFading? m_Fading;
        private readonly float m_Rest;

        public Joint(Node node, Channel channel)
        {
            (m_Node, m_Channel) = (node, channel);
            // False sorts before true, so a fading component that is not ITinted wins over one
            // that is. With neither, m_Fading is null and alpha keys have no effect.
            m_Fading = node.Components.OfType<IFading>().MinBy(fading => fading is ITinted);
            m_Rest = channel switch
            {
                Channel.X => Position.X,
                Channel.Y => Position.Y,
                Channel.Angle => node.LocalAngle,
                Channel.ScaleX => node.LocalScale.X,
                Channel.ScaleY => node.LocalScale.Y,
                Channel.Alpha => m_Fading?.Alpha ?? 1,
                _ => node.ActiveSelf ? 1 : 0,
            };
        }

        private Vector2 Position
        {
            get => m_Node.HasRect ? m_Node.Rect.AnchoredPosition : m_Node.LocalPosition.XY();
            set
            {
                if (m_Node.HasRect)
                    m_Node.Rect.AnchoredPosition = value;
                else
                    m_Node.LocalPosition = value.WithZ(m_Node.LocalPosition.Z);
            }
        }

        /// <summary>
        /// Offsets and turns add to the rest value, scales multiply it, and alpha and activity
        /// replace it. At rest X 40 a key of -20 gives 20; at rest scale 2 a key of 0.5 gives 1.
        /// </summary>
        public void Pose(float key) => Write(m_Channel switch
        {
            Channel.X or Channel.Y or Channel.Angle => m_Rest + key,
            Channel.ScaleX or Channel.ScaleY => m_Rest * key,
            _ => key,
        });

        public void Rest() => Write(m_Rest);

        private void Write(float value)
        {
            switch (m_Channel)
            {
                // Only one component is replaced, so separate X and Y tracks can move the same
                // node.
                case Channel.X: Position = Position with { X = value }; break;
                case Channel.Y: Position = Position with { Y = value }; break;
                case Channel.Angle: m_Node.LocalAngle = value; break;
                case Channel.ScaleX: m_Node.LocalScale = m_Node.LocalScale with { X = value }; break;
                case Channel.ScaleY: m_Node.LocalScale = m_Node.LocalScale with { Y = value }; break;
                case Channel.Alpha: m_Fading?.Alpha = Scalar.Clamp01(value); break;
                case Channel.Active: m_Node.SetActive(value > 0); break;
            }
        }
    }
}
