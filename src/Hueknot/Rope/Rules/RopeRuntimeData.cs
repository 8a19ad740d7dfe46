using Hueknot.Framework.Events;
using Hueknot.Game.Levels;
using Hueknot.Rope.Objects;

namespace Hueknot.Rope.Rules;

/// <summary>The counters of a normal level.</summary>
public interface IRopeRuntimeData
{
    int StepLimit { get; }
    int RemainStep { get; }
    int CurrentStep { get; }
    float PlayTime { get; }
}

/// <summary>Counts a normal level's steps and ropes, and decides when and how it ends.</summary>
public sealed class RopeRuntimeData : IRopeRuntimeData
{
    /// <summary>How long a bomb at its limit waits for its rope to swing free.</summary>
    private const float kBombGraceSeconds = 0.8f;

    /// <summary>How long the ropes may settle after the last step.</summary>
    private const float kSettleSeconds = 1.2f;

    private readonly Dictionary<int, int> m_RopeStepLimitDic = [];

    public int totalRopeCount;

    /// <summary>0 or less means no limit.</summary>
    public int stepLimitCount;

    public int remainRopeCount;
    public int currentStepCount;
    public int increasedStepCount;
    public bool isHammerLevel;

    private CheckEndState m_CheckEndState;
    private float m_CheckingRopeStepLimitResultTimer;
    private bool m_IsEndByRopeStepLimit;
    private int m_RopeSortID_WhichCauseEnd = -1;
    private float m_CheckEndTimer;

    private enum CheckEndState { Normal, CheckingStepLimitEnd, CheckingStepLimitEnd_Finish }

    public int StepLimit => stepLimitCount + increasedStepCount;
    public int RemainStep => StepLimit - currentStepCount;
    public int CurrentStep => currentStepCount;
    public float PlayTime { get; private set; }

    /// <summary>The player can do no more: the outcome depends on which ropes swing free.</summary>
    public bool IsDeciding => IsOutOfSteps || m_CheckEndState != CheckEndState.Normal;

    private bool IsOutOfSteps => stepLimitCount > 0 && RemainStep <= 0;

    public void InitData(
        int totalRopeCount, bool isHammerLevel, int stepLimitCount, IReadOnlyDictionary<int, int>? ropeStepLimitInfos)
    {
        this.totalRopeCount = remainRopeCount = totalRopeCount;
        this.stepLimitCount = stepLimitCount;
        this.isHammerLevel = isHammerLevel;
        currentStepCount = increasedStepCount = 0;
        PlayTime = m_CheckEndTimer = 0;
        ResetRopeStepCheckData();
        m_RopeStepLimitDic.Clear();
        foreach (var (sortID, limit) in ropeStepLimitInfos?.AsEnumerable() ?? [])
            m_RopeStepLimitDic[sortID] = limit;
    }

    public void OnMoveStep(RopeHandle handle) => currentStepCount++;

    public void OnRemoveRope() => remainRopeCount = Math.Max(0, remainRopeCount - 1);

    public void OnRemoveRopeStepLimit(RopeObject rope) => m_RopeStepLimitDic.Remove(rope.sortID);

    /// <summary>-1 for a rope without a bomb.</summary>
    public int GetRopeStepLimitCount(int ropeSortID) => m_RopeStepLimitDic.GetValueOrDefault(ropeSortID, -1);

    public void IncreaseStep(int step) => increasedStepCount += step;

    /// <summary>Gives a bomb, and the level with it, more steps. False for a rope without a bomb.</summary>
    public bool IncreaseRopeStepLimit(int ropeID, int step)
    {
        if (RopeController.Instance.GetRopeByRopeID(ropeID) is not { } rope || !m_RopeStepLimitDic.ContainsKey(rope.sortID))
            return false;
        m_RopeStepLimitDic[rope.sortID] += step;
        IncreaseStep(step);
        return true;
    }

    public bool CanHandleRope(RopeObject rope) => !isHammerLevel && m_CheckEndState == CheckEndState.Normal && !IsAtLimit(rope);

    /// <summary>Only a negative limit counts as none here.</summary>
    public bool CanContinue() => remainRopeCount > 0 && (stepLimitCount < 0 || RemainStep > 0);

    public void ContinuePlay() => ResetRopeStepCheckData();

