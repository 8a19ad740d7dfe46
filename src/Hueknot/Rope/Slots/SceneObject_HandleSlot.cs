namespace Hueknot.Rope.Slots;

/// <summary>The row of sockets.</summary>
public sealed class SceneObject_HandleSlot : LayoutChildObject<HandleSlot>
{
    /// <summary>The distance between neighbours; 0 with fewer than two slots.</summary>
    public float GetSlotLayoutSpace() =>
        GetAllSlots() is [var first, var second, ..] ? MathF.Abs(first.Node.Position.X - second.Node.Position.X) : 0;

    public bool GetSlotMinMaxPos(ref Vector3 min, ref Vector3 max)
    {
        var slots = GetAllSlots();
        (min, max) = slots.Count == 0 ? default : (slots[0].Node.Position, slots[^1].Node.Position);
        return slots.Count > 0;
    }
}
