/*
 * Steers one held handle, m_CurrentRopeHandle, by the pointer. UpdatePlay first lets a new press
 * pick up, move or put down a handle, then follows that press as a drag, and last runs the
 * crossing test. A move to an empty slot is reported through OnMoveStep before the handle is sent,
 * while a handle going back to its own slot costs no step. Subclasses call UpdatePlay and list the
 * ropes that are leaving in m_FreeingRopeObjectList.
 */
using Hueknot.Engine.Input;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope.Rules;

/// <summary>Turns taps and drags into moves, and sees freed ropes out: what normal and challenge levels share.</summary>
public abstract class RopePlayController<T> : RopeSetController<T> where T : RopePlayController<T>
{
    // A press that is both shorter and stiller than these is a tap, and leaves the handle held.
    private const float kDragSeconds = 0.6f;
    private const float kDragDistance = 0.25f;

    protected readonly List<RopeObject> m_FreeingRopeObjectList = [];

    private bool m_IsPress;
    private float m_PressStartTime;
    private Vector3 m_PressStartPos;
    private Vector3 m_PressStartOffset;

    public bool CanDoFinishProcess() => !IsRopeHandleTweening() && m_FreeingRopeObjectList.Count == 0;

    public override void RemoveRope(RopeObject? ropeObj)
    {
        // A rope left in this list would keep CanDoFinishProcess false after it is gone.
        if (ropeObj is not null)
            m_FreeingRopeObjectList.Remove(ropeObj);
        base.RemoveRope(ropeObj);
    }

    public override void RemoveAllRope()
    {
        base.RemoveAllRope();
        m_FreeingRopeObjectList.Clear();
    }

    public void PickUpHandle(RopeHandle handle, Action? onFinish = null)
    {
        Lift(handle, onFinish);
        RopeEventHelper.OnRopeHandlePickUp(handle, handle.currentSlot!);
    }

    /// <summary>Makes a move, which counts as a step from its start.</summary>
    public void PutDownCurrentHandleToEmptyTargetSlot(HandleSlot slot, Action? onFinish = null)
    {
        // With nothing held no step is counted, but onFinish still runs so that the caller can go
        // on.
        if (m_CurrentRopeHandle is not { } held)
        {
            onFinish?.Invoke();
            return;
        }
        OnMoveStep(held, slot);
        Send(held, slot, onFinish);
    }

    protected abstract void OnMoveStep(RopeHandle handle, HandleSlot target);

    protected virtual bool CanHandleRope(RopeObject rope) => true;

    /// <summary>One frame of play: taps, then drags, then the crossing test.</summary>
    protected void UpdatePlay()
    {
        UpdateRopeHandle();
        UpdateRopeHandleDrag(Clock.Delta);
        CheckUnIntersect();
    }

    /// <summary>
    /// FindAll makes a new list, so callers can walk it while ropes are taken out of the shared
    /// one.
    /// </summary>
    protected List<RopeObject> GetLiveRopes() => m_RopeObjectList.FindAll(rope => !rope.isWillFree);

    private bool CanRopePiclUp(RopeHandle handle, HandleSlot slot) =>
        RopeEventHelper.OnRopeHandleCanPiclUpExternalCheck(handle, slot) && CanHandleRope(handle.ropeObj);

    private bool CanRopePutDown(RopeHandle handle, HandleSlot slot) =>
        RopeEventHelper.OnRopeHandleCanPutDownExternalCheck(handle, slot) && CanHandleRope(handle.ropeObj);

    private void UpdateRopeHandle()
    {
        if (IsRopeHandleTweening() || !InputUtil.GetMouseButtonDown(0, ignoreUI: true))
            return;

        var handle = GetRopeHandle(Pointer.Position);
        var slot = GetHandleSlot(Pointer.Position);
        // With no handle held, a tap on a slot stands for the handle in it. With one held, a tap
        // on another handle stands for that handle's slot.
        if (m_CurrentRopeHandle is not { } held)
            TryPickUp(handle ?? slot?.activeHandle);
        else if ((slot ?? handle?.currentSlot) is { } target && CanRopePutDown(held, target))
            TapWhileHolding(held, target);
    }

