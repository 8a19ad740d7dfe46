namespace Hueknot.Studio.Braids;

/// <summary>Finds a shortest way to free ropes, by deepening a search that a lower bound cuts short.</summary>
internal sealed class BraidSolver
{
    private readonly int m_Goal;
    private readonly List<HandleMove> m_Path = [];

    /// <summary>The largest number of moves known not to be enough for a braid.</summary>
    private readonly Dictionary<Braid, int> m_NotEnough = [];

    private BraidSolver(int goal) => m_Goal = goal;

    /// <summary>The fewest moves that free every rope in <paramref name="goal"/>; null if that takes more than allowed.</summary>
    public static HandleMove[]? Solve(Braid braid, int goal, int maxMoves)
    {
        var solver = new BraidSolver(goal);
        braid.RemoveFreeRopes();
        for (int moves = 0; moves <= maxMoves; moves++)
        {
            if (solver.Search(braid, moves, justMoved: Braid.NoRope))
                return [.. Enumerable.Reverse(solver.m_Path)];
        }

        return null;
    }

    private bool Search(in Braid braid, int movesLeft, int justMoved)
    {
        if ((braid.Ropes & m_Goal) == 0)
            return true;
        if (movesLeft == 0 || LowerBound(braid) > movesLeft || m_NotEnough.GetValueOrDefault(braid) >= movesLeft)
            return false;

        for (int from = 0; from < braid.SlotCount; from++)
        {
            // Two moves of one rope make one move, so no shortest solution has them, and skipping them hides none.
            int rope = braid.RopeAt(from);
            if (rope == Braid.NoRope || rope == justMoved)
                continue;

            for (int to = 0; to < braid.SlotCount; to++)
            {
                if (braid.RopeAt(to) != Braid.NoRope)
                    continue;

                Braid next = braid;
                next.Move(new HandleMove(from, to));
                bool openedSlots = next.RemoveFreeRopes() != 0;
                if (Search(next, movesLeft - 1, openedSlots ? Braid.NoRope : rope))
                {
                    m_Path.Add(new HandleMove(from, to));
                    return true;
                }
            }
        }

        m_NotEnough[braid] = movesLeft;
        return false;
    }

    /// <summary>Twisted ropes come apart only by taking turns, the upper first. A rope owes what its worst pair asks.</summary>
    private int LowerBound(in Braid braid)
    {
        Span<int> owed = stackalloc int[Braid.MaxRopes];
        for (int left = 0; left < Braid.MaxRopes; left++)
        {
            for (int right = left + 1; right < Braid.MaxRopes; right++)
            {
                int twist = braid.TwistOf(left, right), turns = Math.Abs(twist);
                if (turns == 0 || (m_Goal & (1 << left | 1 << right)) == 0)
                    continue;

                int byLeft = (turns + (twist > 0 ? 1 : 0)) / 2;
                owed[left] = Math.Max(owed[left], byLeft);
                owed[right] = Math.Max(owed[right], turns - byLeft);
            }
        }

        int total = 0;
        foreach (int moves in owed)
            total += moves;
        return total;
    }
}
