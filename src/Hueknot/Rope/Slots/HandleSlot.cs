using Hueknot.Rope.Objects;

namespace Hueknot.Rope.Slots;

/// <summary>A socket in which a handle can rest.</summary>
public sealed class HandleSlot : Slot
{
    private readonly List<RopeHandle> m_CurrentHandleList = [];

    /// <summary>Where a handle rests, if not on the slot itself.</summary>
    public Node? slotPosObj;

    /// <summary>A moving handle belongs to its old slot until it arrives.</summary>
    public RopeHandle? activeHandle;

    public Vector3 GetSlotPos() => (slotPosObj ?? Node).Position;

    public void AddHandle(RopeHandle handle) => m_CurrentHandleList.Add(handle);

    public void RemoveHandle(RopeHandle handle) => m_CurrentHandleList.Remove(handle);

    protected override void OnDestroy()
    {
        foreach (var handle in m_CurrentHandleList.Where(handle => handle.currentSlot == this))
            handle.currentSlot = null;
        m_CurrentHandleList.Clear();
    }
}
