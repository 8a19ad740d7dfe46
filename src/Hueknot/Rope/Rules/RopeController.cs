/*
 * Drives the normal level on top of RopePlayController. LoadRopes builds the ropes and then sets
 * up the step data, the recorder and the bombs. In each frame OnUpdate runs play while the state
 * is Playing, and in WillEnd it only frees uncrossed ropes and lets runtimeData finish the level.
 * Ropes freed by the crossing test or by force meet in FreeRopes, which marks them, plays their
 * animation and removes them when it ends.
 */
using Hueknot.Framework.Events;
using Hueknot.Rope.Effects;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope.Rules;

/// <summary>Runs a normal level: moves count against its limit, bombs tick, and the hammer breaks ropes.</summary>
public sealed class RopeController : RopePlayController<RopeController>
{
    public Template ropeBombPrefab = null!;

    public RopeRuntimeData runtimeData { get; } = new();

    public RopeRecorder recorder { get; } = new();

    /// <param name="ropeStepLimitInfos">The steps that each bomb allows, by its rope's sort id.</param>
    /// <param name="limitSteps">The moves allowed, or in a hammer level the blows.</param>
    public void LoadRopes(
        RopeData[]? ropeDatas, bool colorFromData, IReadOnlyDictionary<int, int>? ropeStepLimitInfos,
        bool isHammerLevel, int limitSteps)
    {
        if (ropeDatas is null)
            return;
        BuildRopes(ropeDatas, colorFromData);
        runtimeData.InitData(ropeDatas.Length, isHammerLevel, limitSteps, ropeStepLimitInfos);
        recorder.ResetData();
        // The bombs find their ropes by sort id, so the ropes have to be built first. A null limit
        // table makes no bombs.
        CreateHandleBombs(ropeStepLimitInfos?.Keys ?? []);
    }

    /// <summary>The rope whose handle is under a screen point, unless it is being freed.</summary>
    public RopeObject? GetRope(Vector2 screenPos, bool useSmallCollider) =>
        GetRopeHandle(screenPos, useSmallCollider)?.ropeObj is { isWillFree: false } rope ? rope : null;

    public RopeObject? GetRopeBySortID(int sortID) => m_RopeObjectList.Find(rope => rope.sortID == sortID);

    public RopeObject? GetRopeByRopeID(int ropeID) => m_RopeObjectList.Find(rope => rope.ropeID == ropeID);

    public void SetAllRopeHighlight(bool isHighlight, bool includeRopeBody) =>
        m_RopeObjectList.ForEach(rope => rope.ropeHandle.SetHighlight(isHighlight, includeRopeBody));

    /// <summary>Frees a rope whatever it crosses. In a hammer level that is a step.</summary>
    public void ForceFreeRope(int ropeID, bool tweenBombDrop)
    {
        // An unknown id or a rope already being freed is ignored, so a second blow on the same
        // rope costs no second step.
        if (GetRopeByRopeID(ropeID) is not { isWillFree: false } rope)
            return;
        if (runtimeData.isHammerLevel)
            runtimeData.OnMoveStep(rope.ropeHandle);
        ForceFree([rope], tweenBombDrop);
    }

    public void ForceFreeAllRopes(bool tweenBombDrop)
    {
        // Ropes already being freed are left out, so that their animation and removal are not
        // started twice.
        if (m_RopeObjectList.Count > 0)
            ForceFree(GetLiveRopes(), tweenBombDrop);
    }

    /// <summary>Defuses a rope's bomb.</summary>
    public void ForceFreeBomb(int ropeID)
    {
        if (GetRopeByRopeID(ropeID) is not { isBombRope: true } rope)
            return;
        rope.Node.GetOrAdd<RopeFreeAnimCtrl>().PlayBombRemoveTween();
        // Clearing the flag makes a repeated call do nothing, and keeps FreeRopes from reporting
        // the same bomb again when the rope itself comes free.
        rope.isBombRope = false;
        runtimeData.OnRemoveRopeStepLimit(rope);
        RopeEventHelper.OnRopeBombRemoved(ropeID);
    }

