/*
 * Shows how many of the level's drops have landed, as one of three animator states. InitState sets
 * the number to expect, and each onPigmentGet event takes one off and picks the state from what is
 * left. The handlers stay attached from creation to destruction, so a hidden barrel goes on
 * counting.
 */
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Events;

namespace Hueknot.Rope.Effects;

/// <summary>The barrel under the board, which fills as the freed ropes' drops land in it.</summary>
public sealed class BarrelObject : Component
{
    public const string kEmptyState = "barrel_empty";
    public const string kHalfState = "barrel_half";
    public const string kFullState = "barrel_full";

    public Node dropEffTarget = null!;
    public Node dropSplashEffTarget = null!;

    /// <summary>Plays when a drop lands.</summary>
    public ClipPlayer jolt = null!;

    private ClipAnimator m_Animator = null!;
    private SpriteRenderer m_SpriteRenderer = null!;
    private int m_TotalRopeCount;
    /// <summary>
    /// Counts the drops still to come, from the total down to 0.
    /// </summary>
    private int m_CurrentRopeCount;

    public bool IsShow() => Node.ActiveSelf;

    public void Show() => Node.SetActive(true);

    public void Hide()
    {
        // Splashes are played as children of the barrel, so they are stopped before its node is
        // switched off.
        foreach (var splash in Node.GetAllInChildren<BaseEffect>())
            splash.Stop();
        Node.SetActive(false);
    }

    public void InitState(int totalRopeCount)
    {
        m_TotalRopeCount = m_CurrentRopeCount = totalRopeCount;
        m_Animator.Play(kEmptyState);
    }

    public CornerInfo CalcRendererCornerToUIPos() => CornerInfo.Of(m_SpriteRenderer.Bounds).ToUIWorld();

    protected override void OnCreate()
    {
        m_Animator = Node.Get<ClipAnimator>()!;
        m_SpriteRenderer = Node.Get<SpriteRenderer>()!;
        GameResponse.Rope.onPigmentGet += OnPigmentGet;
        GameResponse.Rope.onRopeLevelWinProcess += OnRopeLevelWinProcess;
        Hide();
    }

    protected override void OnDestroy()
    {
        GameResponse.Rope.onPigmentGet -= OnPigmentGet;
        GameResponse.Rope.onRopeLevelWinProcess -= OnRopeLevelWinProcess;
    }

    private void OnPigmentGet(PigmentGetArgs args)
    {
        m_CurrentRopeCount = Math.Max(0, m_CurrentRopeCount - 1);
        // With a total of 3, the first two drops give half and the third full; with a total of 1,
        // the only drop goes straight to full.
        string state = m_CurrentRopeCount == 0 ? kFullState : m_CurrentRopeCount == m_TotalRopeCount ? kEmptyState : kHalfState;
        // Passing on the current normalised time lets the new state take over at the same point of
        // its cycle.
        m_Animator.Play(state, m_Animator.NormalizedTime);
        jolt.Play();
    }

    private void OnRopeLevelWinProcess(RopeLevelWinProcessArgs args)
    {
        if (args is { levelType: RopeLevelType.Normal, phase: not RopeLevelWinProcessArgs.Phase.LoadingData })
            Hide();
    }
}
