/*
 * Carries out one move of a handle by a gesture picked at random: two taps, a drag of some kind,
 * or two taps after a feint with another handle. Each gesture first lifts the handle and waits for
 * it to stop moving, then sends it to the target slot. The waits between gestures advance the game
 * by frames of uneven length.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Studio.Braids;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Ropes;

/// <summary>Makes moves by every gesture that the game takes, as roughly as it can, on a machine that sometimes stalls.</summary>
internal sealed class RestlessHand(GameDriver driver, Random random)
{
    public void Make(HandleMove move, in Braid braid)
    {
        Vector2 from = driver.SlotOnScreen(move.From), to = driver.SlotOnScreen(move.To);
        // Draws 0 to 7: two taps come up three times in eight, a wandering drag twice, and a
        // glide, a jump and a feint once each.
        switch (random.Next(8))
        {
            case < 3:
                driver.Host.Tap(from);
                AwaitHandle();
                driver.Host.Tap(to);
                break;
            case 3:
                Grab(from);
                driver.Host.Glide(to, seconds: 0.1f + random.NextSingle() / 2).Release();
                break;
            case 4:
                Grab(from);
                driver.Host.MovePointer(to).Release();
                break;
            case 5 or 6:
                Grab(from);
                Wander(from, seconds: 0.3f);
                Wander(from, seconds: 0.3f);
                driver.Host.MovePointer(to).Release();
                break;
            default:
                Feint(driver.SlotOnScreen(AnotherHandle(move.From, braid)));
                driver.Host.Tap(from);
                AwaitHandle();
                driver.Host.Tap(to);
                break;
        }

        // The move has come to rest before the caller goes on, whichever gesture made it.
        AwaitHandle();
    }

    private int AnotherHandle(int slot, Braid braid)
    {
        // A slot is listed once for each allowed move from it, so handles with more moves are
        // picked more often. The braid must allow a move from some other slot, as an empty list
        // has nothing to index.
        int[] others = [.. braid.AllowedMoves().Select(move => move.From).Where(other => other != slot)];
        return others[random.Next(others.Length)];
    }

    /// <summary>Leaves a handle held far from its slot, so that the next tap makes it jump back.</summary>
    private void Feint(Vector2 handle)
    {
        driver.Host.Tap(handle);
        AwaitHandle();
        Vector2 bareBoard = handle + new Vector2(0, 200);
        driver.Host.Press(bareBoard).MovePointer(bareBoard with { X = AnyX() }).Step(random.Next(25));
        driver.Host.MovePointer(bareBoard).Release();
    }

    private void Grab(Vector2 handle)
    {
        driver.Host.Press(handle);
        AwaitHandle();
    }

    private void Wander(Vector2 row, float seconds)
    {
        driver.Host.MovePointer(row with { X = AnyX() });
        // The delta is taken off after each step, so it is that of the frame just made; 0.25
        // seconds lasts about 15 frames of 1/60.
        for (float left = seconds * random.NextSingle(); left > 0; left -= Clock.Delta)
            Step();
    }

    private float AnyX() => random.NextSingle() * Screen.Width;

    private void AwaitHandle()
    {
        while (driver.IsHandleMoving)
            Step();
    }

    /// <summary>
    /// One frame in twelve on average stalls for half a second and one is very short; the other ten
    /// run at 1/60.
    /// </summary>
    private void Step() => driver.Host.Step(frameTime: random.Next(12) switch { 0 => 0.5f, 1 => 1f / 240, _ => 1f / 60 });
}
