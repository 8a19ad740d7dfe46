/*
 * Sets the colours of the row of taps from a level's names, from one style or at random, each time
 * through PinSlot.SetColorStyle, which also turns the tap back to angle 0.
 */
using Hueknot.Rope.Levels;

namespace Hueknot.Rope.Slots;

/// <summary>The row of taps.</summary>
public sealed class SceneObject_PinSlot : LayoutChildObject<PinSlot>
{
    public void SetSlotsColorStyle(RopeSceneColorStyleData? data)
    {
        // Zip ends with the shorter side, so null data changes nothing and surplus slots keep
        // their colour.
        foreach (var (slot, name) in GetAllSlots().Zip(data?.pinColorStyles ?? []))
            slot.SetColorStyle(RopeColorStyles.Parse(name));
    }

    public void SetSlotsColorStyle(RopeColorStyle style)
    {
        foreach (var slot in GetAllSlots())
            slot.SetColorStyle(style);
    }

    /// <summary>No colour repeats before all five have been used.</summary>
    public void RandomSlotsColorStyle()
    {
        var bag = new List<RopeColorStyle>();
        foreach (var slot in GetAllSlots())
        {
            if (bag.Count == 0)
                bag.AddRange(Enum.GetValues<RopeColorStyle>());
            int index = Random.Shared.Next(bag.Count);
            slot.SetColorStyle(bag[index]);
            bag.RemoveAt(index);
        }
    }
}
