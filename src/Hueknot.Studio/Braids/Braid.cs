using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hueknot.Studio.Braids;

/// <summary>
/// A board as a braid: which rope's handle is in which slot, and exactly how the ropes wind round each other. Two braids are
/// equal when one can be pulled into the shape of the other. A rope is known by its pin slot, and a set of ropes is a bit mask.
/// </summary>
/// <remarks>
/// The braid is kept as Dynnikov coordinates, one pair for each handle from left to right. They describe what the braid does
/// to a set of nested loops, which tells any two braids apart; a rope that winds round no other has the pair (0, 1).
/// </remarks>
internal struct Braid : IEquatable<Braid>
{
    public const int MaxRopes = 5;
    public const int MaxSlots = 6;
    public const int NoRope = -1;

    private Coordinates m_Coordinates;
    private Slots m_Slots;
    private Twists m_Twists;

    /// <summary>Ropes that wind round no other, whose handles are in <paramref name="handleSlots"/> from left to right.</summary>
    public Braid(int slotCount, params ReadOnlySpan<int> handleSlots)
    {
        SlotCount = slotCount;
        ((Span<sbyte>)m_Slots).Fill(NoRope);
        for (int rope = 0; rope < handleSlots.Length; rope++)
        {
            m_Slots[handleSlots[rope]] = (sbyte)rope;
            m_Coordinates[rope] = (0, 1);
            Ropes |= 1 << rope;
        }
    }

    public int SlotCount { get; }

    /// <summary>The ropes still on the board.</summary>
    public int Ropes { get; private set; }

    public readonly int RopeCount => BitOperations.PopCount((uint)Ropes);

    public readonly int RopeAt(int slot) => m_Slots[slot];

    public readonly int SlotOf(int rope) => ((ReadOnlySpan<sbyte>)m_Slots).IndexOf((sbyte)rope);

    /// <summary>Half turns of two ropes round each other; positive when the one that goes to the right lies on top.</summary>
    public readonly int TwistOf(int rope, int other) => m_Twists[TwistIndex(rope, other)];

    public readonly bool Allows(HandleMove move) => RopeAt(move.From) != NoRope && RopeAt(move.To) == NoRope;

    public readonly List<HandleMove> AllowedMoves()
    {
        List<HandleMove> moves = [];
        for (int pair = 0; pair < SlotCount * SlotCount; pair++)
        {
            var move = new HandleMove(pair / SlotCount, pair % SlotCount);
            if (Allows(move))
                moves.Add(move);
        }

        return moves;
    }

    /// <summary>Carries a handle over every rope on its way, and answers how many those were.</summary>
    public int Move(HandleMove move)
    {
        int rope = RopeAt(move.From), direction = Math.Sign(move.To - move.From), place = PlaceOf(move.From), passed = 0;
        for (int slot = move.From + direction; slot != move.To; slot += direction)
        {
            if (RopeAt(slot) == NoRope)
                continue;

            Cross(Math.Min(place, place + direction), direction);
            m_Twists[TwistIndex(rope, RopeAt(slot))] += (sbyte)direction;
            place += direction;
            passed++;
        }

        (m_Slots[move.From], m_Slots[move.To]) = (NoRope, (sbyte)rope);
        return passed;
    }

    /// <summary>Lets two handles with none between them change slots.</summary>
    public void Exchange(int leftSlot, int rightSlot, bool leftPassesOver)
    {
        int sign = leftPassesOver ? 1 : -1;
        Cross(PlaceOf(leftSlot), sign);
        m_Twists[TwistIndex(RopeAt(leftSlot), RopeAt(rightSlot))] += (sbyte)sign;
        (m_Slots[leftSlot], m_Slots[rightSlot]) = (m_Slots[rightSlot], m_Slots[leftSlot]);
    }

