using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Studio.Playing;
using Hueknot.Tests.Game;

namespace Hueknot.Tests.Studio.Playing;

public sealed class PlaythroughTests : GameTest
{
    private readonly StringWriter m_Output = new();

    private string[] Lines => m_Output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    // The first is the level that booting starts; after a later one the home screen has to offer the next.
    [IsolatedTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void ALevelThatCannotBePlayedIsSaidInALine_AndTheNextIsPlayed(int damaged)
    {
        Spoil(RopeLevelType.Normal, () => DataHelper.GetLevelConfig(damaged)!.levelName);
        string[] verdicts = ["won after 1 move", "won after 2 moves", "won after 2 moves"];
        verdicts[damaged - 1] = "cannot be played: it is damaged";

        var run = new Playthrough(Driver, steps: null, shotsFolder: null, m_Output);
        run.Play([1, 2, 3], []);

        Assert.Equal([.. verdicts.Select((verdict, index) => $"level_00{index + 1}: {verdict}"), "0 pictures finished"], Lines);
        Assert.Equal(2, run.Won);
        AssertError($"level_00{damaged}\" cannot be played: it is damaged");
        Assert.True(DataHelper.IsLevelPassed(3));
    }

    // Levels 1 to 5 paint the first picture. A level that the sitting passed, as those before the first asked for, is no work
    // of it: the picture counts when a level won pours its last bucket.
    [IsolatedTheory]
    [InlineData(null, "1 picture finished")]
    [InlineData(5, "0 pictures finished")]
    [InlineData(1, "1 picture finished")]
    public void OnlyThePicturesThatTheLevelsWonFinishAreCounted(int? damaged, string finished)
    {
        if (damaged is { } level)
            Spoil(RopeLevelType.Normal, () => DataHelper.GetLevelConfig(level)!.levelName);

        new Playthrough(Driver, steps: null, shotsFolder: null, m_Output).Play([1, 2, 3, 4, 5, 6], []);

        Assert.Equal(finished, Lines[^1]);
        if (damaged is not null)
            AssertError("cannot be played: it is damaged");
    }

    [IsolatedFact]
    public void AChallengeThatCannotBePlayedIsSaidInALine_AndTheNextIsPlayed()
    {
        Spoil(RopeLevelType.Challenge, () => DataHelper.GetLevelChallengeConfig(1)!.levelName);

        var run = new Playthrough(Driver, steps: null, shotsFolder: null, m_Output);
        run.Play([], [1, 2]);

        Assert.Equal(["challenge_01: cannot be played: it is damaged", "challenge_02: won after 4 moves"], Lines);
        Assert.Equal(1, run.Won);
        AssertError("challenge_01\" cannot be played: it is damaged");
    }

    // A move from a slot that holds no handle, or to one that holds one, would have its second tap lift the handle at the
    // slot moved to, and the moves after it would be made out of step; one from a slot to itself would not be counted. Level 2
    // starts with handles in slots 0 and 5 and none in slot 3, and is won by 0250; a move after the win is not held against it.
    [IsolatedTheory]
    [InlineData("300250", "level_002: move 1 is from slot 3, which holds no handle")]
    [InlineData("0250", "level_002: won after 2 moves")]
    [InlineData("025030", "level_002: won after 2 moves")]
    [InlineData("05", "level_002: move 1 is to slot 5, which holds a handle")]
    [InlineData("025505", "level_002: move 2 is from slot 5 to itself, which moves nothing")]
    [InlineData("025000", "level_002: won after 2 moves")]
    public void AMoveThatCannotBeMadeByItsTwoTapsIsSaidInALine_AndEndsTheSitting(string steps, string verdict)
    {
        var run = new Playthrough(Driver, steps, shotsFolder: null, m_Output);
        run.Play([2, 3], []);

        Assert.Equal(verdict, Lines[0]);
        Assert.Equal(verdict.EndsWith("won after 2 moves") ? 1 : 0, run.Won);
    }

    [IsolatedFact]
    public void AShotWithAFolderInItsWayIsSaidInALine_AndThePlayGoesOn()
    {
        var shots = Directory.CreateTempSubdirectory("hueknot-shots-");
        try
        {
            shots.CreateSubdirectory("level_001.png");

            var run = new Playthrough(Driver, steps: null, shots.FullName, m_Output);
            run.Play([1], []);

            Assert.Equal(1, run.Won);
            AssertError($"The shot {shots.FullName}/level_001.png could not be written: a folder stands there.");
            Assert.True(File.Exists(Path.Combine(shots.FullName, "level_001_result.png")));
        }
        finally
        {
            shots.Delete(recursive: true);
        }
    }

    /// <summary>Cuts the end off a level's file as the tables load, before the game can start it.</summary>
    private static void Spoil(RopeLevelType type, Func<string> levelName) => GameResponse.Load.onInitDataLoadProgress += _ =>
        LevelFiles.Publish(type, levelName(), LevelFiles.Read(type, levelName())[..^20]);
}
