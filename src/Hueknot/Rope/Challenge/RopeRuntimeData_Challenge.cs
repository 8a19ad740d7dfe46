/*
 * Keeps a challenge level's clock and counters and settles its result. InitData resets them,
 * OnUpdate runs the clock, and CheckWillEnd moves the status to WillEnd when the time is up or the
 * tank's rope is free. ProcessEnd then chooses the moment, and CheckWinOrLose decides by
 * IsDeviceFree alone, whatever time or ropes remain.
 */
using Hueknot.Game.Levels;

namespace Hueknot.Rope.Challenge;

/// <summary>The counters of a challenge level. Times are in seconds.</summary>
public interface IRopeRuntimeData_Challenge
{
    int CurrentStep { get; }
    float LimitTime { get; }
    float RemainTime { get; }
    float PlayTime { get; }
}

/// <summary>Runs a challenge level's count-down, and decides when and how it ends.</summary>
public sealed class RopeRuntimeData_Challenge : IRopeRuntimeData_Challenge
{
    /// <summary>How long the saved figure cheers before the win.</summary>
    private const float kCheerSeconds = 1.2f;

    public int totalRopeCount;
    public int remainRopeCount;
    public int currentStepCount;
    public float limitTime;

    /// <summary>
    /// Can drop below zero. RemainTime clamps it for readers, while the end checks use this raw
    /// value.
    /// </summary>
    private float m_RemainTime;
    private float m_CheckEndTimer;

    public int CurrentStep => currentStepCount;
    public float LimitTime => limitTime;
    public float RemainTime => MathF.Max(0, m_RemainTime);
    public float PlayTime { get; private set; }
    public bool IsDeviceFree { get; private set; }

    public void InitData(int totalRopeCount, float limitTime)
    {
        this.totalRopeCount = remainRopeCount = totalRopeCount;
        this.limitTime = m_RemainTime = limitTime;
        currentStepCount = 0;
        PlayTime = m_CheckEndTimer = 0;
        IsDeviceFree = false;
    }

    public void OnMoveStep() => currentStepCount++;

    public void OnFreeDevice() => IsDeviceFree = true;

    public void OnRemoveRope() => remainRopeCount = Math.Max(0, remainRopeCount - 1);

    public void OnUpdate(float deltaTime)
    {
        m_RemainTime -= deltaTime;
        PlayTime += deltaTime;
    }

    public void CheckWillEnd()
    {
        if (m_RemainTime > 0 && !IsDeviceFree)
            return;
        RopeGameStatus_Challenge.state = RopeGameStatus_Challenge.State.WillEnd;
        GameController_Challenge.Instance.DoPreEnd();
    }

    public void ProcessEnd(float deltaTime, int freeingRopeCount)
    {
        // The controller does not run the clock in WillEnd, so this value tells why the level is
        // ending. With no time left the result falls at once, and a win is passed a delay of 1.
        // Otherwise the device is free, and the timer grows only in frames with no rope leaving,
        // as && skips the addition in the others.
        if (m_RemainTime <= 0)
        {
            CheckWinOrLose(winDelay: true);
        }
        else if (freeingRopeCount == 0 && (m_CheckEndTimer += deltaTime) >= kCheerSeconds)
        {
            m_CheckEndTimer = 0;
            CheckWinOrLose(winDelay: false);
        }
    }

    public void CheckWinOrLose(bool winDelay)
    {
        RopeGameStatus_Challenge.state = IsDeviceFree ? RopeGameStatus_Challenge.State.Win : RopeGameStatus_Challenge.State.Lose;
        if (IsDeviceFree)
            GameController_Challenge.Instance.DoWin(winDelay ? 1 : 0);
        else
            GameController_Challenge.Instance.DoLose();
    }
}
