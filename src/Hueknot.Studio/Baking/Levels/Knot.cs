using Hueknot.Studio.Braids;

namespace Hueknot.Studio.Baking.Levels;

/// <summary>A knot that fits a plan, with a shortest solution.</summary>
/// <param name="MarkedRope">The rope with the bomb or the tank, if the plan has one.</param>
internal sealed record Knot(LevelPlan Plan, Scramble Scramble, HandleMove[] Solution, int MarkedRope)
{
    private const int WantedCandidates = 10;
    private const int MaxAttempts = 20_000;

    /// <summary>The knot as tied on the simulator.</summary>
    public RopeRig Rig { get; } = new(Plan.Board, Scramble);

    /// <summary>Different knots that fit <paramref name="plan"/>, the best first.</summary>
    public static List<Knot> Candidates(LevelPlan plan)
    {
        if (plan.Given is { } given)
            return [new Knot(plan, given, BraidSolver.Solve(given.Braid, given.Braid.Ropes, plan.Moves)!, Braid.NoRope)];

        var random = new Random(plan.Seed);
        List<Knot> knots = [];
        for (int attempt = 0; attempt < MaxAttempts && knots.Count < WantedCandidates; attempt++)
        {
            // A challenge is won before its whole knot is undone.
            var scramble = Scramble.Random(random, plan.Ropes, plan.Slots, plan.Moves + (plan.IsChallenge ? 2 : 0));
            bool isNew = IsWorthSolving(scramble) && !knots.Any(knot => knot.Resembles(scramble));
            if (isNew && Fit(plan, scramble, random) is { } fitting)
                knots.Add(fitting);
        }

        return [.. knots.Where(knot => knot.Rig.IsAtRest).OrderBy(knot => knot.Rank())];
    }

    /// <summary>The same braid or its mirror image, wherever the handles stand.</summary>
    public bool Resembles(Scramble other) =>
        Scramble.Braid.WindsLike(other.Braid) || Scramble.Braid.WindsLike(other.Mirrored().Braid);

    /// <summary>The number of moves of <paramref name="solution"/> after which <paramref name="rope"/> is free.</summary>
    public static int MovesToFree(Braid braid, HandleMove[] solution, int rope) =>
        1 + Array.FindIndex(solution, move =>
        {
            braid.Move(move);
            return (braid.RemoveFreeRopes() >> rope & 1) != 0;
        });

    /// <summary>Lowest for a knot that shows a crossing for each move it takes, and hides little rope at each.</summary>
    private (int MissingCrossings, float ClutterPerCrossing) Rank()
    {
        BraidReader.Read(Rig.Shapes, Plan.Slots, out int crossings);
        return (Math.Max(0, Plan.Moves - crossings), Rig.Clutter() / (float)crossings);
    }

    /// <summary>One knot of all ropes, whose moves go into crossings rather than into making room.</summary>
    private static bool IsWorthSolving(Scramble scramble) =>
        scramble.Braid.CountGroups() == 1 && scramble.Crossings >= scramble.Moves.Length;

    private static Knot? Fit(LevelPlan plan, Scramble scramble, Random random)
    {
        Braid braid = scramble.Braid;
        int marked = plan.IsChallenge ? random.Next(plan.Ropes) : Braid.NoRope;
        HandleMove[]? solution = BraidSolver.Solve(braid, plan.IsChallenge ? 1 << marked : braid.Ropes, plan.Moves);
        if (solution?.Length != plan.Moves)
            return null;

        if (plan.HasBomb)
        {
            // A bomb is a puzzle only if it goes off before the level would be over anyway, and not if any move defuses it.
            int Due(int rope) => MovesToFree(braid, solution, rope);
            marked = Enumerable.Range(0, plan.Ropes).Where(rope => Due(rope) > 1).MinBy(Due);
            if (Due(marked) == plan.Moves)
                return null;
        }

        return new Knot(plan, scramble, solution, marked);
    }
}