    public void PlayLoseBombAnim(int ropeSortID, Action? onFinish)
    {
        // When the rope is missing or carries no bomb, onFinish runs at once, so a caller waiting
        // for it can go on.
        if (GetRopeBySortID(ropeSortID)?.ropeHandle.Bomb is { } bomb)
            bomb.LoseExplosionAnim(onFinish);
        else
            onFinish?.Invoke();
    }

    protected override void OnUpdate()
    {
        // With no scene manager the comparison is against null, which also ends the update here.
        if (RopeSceneManager.InstanceNotAutoCreate?.currentLevelType != RopeLevelType.Normal)
            return;

        if (RopeGameStatus.state == RopeGameStatus.State.Playing)
        {
            UpdatePlay();
            runtimeData.OnUpdate(Clock.Delta);
            // A step is counted when the handle sets off. Judging the level before it lands could
            // end it on the last allowed move, although that move may still free a rope.
            if (!IsRopeHandleTweening())
                runtimeData.CheckWillEnd(m_RopeObjectList);

            // A handle lifted just as the deciding move landed could not be put down, and would keep the crossing test off.
            if (runtimeData.IsDeciding)
                PutDownCurrentRopeHandle();
        }
        else if (RopeGameStatus.state == RopeGameStatus.State.WillEnd)
        {
            // No input is read in this state, but ropes that now cross nothing still come free,
            // and ProcessEnd is told how many are still leaving.
            CheckUnIntersect();
            runtimeData.ProcessEnd(Clock.Delta, m_FreeingRopeObjectList.Count);
        }
    }

    protected override bool CanHandleRope(RopeObject rope) => runtimeData.CanHandleRope(rope);

    protected override void OnMoveStep(RopeHandle handle, HandleSlot target)
    {
        runtimeData.OnMoveStep(handle);
        // This runs before Send, so currentSlot is still the slot that the handle is leaving.
        recorder.AddStep(RopeRecorder.StepType.Normal, handle.currentSlot!.id, target.id);
    }

    protected override void FreeRopes(List<RopeObject> ropes) => FreeRopes(ropes, isForceFree: false, tweenBombDrop: true);

    private void ForceFree(List<RopeObject> ropes, bool tweenBombDrop)
    {
        // A forced removal has no slot to move from, so -1 fills that place and the handle's slot
        // goes second.
        foreach (var rope in ropes)
            recorder.AddStep(RopeRecorder.StepType.ForceRemove, -1, rope.ropeHandle.currentSlot!.id);
        FreeRopes(ropes, isForceFree: true, tweenBombDrop);
    }

    private void FreeRopes(List<RopeObject> ropes, bool isForceFree, bool tweenBombDrop)
    {
        // Every rope is marked before the first notice or animation, so handlers already see the
        // whole group as leaving and the crossing test skips it.
        ropes.ForEach(rope => rope.isWillFree = true);
        RopeEventHelper.OnRopeFreeStart(ropes);
        foreach (var rope in ropes)
        {
            m_FreeingRopeObjectList.Add(rope);
            rope.Node.GetOrAdd<RopeFreeAnimCtrl>().Play(isForceFree, tweenBombDrop, () =>
            {
                RemoveRope(rope);
                runtimeData.OnRemoveRope();
            });
        }
        foreach (var rope in ropes.Where(rope => rope.isBombRope))
            RopeEventHelper.OnRopeBombRemoved(rope.ropeID);
    }

    private void CreateHandleBombs(IEnumerable<int> sortIDs)
    {
        // A sort id without a rope gives null, which OfType drops, so such an entry makes no bomb.
        foreach (var rope in sortIDs.Select(GetRopeBySortID).OfType<RopeObject>())
        {
            var bomb = ropeBombPrefab.Instantiate(rope.ropeHandle.handleBombRoot).Get<RopeHandleBomb>()!;
            bomb.ropeHandle = rope.ropeHandle;
            bomb.RefreshStepShow();
            bomb.SetBombSparkEffActive(true);
            rope.isBombRope = true;
        }
    }
}
