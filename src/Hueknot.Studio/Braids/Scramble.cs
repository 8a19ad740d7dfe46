namespace Hueknot.Studio.Braids;

/// <summary>A way to tie a knot: straight ropes with their handles in <c>StartSlots</c>, and the moves made from there.</summary>
internal sealed class Scramble
{
    public Scramble(int slotCount, int[] startSlots, HandleMove[] moves)
    {
        (StartSlots, Moves) = (startSlots, moves);
        var braid = new Braid(slotCount, startSlots);
        foreach (HandleMove move in moves)
            Crossings += braid.Move(move);
        Braid = braid;
    }

    public int[] StartSlots { get; }

    public HandleMove[] Moves { get; }

    public Braid Braid { get; }

    /// <summary>The crossings that the moves make. Tension may pull some of them out again.</summary>
    public int Crossings { get; }

    /// <summary>Random moves, never of the same rope twice running.</summary>
    public static Scramble Random(Random random, int ropes, int slotCount, int moveCount)
    {
        int[] slots = [.. Enumerable.Range(0, slotCount)];
        random.Shuffle(slots);
        int[] startSlots = [.. slots.Take(ropes).Order()];
        var moves = new HandleMove[moveCount];
        for (int i = 0; i < moveCount; i++)
        {
            int handle, hole = random.Next(ropes, slotCount);
            do
                handle = random.Next(ropes);
            while (i > 0 && slots[handle] == moves[i - 1].To);

            moves[i] = new HandleMove(slots[handle], slots[hole]);
            (slots[handle], slots[hole]) = (slots[hole], slots[handle]);
        }

        return new Scramble(slotCount, startSlots, moves);
    }

    /// <summary>The same knot with left and right exchanged.</summary>
    public Scramble Mirrored()
    {
        int last = Braid.SlotCount - 1;
        return new Scramble(
            Braid.SlotCount,
            [.. StartSlots.Select(slot => last - slot).Order()],
            [.. Moves.Select(move => new HandleMove(last - move.From, last - move.To))]);
    }
}