    private void TryPickUp(RopeHandle? handle)
    {
        if (handle is { ropeObj.isWillFree: false, currentSlot: { } slot } && CanRopePiclUp(handle, slot))
            PickUpHandle(handle);
    }

    private void TapWhileHolding(RopeHandle held, HandleSlot target)
    {
        // An empty slot takes the held handle as a move. A tap on an occupied slot puts the held
        // handle down and then tries to pick up the one there, unless it is the same handle, which
        // would only be lifted again.
        if (target.activeHandle is not { } tapped)
        {
            PutDownCurrentHandleToEmptyTargetSlot(target);
        }
        else if (!tapped.ropeObj.isWillFree)
        {
            PutDownCurrentRopeHandle();
            RopeEventHelper.OnRopeHandlePutDown(tapped, target, isMoveEnd: true);
            if (tapped != held)
                TryPickUp(tapped);
        }
    }

    private void UpdateRopeHandleDrag(float deltaTime)
    {
        // This comes before the guards so that a press is followed to its end even while a handle
        // is tweening or none is held; otherwise m_IsPress would stay set.
        bool isRelease = TrackPress();
        if (IsRopeHandleTweening() || m_CurrentRopeHandle is not { } held)
            return;

        if (m_IsPress)
            held.MoveTowardsX(InputUtil.GetInputMouseWorldPos() + m_PressStartOffset, deltaTime);
        else if (isRelease)
            Release(held, InputUtil.GetInputMouseWorldPos());
    }

    /// <summary>Answers whether a press ended in this frame; one that moves over UI ends there.</summary>
    private bool TrackPress()
    {
        if (m_IsPress)
        {
            m_IsPress = InputUtil.GetMouseButton(0, ignoreUI: true);
            return !m_IsPress;
        }

        if (InputUtil.GetMouseButtonDown(0, ignoreUI: true))
        {
            m_IsPress = true;
            m_PressStartTime = Clock.Time;
            // UpdateRopeHandle has already run in this frame, so a handle that this same press
            // made current counts too. The offset keeps the grip: a handle at X 2 pressed at X 1.8
            // aims 0.2 to the right of the pointer instead of jumping to it.
            if (m_CurrentRopeHandle is { } held)
            {
                m_PressStartPos = InputUtil.GetInputMouseWorldPos();
                m_PressStartOffset = held.Node.Position - m_PressStartPos;
            }
        }
        return false;
    }

    private void Release(RopeHandle held, Vector3 pos)
    {
        // Passing either limit makes a drag, and only X counts as distance. A press of 0.3 seconds
        // that shifts 0.1 is a tap; one of 0.3 seconds that shifts 0.4, or of 0.8 seconds without
        // moving, is a drag.
        if (Clock.Time - m_PressStartTime <= kDragSeconds && MathF.Abs(pos.X - m_PressStartPos.X) <= kDragDistance)
            return;

        // Only an empty slot that the checks allow makes this a counted move; otherwise the handle
        // goes back to the slot it came from.
        if (Facade.sceneController.GetHandleSlot(pos) is { activeHandle: null } slot && CanRopePutDown(held, slot))
            PutDownCurrentHandleToEmptyTargetSlot(slot);
        else
            Send(held, held.currentSlot!, null);
    }

    private void Send(RopeHandle held, HandleSlot slot, Action? onFinish)
    {
        Carry(held, slot, () => RopeEventHelper.OnRopeHandlePutDown(held, slot, isMoveEnd: true), onFinish);
        RopeEventHelper.OnRopeHandlePutDown(held, slot, isMoveEnd: false);
    }
}
