/*
 * Ties a pin and its slot to each other, so that the slot's activePin names the pin that took it
 * last.
 */
using Hueknot.Rope.Slots;

namespace Hueknot.Rope.Objects;

/// <summary>The fixed end of a rope.</summary>
public sealed class RopePin : Component
{
    public RopeObject ropeObj = null!;
    public PinSlot? currentSlot;

    public void SetSlot(PinSlot? slot, bool applyPos)
    {
        if (slot is null)
            return;
        // The old slot is released before the new one is claimed, so setting the same slot twice
        // still leaves it taken.
        currentSlot?.activePin = null;
        currentSlot = slot;
        slot.activePin = this;
        if (applyPos)
            SetPosition(slot.Node.Position);
    }

    public void SetPosition(Vector3 pos) => Node.Position = pos;

    public void OnRopeDestroy()
    {
        if (currentSlot?.activePin == this)
            currentSlot.activePin = null;
    }
}
