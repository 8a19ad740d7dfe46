/*
 * Plays timed challenges in which water rises around a figure in a tank, and checks the clock, the
 * water, the animation, the sounds and the rewards against each other. A test opens a challenge,
 * waits for play to begin, and steps the host to a chosen remaining time. Freeing the rope of the
 * tank's tap wins the level; running out of time loses it. FreeTheTank replays the stored solution
 * up to that moment, and m_Wins gathers the win events in order.
 */
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Rope;
using Hueknot.Rope.Rules;
using Hueknot.Screens.Challenge.Results;
using Hueknot.Studio.Playing;
using Status = Hueknot.Rope.RopeGameStatus_Challenge.State;

namespace Hueknot.Tests.Rope.Challenge;

public class ChallengeRuleTests : ChallengeTest
{
    private readonly List<RopeLevelWinProcessArgs> m_Wins = [];

    public ChallengeRuleTests() => GameResponse.Rope.onRopeLevelWinProcess += m_Wins.Add;

    private static string? Acting => Device.Node.GetInChildren<Skeleton>()!.ClipOn()?.Name;

    [IsolatedFact]
    public void TheWaterRisesWithTheClockUntilTheLevelIsLost()
    {
        // With a limit of 10 seconds the water height is 1 - 0.08 * left, rising from 0.2 to 1: at
        // 8.1 seconds left it is 0.352. The moments must stay in falling order, because waiting
        // can only move the clock forward.
        Open(1).AwaitPlay();
        (float Left, float Water, string Clip, bool Gurgles, int Cries)[] moments =
        [
            (9.95f, 0.204f, "vazezu_manbreathe", false, 0),
            (8.1f, 0.352f, "vazezu_manbreathe", true, 0),
            (7.9f, 0.368f, "vazezu_mancry", true, 1),
            (3.8f, 0.696f, "vazezu_mancry", true, 1),
            (3.6f, 0.712f, "vazezu_mandrowning", true, 1),
            (0.1f, 0.992f, "vazezu_mandrowning", true, 1),
        ];
        foreach (var (left, water, clip, gurgles, cries) in moments)
        {
            WaitUntilLeft(left);
            Assert.Equal(water, Device.GetWaterHeight(), 0.005f);
            Assert.Equal((Status.Playing, clip, gurgles, cries),
                (State, Acting, IsSounding("water_up"), TimesPlayed("man_help")));
        }

        Host.StepSeconds(0.15f);
        Assert.Equal((Status.Lose, "vazezu_manfailed", 0f), (State, Acting, Ropes.runtimeData.RemainTime));
        // Replaying the solution and tapping after the loss must count no steps.
        Assert.Equal(0, Driver.Play(GameDriver.Solution("challenge_01")).TapSlot(0).TapSlot(2).StepsTaken);
        Assert.Null(DataHelper.GetLevelPassInfo_Challenge(1));
    }

    [IsolatedFact]
    public void FreeingTheTanksRopeDrainsItAndTakesTheOtherRopesWithIt()
    {
        Open(1, limitTime: 20).AwaitPlay();
        WaitUntilLeft(8);
        var freed = new List<int>();
        GameResponse.Rope.onRopeFreeStart += args => freed.AddRange(args.ropeIDs);
        FreeTheTank();
        // These values are taken in the frame the rope comes free. The later comparisons show that
        // the clock has stood still since then and that the saved pass time is the same moment.
        var clock = Ropes.runtimeData;
        (float left, float played, int ropes) = (clock.RemainTime, clock.PlayTime, clock.totalRopeCount);
        Assert.Equal(Status.WillEnd, State);

        Host.StepSeconds(0.3f);
        Assert.Equal(("vazezu_mandrowning", false), (Acting, IsSounding("water_up")));
        Host.StepSeconds(0.4f);
        Assert.Equal(0, Device.GetWaterHeight(), 0.001f);
        Assert.Equal(("vazezu_mansaved", 1), (Acting, TimesPlayed("water_down")));

        // The ropes that still cross set off 0.5 s after the tank's and take 1.06 s.
        Assert.Equal(1.56f - 0.7f, SecondsUntil(() => Ropes.Ropes.Count == 0), 0.08f);
        // All ropes leave the scene, but only the tank's own raises the event and lowers the
        // remaining count.
        Assert.Equal([Device.pinSlotID], freed);
        Assert.Equal(ropes - 1, clock.remainRopeCount);
        Assert.Equal(1.2f, SecondsUntil(() => m_Wins.Count > 0), 0.06f);

        Assert.Equal((Status.Win, left), (State, clock.RemainTime));
        // Each second left is worth 2 coins on top of 31, rounded at the end: 7.2 seconds would
        // give 45.4 and so 45.
        Assert.Equal((int)MathF.Round(2 * left + 31), Assert.Single(m_Wins).rewardGoldCoin);
        var pass = DataHelper.GetLevelPassInfo_Challenge(1)!;
        // A move is written as two characters, source slot and target slot, so half the length is
        // the step count.
        Assert.Equal((played, GameDriver.Solution("challenge_01").Length / 2), (pass.passTime, pass.stepCount));

        Driver.AcceptChallengeWin().WinChallenge(1);
        // A second win of the same challenge reports -1 in place of a coin reward.
        Assert.Equal(-1, m_Wins[1].rewardGoldCoin);
    }