    /// <summary>The ropes that need cross no other: the braid splits on both sides of each.</summary>
    public readonly int FreeRopes()
    {
        int free = 0, place = 0;
        long excess = 0;
        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (RopeAt(slot) == NoRope)
                continue;

            bool splitsBefore = excess == 0;
            excess += m_Coordinates[place++].B - 1;
            if (splitsBefore && excess == 0)
                free |= 1 << RopeAt(slot);
        }

        return free;
    }

    /// <summary>How many separate knots and free ropes lie side by side.</summary>
    public readonly int CountGroups()
    {
        int groups = 0;
        long excess = 0;
        for (int place = 0; place < RopeCount; place++)
        {
            excess += m_Coordinates[place].B - 1;
            groups += excess == 0 ? 1 : 0;
        }

        return groups;
    }

    /// <summary>Takes the free ropes off the board, which opens their slots, and answers which they were.</summary>
    public int RemoveFreeRopes()
    {
        int free = FreeRopes(), place = 0, kept = 0;
        if (free == 0)
            return 0;

        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (RopeAt(slot) == NoRope)
                continue;

            if ((free >> RopeAt(slot) & 1) == 0)
                m_Coordinates[kept++] = m_Coordinates[place];
            else
                m_Slots[slot] = NoRope;
            place++;
        }

        m_Coordinates[kept..].Clear();
        Ropes &= ~free;
        return free;
    }

    /// <summary>The same ropes wound the same way, wherever their handles stand.</summary>
    public readonly bool WindsLike(in Braid other) =>
        Ropes == other.Ropes && Bytes(m_Coordinates).SequenceEqual(Bytes(other.m_Coordinates));

    public readonly bool Equals(Braid other) =>
        SlotCount == other.SlotCount && ((ReadOnlySpan<sbyte>)m_Slots).SequenceEqual(other.m_Slots) && WindsLike(other);

    public override readonly bool Equals(object? obj) => obj is Braid other && Equals(other);

    public override readonly int GetHashCode()
    {
        const long mixer = unchecked((long)0x9E3779B97F4A7C15);
        long hash = 0;
        foreach (var (a, b) in m_Coordinates)
            hash = ((hash + a) * mixer + b) * mixer;
        foreach (sbyte rope in m_Slots)
            hash = (hash + rope) * mixer;
        return hash.GetHashCode();
    }

    private static ReadOnlySpan<byte> Bytes(ReadOnlySpan<(long, long)> coordinates) => MemoryMarshal.AsBytes(coordinates);

    private static int TwistIndex(int rope, int other) => Math.Min(rope, other) * MaxRopes + Math.Max(rope, other);

    /// <summary>The number of handles to the left of a slot.</summary>
    private readonly int PlaceOf(int slot) => slot - ((ReadOnlySpan<sbyte>)m_Slots)[..slot].Count((sbyte)NoRope);

    /// <summary>Swaps the handles at <paramref name="place"/> and after it; the left one passes over if the sign is 1.</summary>
    private void Cross(int place, int sign)
    {
        // The opposite crossing is the same rule with the signs of the first coordinates turned.
        long a1 = sign * m_Coordinates[place].A, b1 = m_Coordinates[place].B;
        long a2 = sign * m_Coordinates[place + 1].A, b2 = m_Coordinates[place + 1].B;
        checked
        {
            long z = a1 - Minus(b1) - a2 + Plus(b2);
            m_Coordinates[place] = (sign * (a1 + Plus(b1) + Plus(Plus(b2) - z)), b2 - Plus(z));
            m_Coordinates[place + 1] = (sign * (a2 + Minus(b2) + Minus(Minus(b1) + z)), b1 + Plus(z));
        }

        static long Plus(long value) => Math.Max(value, 0);
        static long Minus(long value) => Math.Min(value, 0);
    }

    [InlineArray(MaxRopes)]
    private struct Coordinates
    {
        private (long A, long B) m_First;
    }

    [InlineArray(MaxSlots)]
    private struct Slots
    {
        private sbyte m_First;
    }

    [InlineArray(MaxRopes * MaxRopes)]
    private struct Twists
    {
        private sbyte m_First;
    }
}
