using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Ropes;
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
    /// <summary>A new rope reaches its full height this many particles from either end, before it can cross another.</summary>
    private const float kArchParticles = 2;

    protected abstract RopeLevelType LevelType { get; }

    /// <summary>The new rope lies over every rope that it crosses.</summary>
    public override void CreateRope(int id, PinSlot pinSlot, HandleSlot handleSlot, float thickness)
    {
        int phase = GetUnusedCollidePhase();
        var made = AddRope(rope => rope.CreateWithSlot(id, section, ropeMaterial, pinSlot, handleSlot, phase, thickness));
        LayOverOthers(made.Node.Get<RopeBody>()!);
        OnRopeMade(made);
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

    /// <summary>Arches a new rope. Left flat, it would start inside those it crosses, and weave through them by chance.</summary>
    private void LayOverOthers(RopeBody rope)
    {
        var flat = rope.SaveState();
        float top = solver.Node.GetAllInChildren<RopeBody>().SelectMany(body => body.Particles.ToArray()).Min(point => point.Z);
        int last = flat.Positions.Length - 1;
        rope.Blueprint = flat with { Positions = [.. flat.Positions.Select(Raise)] };

        Vector3 Raise(Vector3 point, int index) =>
            point with { Z = Scalar.Lerp(0, top - 2 * flat.Radius, Math.Min(index, last - index) / kArchParticles) };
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
