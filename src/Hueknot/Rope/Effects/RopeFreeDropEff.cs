using Hueknot.Engine.Animation.Particles;
using Hueknot.Framework.Effects;

namespace Hueknot.Rope.Effects;

/// <summary>A drop of paint that flies in an arc.</summary>
public sealed class RopeFreeDropEff : PoolEffect
{
    public float duration = 1.5f;

    /// <summary>How high it rises above its start. It must land lower than that.</summary>
    public float maxOffsetY = 3;

    /// <summary>Its tail, which takes its colour.</summary>
    public Trail streak = null!;

    private float m_SpeedX;
    private float m_SpeedY;
    private float m_GravityValue;
    private float m_MoveTimer;
    private bool m_Move;
    private Action? m_OnFinish;

    /// <summary>A throw that rises by <paramref name="h1"/> and falls by <paramref name="h2"/> in the time given.</summary>
    public static (float speed, float gravity) CalcParams(float t, float h1, float h2)
    {
        float ratio = MathF.Sqrt(h1 / h2);
        float riseTime = ratio * t / (ratio + 1);
        float gravity = 2 * h1 / (riseTime * riseTime);
        return (MathF.Sqrt(2 * gravity * h1), gravity);
    }

    public void PlayAndMove(Action? onFinish, Vector3 startPos, Vector3 endPos, Color color)
    {
        m_OnFinish = onFinish;
        SetColor(color);
        streak.StartColor = streak.EndColor = color;
        m_SpeedX = (endPos.X - startPos.X) / duration;
        (m_SpeedY, m_GravityValue) = CalcParams(duration, maxOffsetY, maxOffsetY + startPos.Y - endPos.Y);
        Node.Position = startPos;
        m_Move = true;
        Play();
    }

    /// <summary>Returns it to its pool without landing.</summary>
    public void ForceStopNow() => Stop();

    public override void OnSpawn() => (m_Move, m_MoveTimer, m_OnFinish) = (false, 0, null);

    public override void OnUnspawn() => (m_Move, m_OnFinish) = (false, null);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_Move)
            return;

        m_MoveTimer += Clock.Delta;
        if (m_MoveTimer <= duration)
        {
            Node.Position += new Vector3(m_SpeedX, m_SpeedY, 0) * Clock.Delta;
            m_SpeedY -= m_GravityValue * Clock.Delta;
            return;
        }

        var onFinish = m_OnFinish;
        Stop();
        onFinish?.Invoke();
    }
}
