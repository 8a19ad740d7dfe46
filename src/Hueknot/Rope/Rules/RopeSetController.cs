using System.Collections;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Ropes;
using Hueknot.Framework.Core;
using Hueknot.Framework.Pooling;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Scenes;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope.Rules;

/// <summary>A set of ropes of which one handle at a time can be lifted and moved: what the game and the editor share.</summary>
public abstract class RopeSetController<T> : BaseSceneObjectController<T>, IRopeController where T : RopeSetController<T>
{
    public RopeSpace solver = null!;
    public RopeSection section = null!;
    public Template ropeObjectPrefab = null!;
    public Material ropeMaterial = null!;

    /// <summary>In the order they were made. A freed rope stays until its animation has ended.</summary>
    protected readonly List<RopeObject> m_RopeObjectList = [];

    /// <summary>Held from the start of its pick-up to the start of its put-down.</summary>
    protected RopeHandle? m_CurrentRopeHandle;

    private readonly RopeIntersectChecker m_RopeIntersectChecker = new();
    private bool m_IsRopeHandleMoving;
    private bool m_IsRopeHandlePickUping;
    private bool m_IsRopeHandlePutDowning;

    public IReadOnlyList<RopeObject> Ropes => m_RopeObjectList;

    public bool IsRopeHandleTweening() => m_IsRopeHandleMoving || m_IsRopeHandlePickUping || m_IsRopeHandlePutDowning;

    public bool CanCheckUnIntersect() => m_CurrentRopeHandle is null && !IsRopeHandleTweening();

    public void RefreshRopeColor() => m_RopeObjectList.ForEach(rope => rope.RefreshColor());

    public virtual void CreateRope(int id, PinSlot pinSlot, HandleSlot handleSlot, float thickness)
    {
    }

    public virtual List<RopeData>? CreateRopeData() => null;

    public virtual void RemoveRope(RopeObject? ropeObj)
    {
        if (ropeObj is null)
            return;
        if (m_CurrentRopeHandle?.ropeObj == ropeObj)
            m_CurrentRopeHandle = null;
        m_RopeObjectList.Remove(ropeObj);
        ropeObj.DestroyRope();
    }

    public virtual void RemoveAllRope()
    {
        m_RopeObjectList.ForEach(rope => rope.DestroyRope());
        m_RopeObjectList.Clear();
        m_CurrentRopeHandle = null;
        m_IsRopeHandleMoving = m_IsRopeHandlePickUping = m_IsRopeHandlePutDowning = false;
    }

    /// <summary>Puts the held handle back into its own slot, unless it is moving. It is no step, and raises no notice.</summary>
    public void PutDownCurrentRopeHandle()
    {
        if (m_CurrentRopeHandle is not { } held || IsRopeHandleTweening())
            return;
        held.ResetPositionX();
        Lower(held, null);
    }

    protected static RopeHandle? GetRopeHandle(Vector2 screenPos, bool useSmallCollider = false) => useSmallCollider
        ? InputUtil.Pick(screenPos, LayerDefine.RopeHandle_Small)?.Parent?.Get<RopeHandle>()
        : InputUtil.Pick(screenPos, LayerDefine.RopeHandle)?.Get<RopeHandle>();

    protected static HandleSlot? GetHandleSlot(Vector2 screenPos) =>
        InputUtil.Pick(screenPos, LayerDefine.RopeHandleSlot)?.Get<HandleSlot>();

    /// <summary>Replaces the ropes by those of a level file.</summary>
    protected void BuildRopes(RopeData[] ropeDatas, bool colorFromData)
    {
        RemoveAllRope();
        foreach (var (id, data) in ropeDatas.Index())
            AddRope(rope => rope.CreateWithData(id, section, ropeMaterial, data, colorFromData));
    }

    /// <summary>Makes a rope from the template and runs its build to the end at once.</summary>
    protected RopeObject AddRope(Func<RopeObject, IEnumerator> build)
    {
        var rope = ropeObjectPrefab.Instantiate(solver.Node).Get<RopeObject>()!;
        new CoroutineInfo(build(rope)).ExecuteToEnd();
        m_RopeObjectList.Add(rope);
        return rope;
    }

    /// <summary>Once every handle is at rest, hands the ropes that cross no other to <see cref="FreeRopes"/>.</summary>
    protected void CheckUnIntersect()
    {
        if (!CanCheckUnIntersect())
            return;
        var freeRopes = ListPool<RopeObject>.Pop();
        m_RopeIntersectChecker.Check(m_RopeObjectList, ref freeRopes);
        freeRopes.ForEach(static rope => rope.SetAside());
        if (freeRopes.Count > 0)
            FreeRopes(freeRopes);
        ListPool<RopeObject>.Push(freeRopes);
    }

    /// <param name="ropes">Only lent for the call.</param>
    protected abstract void FreeRopes(List<RopeObject> ropes);

    protected void Lift(RopeHandle handle, Action? onFinish)
    {
        m_IsRopeHandlePickUping = true;
        m_CurrentRopeHandle = handle;
        handle.PickUp(() =>
        {
            m_IsRopeHandlePickUping = false;
            onFinish?.Invoke();
        });
    }

    /// <summary>Glides the held handle over <paramref name="slot"/> and lowers it there.</summary>
    /// <param name="onArrive">Runs when it starts to sink.</param>
    /// <param name="onFinish">Runs when it is down.</param>
    protected void Carry(RopeHandle held, HandleSlot slot, Action? onArrive, Action? onFinish)
    {
        m_IsRopeHandleMoving = true;
        held.TweenToSlot(slot, () =>
        {
            m_IsRopeHandleMoving = false;
            Lower(held, onFinish);
            onArrive?.Invoke();
        });
    }

    private void Lower(RopeHandle held, Action? onFinish)
    {
        m_IsRopeHandlePutDowning = true;
        m_CurrentRopeHandle = null;
        held.PutDown(() =>
        {
            m_IsRopeHandlePutDowning = false;
            onFinish?.Invoke();
        });
    }
}
