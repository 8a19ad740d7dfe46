using Hueknot.Rope.Levels;

namespace Hueknot.Studio.Braids;

/// <summary>Reads the braid off the shapes of ropes that run steadily downwards, as those of a baked level do.</summary>
internal static class BraidReader
{
    private const int Heights = 500;

    /// <summary>The particles of a level's ropes in the scene's space, in the order of their pins.</summary>
    public static Vector3[][] Shapes(RopeLevelData level) =>
    [
        .. level.ropeDatas!.OrderBy(rope => rope.pinPos.x)
            .Select(rope => Array.ConvertAll(rope.bpData!.positions!, particle => particle.ToVec3() + rope.initPinPos.ToVec3())),
    ];

    public static int SlotCount(RopeLevelData level) => level.sceneData!.handleObjName![^1] - '0';

    public static Braid Read(RopeLevelData level) => Read(Shapes(level), SlotCount(level), out _);

    /// <param name="ropes">In the order of their pins, on a board whose rows are centred on x = 0.</param>
    public static Braid Read(Vector3[][] ropes, int slotCount, out int crossings)
    {
        crossings = 0;
        float firstSlot = RopeBoard.SlotOffset(0, slotCount).X;
        int[] slots = [.. ropes.Select(rope => (int)MathF.Round((rope[^1].X - firstSlot) / RopeBoard.kSlotSpacing)).Order()];
        var braid = new Braid(slotCount, slots);
        for (int step = 1; step <= Heights; step++)
        {
            float y = float.Lerp(ropes[0][0].Y, ropes[0][^1].Y, step / (float)Heights);
            for (int place = 0; place < slots.Length - 1; place++)
            {
                Vector3 left = At(ropes[braid.RopeAt(slots[place])], y), right = At(ropes[braid.RopeAt(slots[place + 1])], y);
                if (left.X <= right.X)
                    continue;

                braid.Exchange(slots[place], slots[place + 1], leftPassesOver: left.Z < right.Z);
                crossings++;
            }
        }

        return braid;
    }

    private static Vector3 At(Vector3[] rope, float y)
    {
        int below = 1;
        while (below < rope.Length - 1 && rope[below].Y > y)
            below++;
        return Vector3.Lerp(rope[below - 1], rope[below], (y - rope[below - 1].Y) / (rope[below].Y - rope[below - 1].Y));
    }
}
