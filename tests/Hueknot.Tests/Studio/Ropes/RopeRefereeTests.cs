/*
 * Has a RopeReferee play the shipped solutions and random moves and expects its Disagreements to
 * stay empty, save in the last test, which spoils a level so that one must turn up.
 */
using Hueknot.Rope.Levels;
using Hueknot.Studio.Braids;
using Hueknot.Studio.Ropes;

namespace Hueknot.Tests.Studio.Ropes;

public class RopeRefereeTests : HostedTest
{
    private RopeReferee Referee => field ??= new RopeReferee(new RopeTable(Host), new Random(7));

    [IsolatedFact]
    public void Every_shipped_solution_frees_its_ropes_by_pointer()
    {
        int won = ShippedLevel.All().Count(Referee.Solve);

        Assert.Empty(Referee.Disagreements);
        Assert.Equal(120, won);
    }

    [IsolatedFact]
    public void The_game_and_the_model_agree_on_rough_random_play()
    {
        Referee.PlayAtRandom(moves: 300);

        Assert.Empty(Referee.Disagreements);
    }

    [IsolatedFact]
    public void Ropes_that_pass_through_each_other_are_found_out()
    {
        ShippedLevel level = ShippedLevel.All().First(level => level.Braid.RopeCount == 2 && level.Solution.Length == 2);
        // Ropes of one phase pass through each other in the game, which then frees ropes that the
        // model still holds crossed.
        foreach (RopeData rope in level.Data.ropeDatas!)
            rope.phase = 1;

        Assert.False(Referee.Solve(level));
        Assert.Contains("the game freed ropes", Assert.Single(Referee.Disagreements));
    }
}
