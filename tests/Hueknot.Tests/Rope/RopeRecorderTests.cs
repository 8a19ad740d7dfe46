/*
 * Covers the text form of a move record and its replay on a real level. The first class parses
 * strings without starting a game; the second starts level 2 through RopeTest, plays records and
 * checks the outcome, the logged error and the steps taken. FirstMove and SecondMove are
 * two-character pieces of the level's solution, so they can be joined into records.
 */
using Hueknot.Rope.Rules;

namespace Hueknot.Tests.Rope;

public class RopeRecordTextTests
{
    /// <summary>
    /// Two characters make a step, source then destination: "02" moves from 0 to 2, and an F as
    /// source becomes ForceRemove with source -1. Empty text and an odd length give null.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("123", null)]
    [InlineData("0213F4", "Normal 0 2|Normal 1 3|ForceRemove -1 4")]
    public void ARecordIsReadInPairs(string? text, string? expected) => Assert.Equal(
        expected?.Split('|'),
        RopeRecorder.LoadFromString(text)?.Select(step => $"{step.type} {step.handleSlotID_src} {step.handleSlotID_dest}"));

    /// <summary>
    /// F counts only as an upper-case source, so "f3" and the second F of "FF" both throw.
    /// </summary>
    [Theory]
    [InlineData("f3")]
    [InlineData("FF")]
    [InlineData("01A1")]
    public void ASlotMustBeADigit(string text) => Assert.Throws<FormatException>(() => RopeRecorder.LoadFromString(text));
}

public class RopeReplayTests : RopeTest
{
    [IsolatedFact]
    public void AReplayMakesItsMovesAndIsRecordedAgain()
    {
        Start();
        bool finished = false;

        Ropes.recorder.PlayRecord(FirstMove + SecondMove, () => finished = true);

        AssertEnds("win");
        Assert.True(finished);
        Assert.Equal(FirstMove + SecondMove, Ropes.recorder.EncodeToString());
    }

    [IsolatedTheory]
    [InlineData("23")]
    [InlineData("01")]
    [InlineData("09")]
    [InlineData("F2")]
    public void AReplayStopsAtAStepThatCannotBeMade(string record)
    {
        Start();

        // A valid move follows the bad one, so a replay that merely skipped the bad step would be
        // caught by the callback or the step count.
        Ropes.recorder.PlayRecord(record + FirstMove, () => Assert.Fail("The replay went on."));
        Host.StepUntil(() => !Ropes.recorder.IsPlayingRecord);

        AssertError($"step 1 ({record}) cannot be made");
        Assert.Equal(0, Driver.StepsTaken);
    }

    [IsolatedFact]
    public void AReplayStopsWhenTheLevelHasNoStepLeft()
    {
        // With one step allowed, the first move uses up the limit and the level is lost before the
        // second can be made.
        Start(level => level.limitValue = 1);

        Ropes.recorder.PlayRecord(FirstMove + SecondMove, () => Assert.Fail("The replay went on."));
        AssertEnds("lose Normal -1");

        AssertError($"step 2 ({SecondMove}) cannot be made");
    }
}
