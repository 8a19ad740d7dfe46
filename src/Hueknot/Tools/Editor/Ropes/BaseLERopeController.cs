using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Rules;
using Hueknot.Rope.Slots;
using Hueknot.Tools.Editor.Scenes;

namespace Hueknot.Tools.Editor.Ropes;

/// <summary>The ropes of one of the editor's boards, whose handles the designer moves by clicks to twist them.</summary>
public abstract class BaseLERopeController<T> : RopeSetController<T> where T : BaseLERopeController<T>
{
    protected abstract RopeLevelType LevelType { get; }

    public override void CreateRope(int id, PinSlot pinSlot, HandleSlot handleSlot, float thickness)
    {
        int phase = GetUnusedCollidePhase();
        OnRopeMade(AddRope(rope => rope.CreateWithSlot(id, section, ropeMaterial, pinSlot, handleSlot, phase, thickness)));
    }

    public void LoadRopes(RopeData[]? ropeDatas)
    {
        if (ropeDatas is null)
            return;
        BuildRopes(ropeDatas, colorFromData: true);
        m_RopeObjectList.ForEach(OnRopeMade);
    }

    /// <summary>Null when there are no ropes.</summary>
    public override List<RopeData>? CreateRopeData() =>
        m_RopeObjectList.Count == 0 ? null : m_RopeObjectList.ConvertAll(rope => rope.CreateRopeData());

    /// <summary>Puts the held handle under the pointer.</summary>
    public void MoveHandle()
    {
        if (Camera.Main!.ScreenRay(Pointer.Position).HitsPlaneZ(0, out var point))
            m_CurrentRopeHandle?.SetPositionXY(point);
    }

    protected virtual void OnRopeMade(RopeObject rope)
    {
    }

    protected override void OnUpdate()
    {
        if (LERopeSceneManager.InstanceNotAutoCreate?.currentLevelType != LevelType || LEState.state != LEState.State.None)
            return;
        UpdateRopeHandle();
        if (LEState.runnintType == LEState.EditorRunningType.PlayLevel)
            CheckUnIntersect();
    }

    protected override void FreeRopes(List<RopeObject> ropes)
    {
        ropes.ForEach(rope => rope.isWillFree = true);
        ropes.ForEach(RemoveRope);
    }

    private int GetUnusedCollidePhase() =>
        Enumerable.InfiniteSequence(1, 1).First(phase => m_RopeObjectList.TrueForAll(rope => rope.collidePhase != phase));

    private void UpdateRopeHandle()
    {
        if (IsRopeHandleTweening() || !InputUtil.GetMouseButtonDown(0, ignoreUI: true))
            return;

        var slot = GetHandleSlot(Pointer.Position);
        var handle = GetRopeHandle(Pointer.Position) ?? slot?.activeHandle;
        if (m_CurrentRopeHandle is not { } held)
        {
            if (handle is not null)
                Lift(handle, onFinish: null);
        }
        else if (slot is { activeHandle: null })
        {
            Carry(held, slot, onArrive: null, onFinish: null);
            LEResponse.onRopeHandleMove?.Invoke();
        }
        else if (handle is not null)
        {
            PutDownCurrentRopeHandle();
        }
    }
}
