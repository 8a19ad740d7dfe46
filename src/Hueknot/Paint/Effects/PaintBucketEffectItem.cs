/*
 * Flies a trail along a bowed path, reports its landing and returns to the pool. Play stores the
 * flight, PrepareMove derives its bow and duration, and OnUpdate moves the node until it arrives.
 * ForceStop ends a flight early without reporting it. Since items are reused, OnSpawn clears the
 * trail left behind and OnUnspawn drops the callback and its data.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Framework.Pooling;

namespace Hueknot.Paint.Effects;

/// <summary>A flight, which bows away from <paramref name="medianDir"/>, the general direction of its flock.</summary>
public readonly record struct MoveInfo(Vector3 startPos, Vector3 endPos, Vector3 medianDir);

/// <summary>How far a flight bows: a share of its length, within limits.</summary>
public sealed record VerticalMoveParamInfo(float distMultiplier = 0.3f, float clampMin = 0.5f, float clampMax = 2);

/// <summary>One trail of the paint bucket effect.</summary>
public sealed class PaintBucketEffectItem : Component, IPoolObject
{
    public const string kTemplatePath = "Prefabs/Effects/PaintBucketEffectItem";

    /// <summary>
    /// Keeps a speed or duration of 0 from dividing by zero.
    /// </summary>
    private const float kLeastDivisor = 0.01f;

    private Trail m_TrailRenderer = null!;
    private MoveInfo m_MoveInfo;
    private object? m_CustomData;
    private Action<PaintBucketEffectItem, object?>? m_OnFinish;
    private Vector3 m_MoveVerticalVector;
    private float m_MoveDuration;
    private float m_MoveLerpT;

    /// <summary>In world units a second.</summary>
    public float moveSpeed = 14;

    /// <summary>The share of the full bow along the flight.</summary>
    public Curve moveCurve = [(0, 0), (0.5f, 1, Ease.OutSine), (1, 0, Ease.InSine)];

    public VerticalMoveParamInfo verticalMoveParams = new();

    public bool IsMoving { get; private set; }
    public PoolContext? poolContext { get; set; }
    public int PreInitCountInPool => 10;
    public int IncreaseCountInPool => 1;
    public int MaxCountInPool => -1;

    [Template(kTemplatePath)]
    public static Node Build() => new Node(nameof(PaintBucketEffectItem)) { Layer = Layers.Named(PaintScene.kEffectLayer) }
        .With(new Trail { Width = 0.3f }, out var trail)
        .With(new PaintBucketEffectItem { m_TrailRenderer = trail });

    public void SetColor(Color color) => m_TrailRenderer.StartColor = m_TrailRenderer.EndColor = color;

    public void Play(MoveInfo moveInfo, object? customData, Action<PaintBucketEffectItem, object?>? onFinish)
    {
        (m_MoveInfo, m_CustomData, m_OnFinish) = (moveInfo, customData, onFinish);
        PrepareMove();
        IsMoving = true;
    }

    /// <summary>
    /// Reads m_MoveInfo, so Play sets that first.
    /// </summary>
    public void PrepareMove()
    {
        Vector3 path = m_MoveInfo.endPos - m_MoveInfo.startPos;
        var left = new Vector3(-path.Y, path.X, 0);
        var (multiplier, min, max) = verticalMoveParams;
        // For a path of (10, 0) and a median of (10, 5) the cross product's Z is 50, so the bow
        // goes to (0, -10), away from the median above. A Z of 0 bows to the left.
        Vector3 side = Vector3.Cross(path, m_MoveInfo.medianDir).Z > 0 ? -left : left;
        // With the default parameters a path of 10 would bow by 3 and is held to 2, while a path
        // of 1 is raised from 0.3 to 0.5.
        m_MoveVerticalVector = side.Normalized() * Math.Clamp(path.Length() * multiplier, min, max);
        // At the default speed, 10 units take about 0.71 seconds.
        m_MoveDuration = path.Length() / MathF.Max(kLeastDivisor, moveSpeed);
        (Node.Position, m_MoveLerpT) = (m_MoveInfo.startPos, 0);
    }

    public void ForceStop()
    {
        // An item that has landed was already handed back, and must not go into the pool twice.
        if (!IsMoving)
            return;

        IsMoving = false;
        UseFinished();
    }

    public void UseFinished() => poolContext?.putback?.Invoke(this);

    public void ResetData() => (m_CustomData, m_OnFinish, IsMoving) = (null, null, false);

    public void OnSpawn() => m_TrailRenderer.Clear();

    public void OnUnspawn() => ResetData();

    protected override void OnUpdate()
    {
        if (!IsMoving)
            return;

        m_MoveLerpT += Clock.Delta / MathF.Max(kLeastDivisor, m_MoveDuration);
        float t = Scalar.Clamp01(m_MoveLerpT);
        // The default curve is 0 at both ends and 1 halfway, so the flight starts and lands
        // exactly on its points and is furthest from the straight line at t = 0.5.
        Node.Position =
            Vector3.Lerp(m_MoveInfo.startPos, m_MoveInfo.endPos, t) + m_MoveVerticalVector * Scalar.Clamp01(moveCurve.At(t));
        if (m_MoveLerpT < 1)
            return;

        // Cleared first, so that a ForceStop from within the callback does nothing. The callback
        // runs before the item is handed back, because OnUnspawn wipes it.
        IsMoving = false;
        m_OnFinish?.Invoke(this, m_CustomData);
        UseFinished();
    }
}
