using Hueknot.Studio.Braids;

namespace Hueknot.Studio.Ropes;

/// <summary>Plays shipped levels on the real controllers, and holds the game's verdicts against the model's.</summary>
internal sealed class RopeReferee(RopeTable table, Random random)
{
    /// <summary>A rope that is free in the braid must be seen free within this time.</summary>
    private const float VerdictSeconds = 0.5f;

    private const int MostWrongMovesInARow = 25;

    private readonly RestlessHand m_Hand = new(table.Driver, random);

    public int Moves { get; private set; }

    /// <summary>Each names the level and the moves that led to it.</summary>
    public List<string> Disagreements { get; } = [];

    /// <summary>The longest that the game took to see a free rope, in seconds.</summary>
    public float SlowestVerdict { get; private set; }

    /// <summary>Tightens and then undoes the knots of random levels, until it has made that many moves.</summary>
    public void PlayAtRandom(int moves, Action? afterLevel = null)
    {
        List<ShippedLevel> levels = ShippedLevel.All();
        while (Moves < moves)
        {
            Play(levels[random.Next(levels.Count)], random.Next(MostWrongMovesInARow + 1), slipChance: 0.25f, stopAt: moves);
            afterLevel?.Invoke();
        }
    }

    /// <summary>Plays a level's own solution, and answers whether the game agreed with the model up to the win.</summary>
    public bool Solve(ShippedLevel level) => Play(level, wrongMoves: 0, slipChance: 0, stopAt: int.MaxValue);

    /// <summary>The solution by rope instead of by slot, which keeps it good when ropes leave sooner than in it.</summary>
    private static Stack<(int Rope, int To)> WayOut(ShippedLevel level)
    {
        Braid braid = level.Braid;
        List<(int, int)> way = [];
        foreach (HandleMove move in level.Solution)
        {
            way.Insert(0, (braid.RopeAt(move.From), move.To));
            braid.Move(move);
            braid.RemoveFreeRopes();
        }

        return new(way);
    }

    private bool Play(ShippedLevel level, int wrongMoves, float slipChance, int stopAt)
    {
        table.Load(level.Data);
        table.Host.StepSeconds(VerdictSeconds);
        Braid braid = level.Braid;
        Stack<(int Rope, int To)> wayOut = WayOut(level);
        for (string record = ""; (braid.Ropes & level.Goal) != 0 && Moves < stopAt;)
        {
            bool isWrong = wrongMoves-- > 0 || random.NextSingle() < slipChance;
            HandleMove move = isWrong ? WrongMove(braid, wayOut) : RightMove(braid, wayOut);
            table.Host.StepUntil(() => RopeTable.RopeAt(move.To) == Braid.NoRope);
            m_Hand.Make(move, braid);
            record += move;
            Moves++;

            bool hasArrived = RopeTable.RopeAt(move.To) == braid.RopeAt(move.From);
            braid.Move(move);
            braid.RemoveFreeRopes();
            int free = level.Braid.Ropes & ~braid.Ropes;
            if (hasArrived && Agrees(free, lingers: (braid.Ropes & level.Goal) != 0))
                continue;

            string refusal = hasArrived ? "" : ", and it did not take the last move";
            Disagreements.Add($"{level.Name} after {record}: the game freed ropes {table.Freed:b5}, not {free:b5}{refusal}");
            return false;
        }

        return true;
    }

    private HandleMove WrongMove(in Braid braid, Stack<(int Rope, int To)> wayOut)
    {
        List<HandleMove> moves = braid.AllowedMoves();
        HandleMove move = moves[random.Next(moves.Count)];
        wayOut.Push((braid.RopeAt(move.From), move.From));
        return move;
    }

    private static HandleMove RightMove(in Braid braid, Stack<(int Rope, int To)> wayOut)
    {
        while (braid.SlotOf(wayOut.Peek().Rope) < 0)
            wayOut.Pop();
        var (rope, to) = wayOut.Pop();
        return new HandleMove(braid.SlotOf(rope), to);
    }

    /// <param name="lingers">Now and then the ropes are left to swing, in case the game frees one that it should not.</param>
    private bool Agrees(int free, bool lingers)
    {
        float start = Clock.Time;
        while (table.Freed != free && Clock.Time - start < VerdictSeconds)
            table.Host.Step();
        SlowestVerdict = MathF.Max(SlowestVerdict, Clock.Time - start);
        if (table.Freed == free && lingers)
            table.Host.StepSeconds(random.Next(4) == 0 ? VerdictSeconds : 1f / 60);
        return table.Freed == free;
    }
}
