/*
 * Checks the shipped levels and challenges against the rules of the game's content. The tables and
 * levels are loaded once into static lists that the tests share. Some tests look at table rows
 * alone, some replay stored solutions on the braid through Play or search for shorter ones, and
 * others run the rope simulation or the baker and compare particle positions.
 */
using Hueknot.Engine.Ropes;
using Hueknot.Engine.Ropes.Simulation;
using Hueknot.Game.Config;
using Hueknot.Rope.Levels;
using Hueknot.Studio.Baking.Levels;
using Hueknot.Studio.Braids;

namespace Hueknot.Tests.Studio.Baking;

/// <summary>Holds the committed content to its rules. Braids are read off the particles in the files.</summary>
public class ShippedLevelTests
{
    private static readonly List<LevelConfig> s_Table = ShippedLevel.Table();
    private static readonly List<LevelChallengeConfig> s_Challenges = ShippedLevel.ChallengeTable();
    /// <summary>
    /// The first hundred entries follow the level table and the challenges come after them, so
    /// tests index by level id minus one, or from 100 on.
    /// </summary>
    private static readonly List<ShippedLevel> s_All = ShippedLevel.All();

    [Fact]
    public void Every_level_has_two_to_five_ropes_of_different_colours_and_none_starts_free() => Assert.All(s_All, level =>
    {
        RopeData[] ropes = level.Data.ropeDatas!;
        Assert.InRange(ropes.Length, 2, 5);
        // There is at least one slot more than ropes: two ropes may have 4 to 6 slots, while five
        // ropes need exactly 6.
        Assert.InRange(level.Braid.SlotCount, Math.Max(4, ropes.Length + 1), 6);
        Assert.Equal(level.Data.sceneData!.colorStyleData!.pinColorStyles, ropes.Select(rope => rope.colorStyle).Distinct());
        Assert.Equal(0, level.Braid.FreeRopes());
    });

    [Fact]
    public void No_two_levels_are_the_same_or_mirror_images()
    {
        HashSet<Braid> seen = [];
        Assert.All(s_All, level =>
        {
            // Negating X swaps left and right, so the ropes are put in reverse order too.
            Vector3[][] mirrored =
                [.. BraidReader.Shapes(level.Data).Reverse().Select(rope => Array.ConvertAll(rope, p => p with { X = -p.X }))];
            // Looked up before the level itself is added, so a level that is its own mirror image
            // is accepted.
            Assert.DoesNotContain(BraidReader.Read(mirrored, level.Braid.SlotCount, out _), seen);
            Assert.True(seen.Add(level.Braid));
        });
    }

    [Fact]
    public void Every_solution_wins_and_none_is_shorter() => Assert.All(s_All, level =>
    {
        Assert.Equal(0, Play(level.Braid, level.Solution).Ropes & level.Goal);
        // With one move fewer than the stored solution the solver must find nothing, so the
        // solution is a shortest one.
        Assert.Null(BraidSolver.Solve(level.Braid, level.Goal, level.Solution.Length - 1));
    });

    [Fact]
    public void A_restored_level_stands_still() => Assert.All(s_All, level =>
    {
        var solver = new RopeSolver();
        Vector3[][] shapes = BraidReader.Shapes(level.Data);
        foreach (var (rope, shape) in level.Data.ropeDatas!.Zip(shapes))
        {
            // Supplies the radius, rest length and particle count; the positions come from the
            // level file. The counts must agree, or the stored shape no longer fits the rope
            // generated for it.
            var blueprint = new RopeBlueprint { Thickness = rope.thickness }
                .Generate(rope.initPinPos.ToVec3(), rope.initHandlePos.ToVec3());
            Assert.Equal(blueprint.ParticleCount, shape.Length);
            solver.Add(new RopeStrand(shape, blueprint.Radius, blueprint.Length * rope.stretchingScale));
        }

        // Half a second at 60 frames a second. By then the solver must be asleep, with no particle
        // more than 0.005 from its stored place.
        for (int frame = 0; frame < 30; frame++)
            solver.Advance(1f / 60);

        Assert.True(solver.IsAsleep, level.Name);
        foreach (var (strand, shape) in solver.Strands.Zip(shapes))
            Assert.InRange(strand.Positions.ToArray().Zip(shape, Vector3.Distance).Max(), 0, 0.005f);
    });

    [Fact]
    public void The_levels_climb_in_waves_and_forgive_less_as_they_go()
    {
        int[] moves = [.. s_Table.Select(row => row.minMoves)];
        Assert.Equal(Enumerable.Range(1, 100), s_Table.Select(row => row.levelId));
        Assert.Equal(s_All[..100].Select(level => level.Solution.Length), moves);
        Assert.True(moves[0] == 1 && moves[^1] >= 10);
        // Sorting the sums must change nothing, so a wave of ten levels takes at least as many
        // moves as the one before. Within a wave the next check demands the opposite: the moves
        // must not simply rise.
        Assert.Equal(moves.Chunk(10).Select(wave => wave.Sum()).Order(), moves.Chunk(10).Select(wave => wave.Sum()));
        Assert.All(moves.Chunk(10), wave => Assert.NotEqual(wave.Order(), wave));
        Assert.All(s_Table[..30], row => Assert.True(row.limitValue - row.minMoves >= 3));
        Assert.All(s_Table[60..], row => Assert.InRange(row.limitValue - row.minMoves, 1, 2));
    }

