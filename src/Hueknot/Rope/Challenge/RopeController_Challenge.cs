/*
 * Drives a challenge level and sends its freed ropes off. While the status is Playing, OnUpdate
 * updates the play, runs the clock in runtimeData and lets it decide whether the end has come; in
 * WillEnd it passes on how many ropes are still leaving until runtimeData settles the result.
 * Freeing the tank's rope marks the device as free, which wins the level, and releases the other
 * ropes shortly after.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Rules;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope.Challenge;

/// <summary>Runs a challenge level, which is won by freeing the rope at the tank before the time is up.</summary>
public sealed class RopeController_Challenge : RopePlayController<RopeController_Challenge>
{
    public RopeRuntimeData_Challenge runtimeData { get; } = new();

    public void LoadRopes(RopeData[]? ropeDatas, bool colorFromData, float limitTime)
    {
        if (ropeDatas is null)
            return;
        BuildRopes(ropeDatas, colorFromData);
        // Until this has run, the remaining time is 0, and the first Playing frame would end the
        // level.
        runtimeData.InitData(ropeDatas.Length, limitTime);
    }

    public void ForceFreeAllRopes()
    {
        if (GetLiveRopes() is { Count: > 0 } ropes)
            FreeRopes(ropes);
    }

    protected override void OnUpdate()
    {
        if (RopeSceneManager.InstanceNotAutoCreate?.currentLevelType != RopeLevelType.Challenge)
            return;

        if (RopeGameStatus_Challenge.state == RopeGameStatus_Challenge.State.Playing)
        {
            UpdatePlay();
            // A minimised window goes on running frames, and must not run down the clock.
            runtimeData.OnUpdate(Lifecycle.IsPaused ? 0 : Clock.Delta);
            runtimeData.CheckWillEnd();
        }
        else if (RopeGameStatus_Challenge.state == RopeGameStatus_Challenge.State.WillEnd)
        {
            // Comes before ProcessEnd, so if this call frees the tank's rope after the time has
            // run out, the result is still a win.
            CheckUnIntersect();
            runtimeData.ProcessEnd(Clock.Delta, m_FreeingRopeObjectList.Count);
        }
    }

    protected override void OnMoveStep(RopeHandle handle, HandleSlot target) => runtimeData.OnMoveStep();

    protected override void FreeRopes(List<RopeObject> ropes)
    {
        // The flag is set on the whole group before OnRopeFreeStart goes out, so its listeners
        // find it on each rope.
        ropes.ForEach(rope => rope.isWillFree = true);
        var device = SceneController_Challenge.Instance.GetCurrentDeviceObject();
        // Without a tank the id compared with is null, so no rope matches and the device is not
        // marked as free.
        var deviceRope = ropes.Find(rope => rope.GetSortID() == device?.pinSlotID);
        if (deviceRope is not null)
            runtimeData.OnFreeDevice();

        RopeEventHelper.OnRopeFreeStart(ropes);
        foreach (var rope in ropes)
            SeeOut(rope, rope == deviceRope, runtimeData.OnRemoveRope);
        if (deviceRope is not null)
            FreeAllRemainRopesOnWin(0.5f);
    }

    private void FreeAllRemainRopesOnWin(float delay)
    {
        var remaining = GetLiveRopes();
        CoroutineController.DelayDoAction(delay, () =>
        {
            // In the meantime one may have swung free by itself, or gone with the level.
            foreach (var rope in remaining.Intersect(GetLiveRopes()))
            {
                rope.isWillFree = true;
                // With no onRemoved callback, the ropes swept up after the win do not lower
                // remainRopeCount.
                SeeOut(rope, isDeviceRope: false, onRemoved: null);
            }
        });
    }

    private void SeeOut(RopeObject rope, bool isDeviceRope, Action? onRemoved)
    {
        // Listed before the animation starts, so that ProcessEnd counts the rope as leaving from
        // the outset.
        m_FreeingRopeObjectList.Add(rope);
        rope.Node.GetOrAdd<RopeFreeAnimCtrl_Challenge>().Play(isDeviceRope, () =>
        {
            RemoveRope(rope);
            onRemoved?.Invoke();
        });
    }
}
