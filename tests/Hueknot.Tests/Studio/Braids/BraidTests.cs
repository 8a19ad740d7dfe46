/*
 * Checks the braid model by known equalities, BraidSolver against a breadth-first search, and
 * BraidReader by reading back the ropes that a RopeRig lays out from a scramble. Solver and search
 * are both measured through After, which makes one allowed move and then drops the freed ropes.
 * The random seeds are fixed, so a failing round can be repeated.
 */
using Hueknot.Rope.Levels;
using Hueknot.Studio.Baking.Levels;
using Hueknot.Studio.Braids;

namespace Hueknot.Tests.Studio.Braids;

public class BraidTests
{
    [Fact]
    public void A_rope_slides_over_a_crossing_but_not_through_it()
    {
        Assert.Equal(Crossed(1, 2, 1), Crossed(2, 1, 2));
        Assert.Equal(Crossed(1, 2, -1), Crossed(-2, 1, 2));
        // The inner pair -2, 2 undoes itself, and then 1 and -1 do.
        Assert.Equal(Crossed(), Crossed(1, -2, 2, -1));
        Assert.NotEqual(Crossed(1, -2, 1), Crossed(-2, 1, -2));
    }

    /// <summary>
    /// Bit n of the mask stands for rope n: crossing 1 ties ropes 0 and 1, which leaves rope 2, or
    /// 0b100.
    /// </summary>
    [Theory]
    [InlineData(0b111)]
    [InlineData(0b100, 1)]
    [InlineData(0b001, 2, 2)]
    [InlineData(0b000, 1, 2, 2, -1)]
    [InlineData(0b001, 1, 2, 1, -2, -1)]
    // A plait: no two of its ropes are twisted, and yet none is free.
    [InlineData(0b000, 1, -2, 1, -2, 1, -2)]
    public void A_rope_is_free_when_the_braid_splits_on_both_sides(int free, params int[] crossings) =>
        Assert.Equal(free, Crossed(crossings).FreeRopes());

    [Fact]
    public void The_solver_is_as_short_as_a_plain_search()
    {
        var random = new Random(1);
        for (int round = 0; round < 150; round++)
        {
            int ropes = random.Next(2, 6);
            Braid braid = Scramble.Random(random, ropes, random.Next(ropes + 1, 7), random.Next(1, 7)).Braid;
            // Even rounds must free all the ropes, odd ones a single rope picked at random.
            int goal = round % 2 == 0 ? braid.Ropes : 1 << random.Next(ropes);
            braid.RemoveFreeRopes();

            HandleMove[] solution = BraidSolver.Solve(braid, goal, maxMoves: 6)!;

            Assert.Equal(FewestMoves(braid, goal), solution.Length);
            Assert.Equal(0, solution.Aggregate(braid, After).Ropes & goal);
        }
    }

    [Fact]
    public void The_simulator_ties_the_braid_that_the_model_expects()
    {
        var random = new Random(2);
        for (int round = 0; round < 12; round++)
        {
            var scramble = Scramble.Random(random, ropes: 3 + round % 3, slotCount: 6, moveCount: 4 + round);
            Assert.Equal(scramble.Braid, BraidReader.Read(new RopeRig(RopeBoard.Normal, scramble).Shapes, slotCount: 6, out _));
        }
    }

    /// <summary>Three ropes; crossing n swaps the n-th handle with the next, over it, or under it if n is negative.</summary>
    private static Braid Crossed(params int[] crossings)
    {
        var braid = new Braid(4, 0, 1, 2);
        foreach (int crossing in crossings)
            braid.Exchange(Math.Abs(crossing) - 1, Math.Abs(crossing), leftPassesOver: crossing > 0);
        return braid;
    }

    /// <summary>
    /// Changes its parameter, so callers that pass one braid for several moves rely on Braid being
    /// copied as it is passed.
    /// </summary>
    private static Braid After(Braid braid, HandleMove move)
    {
        Assert.True(braid.Allows(move));
        braid.Move(move);
        braid.RemoveFreeRopes();
        return braid;
    }

    private static int FewestMoves(Braid start, int goal)
    {
        int moves = 0;
        // After each pass, reached holds the distinct braids that this number of moves can lead
        // to, so the first one without a goal rope gives the minimum. A goal already free gives 0.
        for (HashSet<Braid> reached = [start]; reached.All(braid => (braid.Ropes & goal) != 0); moves++)
            reached = [.. reached.SelectMany(braid => braid.AllowedMoves().Select(move => After(braid, move)))];
        return moves;
    }
}
