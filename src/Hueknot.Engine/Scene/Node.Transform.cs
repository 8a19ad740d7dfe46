namespace Hueknot.Engine.Scene;

// x runs right, y up and z away from the viewer.
public sealed partial class Node
{
    private Vector3 m_LocalPosition;
    private Matrix4x4 m_LocalToWorld;
    private bool m_WorldMatrixIsStale = true;
    private NodeRect? m_Rect;

    /// <summary>The node's anchored rectangle, which it gets on first use.</summary>
    public NodeRect Rect
    {
        get
        {
            if (m_Rect is null)
            {
                m_Rect = new NodeRect(this);
                m_Rect.Refresh();
            }
            return m_Rect;
        }
    }

    public bool HasRect => m_Rect is not null;

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            Place(value);
            m_Rect?.FollowNode();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateWorldMatrix();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateWorldMatrix();
        }
    } = Vector3.One;

    /// <summary>The anticlockwise turn in the screen's plane, in degrees. Setting it drops any other turn.</summary>
    public float LocalAngle
    {
        get => LocalRotation.AngleZ();
        set => LocalRotation = Vectors.Euler(0, 0, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the root down: exact unless a stretched ancestor is also turned.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set
        {
            var inherited = Parent?.WorldScale ?? Vector3.One;
            LocalScale = Vector3.ConditionalSelect(Vector3.IsZero(inherited), LocalScale, value / inherited);
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_WorldMatrixIsStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = m_LocalPosition;
                m_LocalToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                m_WorldMatrixIsStale = false;
            }
            return m_LocalToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Along an axis that is scaled to nothing, the answer is 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - m_LocalPosition;
        var unturned = Vector3.Transform(offset, Quaternion.Conjugate(LocalRotation));
        return Vector3.ConditionalSelect(Vector3.IsZero(LocalScale), Vector3.Zero, unturned / LocalScale);
    }

    /// <summary>No offset, no turn, scale 1.</summary>
    public void ResetTransform() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    internal void Place(Vector3 localPosition)
    {
        if (localPosition == m_LocalPosition)
            return;
        m_LocalPosition = localPosition;
        InvalidateWorldMatrix();
    }

    internal void NotifyRectChanged()
    {
        for (int i = 0; i < m_Children.Count; i++)
            m_Children[i].m_Rect?.Refresh();
        for (int i = 0; i < m_Components.Count; i++)
            m_Components[i].NotifyRectChanged();
    }

    private void InvalidateWorldMatrix()
    {
        // A stale node has only stale descendants, since refreshing one refreshes its ancestors.
        if (m_WorldMatrixIsStale)
            return;
        m_WorldMatrixIsStale = true;
        foreach (var child in m_Children)
            child.InvalidateWorldMatrix();
    }
}