    [Fact]
    public void The_first_two_levels_fit_their_guides()
    {
        Assert.All([0, 1], slot => Assert.Equal(0, Play(s_All[0].Braid, [new(3, slot)]).Ropes));

        ShippedLevel second = s_All[1];
        Assert.Equal(RopeBoard.Normal.PinSlot(1, second.Braid.RopeCount), second.Data.ropeDatas![1].pinPos.ToVec3());
        // Rope 1 may go to slot 2 or 3 first. Either way the rest is solvable in one move less
        // than the full solution, so neither choice wastes a move.
        Assert.All([2, 3], slot => Assert.NotNull(BraidSolver.Solve(
            Play(second.Braid, [new(second.Braid.SlotOf(1), slot)]), second.Goal, second.Solution.Length - 1)));
    }

    [Fact]
    public void From_level_13_one_level_in_four_has_a_bomb_that_its_solution_frees_in_time()
    {
        List<LevelConfig> bombs = s_Table.FindAll(row => row.ropeStepLimitInfos != null);
        Assert.Equal(13, bombs[0].levelId);
        // Levels 13 to 100 are 88 levels; a quarter of them is 22, and the range allows 3 either
        // way.
        Assert.InRange(bombs.Count, 19, 25);
        Assert.All(bombs, row =>
        {
            ShippedLevel level = s_All[row.levelId - 1];
            LevelRopeStepLimitInfo bomb = Assert.Single(row.ropeStepLimitInfos!);
            Assert.NotEqual(-1, level.Braid.SlotOf(bomb.ropeSortID));
            // SlotOf gives -1 for a rope that is off the board, so the bomb's rope must be gone
            // within the first stepLimit moves of the solution.
            Assert.Equal(-1, Play(level.Braid, level.Solution.Take(bomb.stepLimit)).SlotOf(bomb.ropeSortID));
        });
    }

    [Fact]
    public void Eleven_pictures_take_consecutive_levels()
    {
        var pictures = s_Table.GroupBy(row => row.picName).ToList();
        Assert.Equal([5, 5, 10, 10, 10, 10, 10, 10, 10, 10, 10], pictures.Select(levels => levels.Count()));
        // GroupBy gathers rows that share a picture, so flattening the groups gives back the table
        // only if each picture's levels are neighbours.
        Assert.Equal(s_Table, pictures.SelectMany(levels => levels));
        Assert.All(s_Table, row => Assert.Empty(row.videoName));
    }

    [Fact]
    public void Twenty_challenges_unlock_one_by_one_and_leave_time_to_think()
    {
        int[] unlocks = [.. s_Challenges.Select(row => row.unlockLevelID).Distinct()];
        Assert.Equal((20, 10, 100), (unlocks.Length, unlocks[0], unlocks.Max()));
        Assert.All(s_Challenges.Zip(s_All[100..]), pair =>
        {
            var (row, level) = pair;
            Assert.Equal(1, level.Data.levelType);
            Assert.InRange(Assert.Single(level.Data.sceneData!.deviceDatas!).pinSlotID, 0, level.Braid.RopeCount - 1);
            // The first rank allows at least 3 per move, so a solution of 6 moves needs 18 or
            // more. It must also stay below the second rank, which stays below the time limit.
            Assert.InRange(row.starRank![0], 3 * level.Solution.Length, row.starRank[1] - 1);
            Assert.True(row.starRank[1] < row.limitTime);
        });
    }

    /// <summary>Fails when the simulator or the baker has changed and <c>studio bake</c> has not been run since.</summary>
    [Fact]
    public void The_baker_still_ties_the_shipped_knot()
    {
        Vector3[] shipped = [.. BraidReader.Shapes(s_All[19].Data).SelectMany(rope => rope)];
        // One matching candidate is enough, and its worst particle must lie within 0.02 of the
        // shipped one. Index 19 picks the twentieth level on both sides.
        Assert.Contains(
            Knot.Candidates(Curriculum.Levels.ElementAt(19)),
            knot => knot.Rig.Shapes.SelectMany(rope => rope).Zip(shipped, Vector3.Distance).Max() < 0.02f);
    }

    /// <summary>
    /// Callers play the same level's braid more than once, so the moves made here must not change
    /// the level's own braid.
    /// </summary>
    private static Braid Play(Braid braid, IEnumerable<HandleMove> moves)
    {
        foreach (HandleMove move in moves)
        {
            Assert.True(braid.Allows(move));
            braid.Move(move);
            // Freed ropes leave the board before the next move, so that move is checked against
            // what is left.
            braid.RemoveFreeRopes();
        }

        return braid;
    }
}
