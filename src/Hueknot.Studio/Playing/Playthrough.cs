using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Studio.Shots;

namespace Hueknot.Studio.Playing;

/// <summary>
/// One sitting of a player who goes from level to level and then through the challenges, until one is not won. One whose file
/// the game cannot play counts as not won, and the sitting goes on to the next.
/// </summary>
/// <param name="steps">The moves to make in every level; null for each level's own solution.</param>
/// <param name="output">Where each level's outcome is written, a line a level.</param>
internal sealed class Playthrough(GameDriver game, string? steps, string? shotsFolder, TextWriter output)
{
    /// <summary>Longer than any level takes to end after its last move.</summary>
    private const float SecondsToVerdict = 8;

    private bool? m_IsWin;

    /// <summary>The level that the game has been asked for, until it announces a start.</summary>
    private (RopeLevelType Type, int Id)? m_Asked;

    /// <summary>What keeps the level asked for from being played, from the announcement of its start.</summary>
    private string? m_Fault;

    /// <summary>The levels passed because they could not be played, whose buckets are no work of this sitting.</summary>
    private readonly HashSet<int> m_Passed = [];

    private enum Outcome { Won, NotWon, Unplayable }

    public int Won { get; private set; }

    public void Play(int[] levels, int[] challenges)
    {
        UIBridge.onLevelFinish += finish => m_IsWin = finish.isWin;
        UIBridge.onBeforeStartLevel += start => CheckAsked(start.levelId);
        // Booting starts the save's current level, which it advances to the first level asked for.
        if (levels.Length > 0)
            m_Asked = (RopeLevelType.Normal, levels[0]);
        game.Boot(() => levels.FirstOrDefault(challenges.Select(UnlockingLevel).DefaultIfEmpty().Max() + 1));
        // Those that the save was advanced past, on booting, were not finished by this sitting.
        string[] finishedBefore = FinishedPictures();
        bool isGoingOn = levels.Index().All(entry => PlayLevel(entry.Item, isFirst: entry.Index == 0) != Outcome.NotWon);
        int levelsWon = Won;
        _ = isGoingOn && challenges.All(challenge => PlayChallenge(challenge) != Outcome.NotWon);

        // Only normal levels paint: without a win among them there is no work of this sitting to count.
        int finished = FinishedPictures().Except(finishedBefore).Count(IsPaintedByWins);
        if (levelsWon > 0)
            output.WriteLine($"{English.Count(finished, "picture")} finished");
    }

    private static string[] FinishedPictures() =>
        [.. DataHelper.GetAllMyPic()?.Where(picture => picture.isFinished).Select(picture => picture.picNameID) ?? []];

    /// <summary>
    /// Whether the bucket that finished the picture was a level won. Levels are passed in the order of their ids, so its
    /// last bucket is that of the passed level that brought its count of buckets to the number it needs.
    /// </summary>
    private bool IsPaintedByWins(string picture) => DataHelper.GetPicConfig(picture) is { requireBucketCount: > 0 } config
        && config.levelIds.Where(DataHelper.IsLevelPassed).Order().ElementAtOrDefault(config.requireBucketCount - 1)
            is var last and > 0
        && !m_Passed.Contains(last);

    private static int UnlockingLevel(int challenge) => DataHelper.GetLevelChallengeConfig(challenge)?.unlockLevelID ?? 0;

    private Outcome PlayLevel(int level, bool isFirst)
    {
        // The first was asked for on booting, which has passed it if it was found at fault.
        bool isRefused = isFirst && m_Fault is not null;
        if (!isRefused && (DataHelper.GetLevelConfig(level) is null || DataHelper.GetPlayerCurrentLevelID() != level))
        {
            Console.Error.WriteLine($"Level {level} does not exist, or the save has passed it.");
            return Outcome.NotWon;
        }

        if (!isFirst)
        {
            m_Asked = (RopeLevelType.Normal, level);
            game.TapPlay();
        }
        return MakeMoves($"level_{level:000}", () => game.AwaitHome());
    }

    private Outcome PlayChallenge(int challenge)
    {
        if (!DataHelper.IsLevelPassed(UnlockingLevel(challenge)))
        {
            Console.Error.WriteLine($"Challenge {challenge} does not exist, or the levels played do not unlock it.");
            return Outcome.NotWon;
        }

        m_Asked = (RopeLevelType.Challenge, challenge);
        game.TapChallenge(challenge);
        return MakeMoves($"challenge_{challenge:00}", () => game.AcceptChallengeWin());
    }

    /// <summary>
    /// A level that the game cannot load leads back to the screen it came from, where the home screen offers the save's
    /// current level again. So a normal level found at fault as its start is announced, before the game reads it, is passed
    /// as those before the first one played are on booting, and the home screen offers the next.
    /// </summary>
    private void CheckAsked(int announced)
    {
        (var asked, m_Asked) = (m_Asked, null);
        if (asked is not (var type, var id) || id != announced)
            return;
        string? levelName = type == RopeLevelType.Challenge
            ? DataHelper.GetLevelChallengeConfig(id)?.levelName
            : DataHelper.GetLevelConfig(id)?.levelName;
        m_Fault = levelName is null ? null : LevelFile.FaultOf(type, levelName);
        if (m_Fault is not null && type == RopeLevelType.Normal)
        {
            GameDriver.PassLevel(id);
            m_Passed.Add(id);
        }
    }

    /// <param name="awaitReward">Waits for what follows a win.</param>
    private Outcome MakeMoves(string name, Action awaitReward)
    {
        game.Host.StepUntil(() => game.IsPlaying || m_Fault is not null);
        if (m_Fault is { } fault)
        {
            m_Fault = null;
            output.WriteLine($"{name}: cannot be played: {fault}");
            return Outcome.Unplayable;
        }

        m_IsWin = null;
        Shoot(name);
        string moves = steps ?? game.CurrentSolution;
        if (game.MissingSlot(moves) is { } slot)
        {
            output.WriteLine($"{name}: it has no slot {slot}");
            return Outcome.NotWon;
        }
        var stopped = game.TryPlay(moves);

        // A move past the winning one can be stopped by a rope that leaves while the win is still being judged.
        float deadline = Clock.Time + SecondsToVerdict;
        game.Host.StepUntil(() => m_IsWin is not null || Clock.Time > deadline);
        if (stopped is { } notMade && m_IsWin != true)
        {
            output.WriteLine(notMade.Describe(name));
            return Outcome.NotWon;
        }
        string verdict = m_IsWin switch { true => "won", false => "lost", null => "not solved" };
        output.WriteLine($"{name}: {verdict} after {English.Count(game.StepsTaken, "move")}");
        if (m_IsWin == true)
        {
            Won++;
            awaitReward();
        }
        Shoot($"{name}_result");
        return m_IsWin == true ? Outcome.Won : Outcome.NotWon;
    }

    /// <summary>A shot that cannot be written, where something stands in its way, is said in one line, and the run goes on.</summary>
    private void Shoot(string name)
    {
        if (shotsFolder is not null && Shot.Save(game.Host, Path.Combine(shotsFolder, $"{name}.png")) is { } fault)
            Log.Error(fault);
    }
}