    [IsolatedFact]
    public void ARopeFreedAsTheTimeRunsOutStillWinsASecondLater()
    {
        Open(1).AwaitPlay();
        // Uses up the rest of the clock at the very moment the rope starts to come free, so both
        // endings compete. The win holds, with no time bonus: 2 * 0 + 31 = 31.
        GameResponse.Rope.onRopeFreeStart += _ => Ropes.runtimeData.OnUpdate(Ropes.runtimeData.RemainTime);
        FreeTheTank();

        Assert.Equal(1, SecondsUntil(() => m_Wins.Count > 0), 0.06f);
        Assert.Equal(31, m_Wins[0].rewardGoldCoin);
        Driver.Await<Panel_ChallengeWinView>();
    }

    [IsolatedFact]
    public void NeitherAPauseNorAMinimisedWindowCostsTime()
    {
        var game = GameController_Challenge.Instance;
        Open(1);
        // Pausing before play has begun leaves the state at None, and play then starts without a
        // Resume.
        game.Pause();
        Assert.Equal(Status.None, State);
        Driver.AwaitPlay();
        WaitUntilLeft(7);

        game.Pause();
        (float left, float water) = (Ropes.runtimeData.RemainTime, Device.GetWaterHeight());
        var move = RopeRecorder.LoadFromString(GameDriver.Solution("challenge_01"))![0];
        // Eight seconds is longer than the 7 left, so a clock that ran on during the pause would
        // lose the level.
        Driver.TapSlot(move.handleSlotID_src).TapSlot(move.handleSlotID_dest).Host.StepSeconds(8);
        Assert.Equal((left, water, 0), (Ropes.runtimeData.RemainTime, Device.GetWaterHeight(), Driver.StepsTaken));
        Assert.False(IsSounding("water_up") || IsSounding("timer"));

        game.Resume();
        Lifecycle.SetPaused(true);
        Host.StepSeconds(8);
        Lifecycle.SetPaused(false);
        Host.StepSeconds(1);
        // Of the nine seconds stepped, only the one after the window came back may be taken from
        // the clock.
        Assert.Equal(left - 1, Ropes.runtimeData.RemainTime, 0.02f);
        Assert.True(IsSounding("water_up") && IsSounding("timer"));

        // Lifting a handle and putting it down in its own slot is no step, which also proves that
        // the taps made during the pause left nothing lifted.
        Assert.Equal(0, Driver.TapSlot(move.handleSlotID_src).TapSlot(move.handleSlotID_src).StepsTaken);
        Assert.Equal(1, Driver.Drag(move.handleSlotID_src, move.handleSlotID_dest).StepsTaken);
    }

    [IsolatedFact]
    public void TheTankStandsOverItsTapAndHoldsThatTapsPaint()
    {
        Open(2).AwaitPlay();
        WaitUntilLeft(4);
        var tap = Facade.sceneController.GetPinSlot(Device.pinSlotID)!;
        Assert.Equal(tap.Node.Position, Device.Node.Position);

        var paints = new Dictionary<RopeColorStyle, Color>
        {
            [RopeColorStyle.red] = Theme.Red,
            [RopeColorStyle.blue] = Theme.Blue,
            [RopeColorStyle.yellow] = Theme.Yellow,
            [RopeColorStyle.purple] = Theme.Purple,
            [RopeColorStyle.green] = Theme.Green,
        };
        // The first check covers the colour the level itself gave the tank; the loop then sets
        // each style by hand.
        AssertPaint(paints[tap.colorStyle]);
        foreach (var (style, paint) in paints)
        {
            Device.SetColorStyle(style);
            AssertPaint(paint);
        }

        static void AssertPaint(Color paint)
        {
            // Samples slightly inside the lower left corner of the water, away from its edge.
            var corner = Camera.Main!.WorldToScreen(Device.waterRenderer.Bounds.Min + new Vector3(0.1f, 0.2f, 0));
            PixelAssert.Near(paint, Screen.Capture().GetPixel((int)corner.X, (int)corner.Y));
        }
    }

    /// <summary>Plays challenge 1 up to the frame in which the tank's rope comes free.</summary>
    private void FreeTheTank()
    {
        // Dropping the last two characters leaves out the final move. It is tapped separately so
        // that stepping can stop in the first frame with IsDeviceFree set, before the drain and
        // the win run on.
        string steps = GameDriver.Solution("challenge_01");
        var last = RopeRecorder.LoadFromString(steps)![^1];
        Driver.Play(steps[..^2]).TapSlot(last.handleSlotID_src).TapSlot(last.handleSlotID_dest);
        Host.StepUntil(() => Ropes.runtimeData.IsDeviceFree);
    }
}
