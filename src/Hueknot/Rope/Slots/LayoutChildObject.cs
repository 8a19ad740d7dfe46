namespace Hueknot.Rope.Slots;

/// <summary>A place for one end of a rope. Ids count from 0, left to right.</summary>
public abstract class Slot : Component
{
    public int id;
}

/// <summary>A row of the slots under its node.</summary>
public abstract class LayoutChildObject<TSlot> : Component where TSlot : Slot
{
    private List<TSlot>? m_SlotList;

    /// <summary>In ascending id order.</summary>
    public IReadOnlyList<TSlot> GetAllSlots()
    {
        InitIfNeed();
        return m_SlotList!;
    }

    public void InitIfNeed() => m_SlotList ??= [.. Node.GetAllInChildren<TSlot>(includeInactive: true).OrderBy(slot => slot.id)];

    public TSlot? GetSlot(int id) => GetAllSlots().FirstOrDefault(slot => slot.id == id);

    /// <summary>The nearest slot; the lower id wins a tie.</summary>
    public TSlot? GetSlot(Vector3 pos) => GetAllSlots().MinBy(slot => Vector3.DistanceSquared(slot.Node.Position, pos));

    protected override void OnCreate() => InitIfNeed();
}
