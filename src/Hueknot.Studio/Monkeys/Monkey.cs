/*
 * Plays one random act per call to Act, drawn from a weighted list that depends on whether a level
 * is being played and whether a plan is waiting. Most acts choose a target through Pick, fall back
 * to a random point when there is none, and note it in the shared trail before sending input
 * through the host. PlanSolution fills m_Solution with slots and FollowSolution empties it one tap
 * per act, so other acts can come in between.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using Hueknot.Game.Levels;
using Hueknot.Rope;
using Hueknot.Rope.Rules;
using Hueknot.Rope.Slots;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Monkeys;

/// <summary>Random input, aimed often enough at buttons, slots and solutions to get everywhere. It waits for nothing.</summary>
internal sealed class Monkey(GameDriver game, Random random, Trail trail)
{
    /// <summary>The slots that remain to be tapped to win, if the other acts have not spoilt the knot.</summary>
    private Queue<int> m_Solution = new();

    /// <summary>
    /// The cast needs a driver built over a HeadlessHost, as MonkeyRun does.
    /// </summary>
    private HeadlessHost Host => (HeadlessHost)game.Host;

    private Vector2 Anywhere => random.ScreenPoint();

    /// <summary>
    /// Built anew at each read, so the weights fit the present state. In a normal level without a
    /// plan they add up to 95; a waiting plan adds 900, so about nine acts in ten follow it.
    /// </summary>
    private (int Weight, Action Act)[] Acts =>
    [
        (game.IsPlaying ? 8 : 30, TapButton),
        (game.IsPlaying ? 50 : 3, MoveHandle),
        (game.IsPlaying ? 4 : 0, PlanSolution),
        (m_Solution.Count > 0 ? 900 : 0, FollowSolution),
        (8, () => Host.Tap(trail.Note("tap", Target()))),
        (8, () => Host.Drag(trail.Note("drag", Target()), Overshoot(), Seconds(0.8f))),
        (2, () => Host.Press(trail.Note("hold", Target()))),
        (1, () => Host.Tap(trail.Note("right click", Target()), PointerButton.Secondary)),
        (3, () => Host.MovePointer(Anywhere).Scroll(trail.Note("wheel", random.Next(-8, 9)))),
        (4, () => Host.PressKey(trail.Note("key", Key.Escape))),
        (3, () => Host.Step(1, trail.Note("long frame", Seconds(5)))),
        (1, Pause),
        (game.IsPlaying && game.IsChallenge ? 4 : 0, RunDownTheClock),
        (3, () => Host.StepSeconds(trail.Note("idle", Seconds(6)))),
    ];

    /// <summary>One act. Every other time the next one follows in the very next frame.</summary>
    public void Act()
    {
        var acts = Acts;
        int pick = random.Next(acts.Sum(act => act.Weight));
        // Takes weights off the pick until it falls below 0, so an act of weight 0 is never
        // chosen. In a level, 57 less 8 is 49, less 50 is -1: MoveHandle.
        acts.First(act => (pick -= act.Weight) < 0).Act();
        if (random.Next(2) == 0)
            Host.StepSeconds(Seconds(0.8f));
    }

    /// <summary>Mostly short.</summary>
    private float Seconds(float longest) => longest * random.NextSingle() * random.NextSingle();

    /// <summary>
    /// One time in eight the point may lie off the screen: each axis then runs from minus one
    /// screen size to twice that size.
    /// </summary>
    private Vector2 Overshoot() => random.Next(8) == 0 ? 3 * Anywhere - Screen.Size : Target();

    private Vector2 Target() => random.Next(2) == 0 && random.Pick(Slots(_ => true)) is { } slot ? Aim(slot) : Anywhere;

    private Vector2 Aim(HandleSlot slot) => game.SlotOnScreen(slot.id);

    private static List<HandleSlot> Slots(Func<HandleSlot, bool> which) =>
        [.. Facade.sceneController.GetAllHandleSlots().Where(which)];

    private void TapButton()
    {
        if (random.Pick(GameDriver.Tappables()) is not { } button)
        {
            Host.Step();
            return;
        }

        // Worked out once, so repeated taps land on the same point even if the button has moved or
        // gone.
        Vector2 point = GameHost.ScreenPointOf(button);
        trail.Note("tap", button.Path);
        do
            Host.Tap(point).Step(random.Next(4));
        while (random.Next(5) == 0);
    }

    private void MoveHandle()
    {
        Vector2 from = random.Pick(Slots(slot => slot.activeHandle is not null)) is { } taken ? Aim(taken) : Anywhere;
        Vector2 to = random.Pick(Slots(slot => slot.activeHandle is null)) is { } empty ? Aim(empty) : Anywhere;
        trail.Note("move", (from, to));
        if (random.Next(2) == 0)
            Host.Drag(from, to, 0.1f + Seconds(1));
        else
            Host.Tap(from).StepSeconds(0.3f).Tap(to);
        Host.StepSeconds(Seconds(1.5f));
    }

    private void PlanSolution()
    {
        // The solution is read only before the first step; after that, the empty list drops any
        // earlier plan.
        var steps = game.StepsTaken == 0 ? RopeRecorder.LoadFromString(trail.Note("plan", game.CurrentSolution))! : [];
        // Steps 0 to 3 and 4 to 2 are queued as 0, 3, 4, 2.
        m_Solution = new(steps.SelectMany(step => new[] { step.handleSlotID_src, step.handleSlotID_dest }));
        Host.Step();
    }

    private void FollowSolution()
    {
        int slot = m_Solution.Dequeue();
        // The plan can outlive its level, since other acts come between its taps.
        if (!game.IsPlaying || Facade.sceneController.GetHandleSlot(slot) is null)
        {
            m_Solution.Clear();
            return;
        }

        game.TapSlot(trail.Note("tap slot", slot));
        // An even count left means that a move's second tap was just made. The last move is not
        // waited for.
        if (m_Solution.Count > 0 && m_Solution.Count % 2 == 0)
            game.Settle();
    }

    private void RunDownTheClock()
    {
        float left = trail.Note("wait for the last seconds", Seconds(6));
        // IsPlaying is asked first, so the challenge's clock is not read once play has ended.
        Host.StepUntil(() => !game.IsPlaying || GameController_Challenge.Instance.GetRuntimeData().RemainTime <= left, 600);
    }

    /// <summary>The window is minimised, for a moment or for days.</summary>
    private void Pause()
    {
        Lifecycle.SetPaused(true);
        Host.Step(random.Next(20), frameTime: 0.1f);
        // The clock jumps while the game is paused, by 1 second to about three and a half days;
        // half of the jumps are under some nine minutes.
        Host.Now += trail.Note("pause", TimeSpan.FromSeconds(MathF.Pow(300_000, random.NextSingle())));
        Lifecycle.SetPaused(false);
    }
}