    public void ResetRopeStepCheckData()
    {
        m_IsEndByRopeStepLimit = false;
        m_RopeSortID_WhichCauseEnd = -1;
        SetCheckEndState(CheckEndState.Normal);
    }

    public bool CheckRopeStepLimitEnd(List<RopeObject> ropes) => CheckRopeStepLimitEnd(ropes, out _);

    /// <summary>Finds the first live rope whose bomb has no step left.</summary>
    public bool CheckRopeStepLimitEnd(List<RopeObject> ropes, out int sortID)
    {
        foreach (var rope in ropes)
        {
            if (!rope.isWillFree && IsAtLimit(rope))
            {
                sortID = rope.sortID;
                return true;
            }
        }
        sortID = -1;
        return false;
    }

    public void OnUpdate(float deltaTime)
    {
        PlayTime += deltaTime;
        if (m_CheckEndState != CheckEndState.CheckingStepLimitEnd)
            return;
        m_CheckingRopeStepLimitResultTimer += deltaTime;
        if (m_CheckingRopeStepLimitResultTimer >= kBombGraceSeconds)
            SetCheckEndState(CheckEndState.CheckingStepLimitEnd_Finish);
    }

    /// <summary>For the frames of play in which no handle moves.</summary>
    public void CheckWillEnd(List<RopeObject> ropes)
    {
        if (remainRopeCount > 0 && !IsOutOfSteps && !CheckBombs(ropes))
            return;
        RopeGameStatus.state = RopeGameStatus.State.WillEnd;
        GameController.Instance.DoPreEnd();
    }

    /// <summary>For every frame of <c>WillEnd</c>. Ropes that swing free while it waits still count.</summary>
    public void ProcessEnd(float deltaTime, int freeingRopeCount)
    {
        if (m_IsEndByRopeStepLimit)
        {
            PlayExplosion();
        }
        else if (!IsOutOfSteps)
        {
            CheckWinOrLose(winDelay: true);
        }
        else if (freeingRopeCount == 0 && (m_CheckEndTimer += deltaTime) >= kSettleSeconds)
        {
            m_CheckEndTimer = 0;
            CheckWinOrLose(winDelay: false);
        }
    }

    private bool IsAtLimit(RopeObject rope) =>
        m_RopeStepLimitDic.TryGetValue(rope.sortID, out int limit) && limit <= currentStepCount;

    private void SetCheckEndState(CheckEndState state) => (m_CheckEndState, m_CheckingRopeStepLimitResultTimer) = (state, 0);

    /// <summary>Starts, cancels or concludes a bomb's period of grace, and answers whether the bomb ends the level.</summary>
    private bool CheckBombs(List<RopeObject> ropes)
    {
        if (!CheckRopeStepLimitEnd(ropes, out int sortID))
            SetCheckEndState(CheckEndState.Normal);
        else if (m_CheckEndState == CheckEndState.Normal)
            SetCheckEndState(CheckEndState.CheckingStepLimitEnd);
        else if (m_CheckEndState == CheckEndState.CheckingStepLimitEnd_Finish)
            (m_IsEndByRopeStepLimit, m_RopeSortID_WhichCauseEnd) = (true, sortID);
        return m_IsEndByRopeStepLimit;
    }

    private void PlayExplosion()
    {
        RopeGameStatus.state = RopeGameStatus.State.WillEnd_WaitEndAnim;
        RopeController.Instance.PlayLoseBombAnim(m_RopeSortID_WhichCauseEnd, () =>
        {
            RopeGameStatus.state = RopeGameStatus.State.WillEnd;
            CheckWinOrLose(winDelay: false);
        });
    }

    private void CheckWinOrLose(bool winDelay)
    {
        if (m_IsEndByRopeStepLimit)
        {
            Lose(LoseType.RopeStepLimit, RopeController.Instance.GetRopeBySortID(m_RopeSortID_WhichCauseEnd)?.ropeID ?? -1);
        }
        else if (remainRopeCount == 0)
        {
            RopeGameStatus.state = RopeGameStatus.State.Win;
            GameController.Instance.DoWin(winDelay ? 1 : 0);
        }
        else if (IsOutOfSteps)
        {
            Lose(LoseType.Normal, -1);
        }
    }

    private static void Lose(LoseType loseType, int loseRopeID)
    {
        RopeGameStatus.state = RopeGameStatus.State.Lose;
        GameController.Instance.DoLose(loseType, loseRopeID);
    }
}
