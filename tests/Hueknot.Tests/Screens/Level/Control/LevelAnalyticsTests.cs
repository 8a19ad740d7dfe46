/*
 * Checks the analytics events sent as a level is entered, won, lost, helped or restarted, and the
 * sound and vibration of a move. StartPairs fixes the level's table before the game opens it,
 * Driver plays strings of slot digits, and Funnel and BestSolutions turn the recorded events into
 * ordered text to compare. Events pile up during a test, so one that moves on to another level
 * clears them first.
 */
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Popups.Losing;
using Hueknot.Screens.Popups.Settings;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Tests.Screens.Level.Control;

/// <summary>Plays level 11 with two crossed pairs for its knot, which "02" and "50" free.</summary>
public class LevelAnalyticsTests : RecordedGameTest
{
    /// <summary>
    /// An event without an amount leaves a space after its action, which Trim removes: "show "
    /// becomes "show", while "success 4" is kept.
    /// </summary>
    private string[] Funnel => [.. Reported("act_level_funnel", "e_action", "e_amount").Select(line => line.Trim())];

    private string[] BestSolutions => Reported("act_best_solution", "e_number", "e_amount", "e_quantity", "e_result");

    /// <summary>
    /// "0250" is two moves out of six, so 4 are spare. Two moves do not beat a minMoves of 2, and
    /// nothing is reported; they do beat 3, so the solution is sent with its moves.
    /// </summary>
    [IsolatedTheory]
    [InlineData(2, null)]
    [InlineData(3, "11 6 2 0250")]
    public void AWinReportsItsSpareMovesAndASolutionShorterThanTheTables(int minMoves, string? best)
    {
        StartPairs(level => level.minMoves = minMoves);

        Driver.Play("0250").AwaitHome();

        Assert.Equal(["show", "start", "success 4"], Funnel);
        string picture = DataHelper.GetLevelConfig(11)!.picName;
        Assert.All(Reported("act_level_funnel", "e_number", "e_type", "e_scenes"),
            sent => Assert.Equal($"11 general {picture}", sent));
        // The time is sent with the success, and left empty for show and start.
        Assert.Equal([false, false, true], Reported("act_level_funnel", "e_quantity").Select(time => time != ""));
        Assert.Equal(best, BestSolutions.SingleOrDefault());
    }

    /// <summary>
    /// The level is lost after the single move "02", either because the limit is 1 or because the
    /// bomb allows one step. With minMoves at 9 the short solution would count as a best one, so
    /// its absence comes from the help.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false, "failed", "add_moves")]
    [InlineData(true, "bomb_failed", "remove_bomb")]
    public void AWinWithHelpReportsNeither(bool hasBomb, string loss, string help)
    {
        StartPairs(level =>
        {
            (level.minMoves, level.limitValue) = (9, hasBomb ? 6 : 1);
            level.ropeStepLimitInfos = hasBomb ? [new() { ropeSortID = 2, stepLimit = 1 }] : null;
        });

        Host.Tap(Driver.Play("02").Await<Panel_OutOfMovesTipView>().okBtn);
        EndVideo(watched: true);
        Host.StepSeconds(1);
        Driver.AwaitPlay().Play("50").AwaitHome();

        Assert.Equal(["show", "start", loss, help, "success"], Funnel);
        Assert.Empty(BestSolutions);
    }

    /// <summary>
    /// The move and the hammer before the restart must not count afterwards. A remembered move
    /// would leave 3 spare instead of 4, and remembered help would drop the amount from "success".
    /// </summary>
    [IsolatedFact]
    public void ARestartForgetsTheStartAndTheHelp()
    {
        StartPairs();
        Driver.Play("02");
        MainLevelStatisticsHelper.SendLevelFunnelEvent(Play_Level_Action.use_hammer, 11);

        NormalGameUICtr.Instance.ReplayStartNormalLevel();
        Driver.AwaitPlay().Play("0250").AwaitHome();

        Assert.Equal(["show", "start", "use_hammer", "restart", "show", "start", "success 4"], Funnel);
    }

    [IsolatedFact]
    public void AChallengeIsReportedOnceWithItsTimeAndNoPicture()
    {
        StartPairs();
        Driver.LeaveLevel();
        // Removes what level 11 reported, leaving the challenge's events alone in the list.
        Device.Events.Clear();

        Driver.WinChallenge(1);

        Assert.Equal(["show", "start", "success"], Funnel);
        Assert.All(Reported("act_level_funnel", "e_number", "e_type", "e_scenes"), sent => Assert.Equal("1 challenge ", sent));
        Assert.NotEqual("", Reported("act_level_funnel", "e_quantity")[^1]);
    }

    [IsolatedFact]
    public void AMoveIsHeardAndFeltAtItsTwoEndsUnlessVibrationIsOff()
    {
        StartPairs();

        // Moves a handle from slot 4 to 3 and, with vibration off, back again. Both moves are
        // heard, but the two vibrations come from the first.
        Driver.Play("43");
        UIConfigHelper.SetShakeSwitch(false);
        Driver.Play("34");

        Assert.Equal((2, 2), (TimesHeard("rope_up"), TimesHeard("rope_down")));
        Assert.Equal(["vibrator(1)", "vibrator(1)"], Device.TakeCalls().Where(call => call.StartsWith("vibrator")));
    }

    private void StartPairs(Action<LevelConfig>? configure = null)
    {
        // Must be hooked up before Start, because the table can be changed only once it has loaded
        // and has to be changed before the level reads it. configure runs last so that a test can
        // override these defaults.
        GameResponse.Load.onInitDataLoadProgress += _ =>
        {
            var level = DataHelper.GetLevelConfig(11)!;
            (level.levelName, level.limitValue, level.minMoves) = ("level_002", 6, 2);
            configure?.Invoke(level);
        };
        Start(11);
        Driver.AwaitPlay();
    }
}
