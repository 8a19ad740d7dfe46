/*
 * Gives challenge tests their way into a level and short access to its live state. Open brings the
 * game to the right player level and taps the challenge; the wait helpers then step the host by
 * the level's clock or until a condition holds.
 */
using Hueknot.Engine.Audio;
using Hueknot.Game;
using Hueknot.Rope;
using Hueknot.Rope.Challenge;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Rope.Challenge;

/// <summary>Plays at a point of the game where challenges 1 to 4 are unlocked.</summary>
public abstract class ChallengeTest : GameTest
{
    protected const int PlayerLevel = 26;

    protected static RopeController_Challenge Ropes => RopeController_Challenge.Instance;

    protected static DeviceObject Device => SceneController_Challenge.Instance.GetCurrentDeviceObject()!;

    protected static RopeGameStatus_Challenge.State State => RopeGameStatus_Challenge.state;

    protected static bool IsSounding(string clip) =>
        World.FindAll<Speaker>().Exists(speaker => speaker.IsPlaying && speaker.Clip?.Name == clip);

    protected int TimesPlayed(string clip) => Host.Sounds.Count(sound => sound.Name == clip);

    /// <summary>Taps the challenge in the list, which starts its count-down.</summary>
    private protected GameDriver Open(int challenge, float limitTime = 10)
    {
        Driver.StartAt(PlayerLevel);
        // The limit has to be in the config before the tap below starts the challenge.
        DataHelper.GetLevelChallengeConfig(challenge)!.limitTime = limitTime;
        return Driver.TapChallenge(challenge);
    }

    /// <summary>
    /// Stops in the first frame at or below the given time, so the clock may be slightly under it.
    /// </summary>
    protected void WaitUntilLeft(float seconds) => Host.StepUntil(() => Ropes.runtimeData.RemainTime <= seconds, seconds: 60);

    protected float SecondsUntil(Func<bool> condition)
    {
        float start = Clock.Time;
        Host.StepUntil(condition);
        return Clock.Time - start;
    }
}
