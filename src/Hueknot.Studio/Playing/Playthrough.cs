using Hueknot.Framework.Events;
using Hueknot.Game;

namespace Hueknot.Studio.Playing;

/// <summary>One sitting of a player who goes from level to level and then through the challenges, until one is not won.</summary>
/// <param name="steps">The moves to make in every level; null for each level's own solution.</param>
internal sealed class Playthrough(GameDriver game, string? steps, string? shotsFolder)
{
    /// <summary>Longer than any level takes to end after its last move.</summary>
    private const float SecondsToVerdict = 8;

    private bool? m_IsWin;

    public int Won { get; private set; }

    public void Play(int[] levels, int[] challenges)
    {
        UIBridge.onLevelFinish += finish => m_IsWin = finish.isWin;
        game.Boot(() => levels.FirstOrDefault(challenges.Select(UnlockingLevel).DefaultIfEmpty().Max() + 1));
        // Those that the save was advanced past, on booting, were not finished by this sitting.
        int finishedBefore = FinishedPictures();
        int levelsWon = levels.TakeWhile(level => PlayLevel(level, isFirst: level == levels[0])).Count();
        _ = levelsWon == levels.Length && challenges.All(PlayChallenge);

        // Only normal levels paint: without a win among them there is no work of this sitting to count.
        if (levelsWon > 0)
            Console.WriteLine($"{FinishedPictures() - finishedBefore} pictures finished");
    }

    private static int FinishedPictures() => DataHelper.GetAllMyPic()?.Count(picture => picture.isFinished) ?? 0;

    private static int UnlockingLevel(int challenge) => DataHelper.GetLevelChallengeConfig(challenge)?.unlockLevelID ?? 0;

    private bool PlayLevel(int level, bool isFirst)
    {
        if (DataHelper.GetLevelConfig(level) is null || DataHelper.GetPlayerCurrentLevelID() != level)
        {
            Console.Error.WriteLine($"Level {level} does not exist, or the save has passed it.");
            return false;
        }

        if (isFirst)
            game.AwaitPlay();
        else
            game.PlayNext();
        return MakeMoves($"level_{level:000}", () => game.AwaitHome());
    }

    private bool PlayChallenge(int challenge)
    {
        if (!DataHelper.IsLevelPassed(UnlockingLevel(challenge)))
        {
            Console.Error.WriteLine($"Challenge {challenge} does not exist, or the levels played do not unlock it.");
            return false;
        }

        game.EnterChallenge(challenge);
        return MakeMoves($"challenge_{challenge:00}", () => game.AcceptChallengeWin());
    }

    /// <param name="awaitReward">Waits for what follows a win.</param>
    private bool MakeMoves(string name, Action awaitReward)
    {
        m_IsWin = null;
        Shoot(name);
        if (steps is null)
            game.Solve();
        else
            game.Play(steps);

        float deadline = Clock.Time + SecondsToVerdict;
        game.Host.StepUntil(() => m_IsWin is not null || Clock.Time > deadline);
        Console.WriteLine($"{name}: {m_IsWin switch { true => "won", false => "lost", null => "not solved" }} after {game.StepsTaken} moves");
        if (m_IsWin == true)
        {
            Won++;
            awaitReward();
        }
        Shoot($"{name}_result");
        return m_IsWin == true;
    }

    private void Shoot(string name)
    {
        if (shotsFolder is not null)
            game.Host.SaveScreenshot(Path.Combine(shotsFolder, $"{name}.png"));
    }
}
