/*
 * Checks how queued input turns into the state that Pointer and Keyboard show for one frame.
 * Events go in through InputQueue or the host's helpers, a step takes them up, and the state is
 * read before the next step replaces it.
 */
using Hueknot.Engine.Input;

namespace Hueknot.Engine.Tests.Input;

public class InputTests : HostedTest
{
    [IsolatedFact]
    public void AWholeDragBetweenTwoFrames_IsSeenPhaseByPhase_WhereEachHappened()
    {
        InputQueue.Move(new Vector2(10, 10));
        InputQueue.Button(PointerButton.Primary, held: true);
        InputQueue.Move(new Vector2(20, 10));
        // Moves in a row fold into one, so 20 is never seen. A press or a release gets a frame of
        // its own, and the last move waits its turn: the release is therefore seen at 50, not at
        // 90.
        InputQueue.Move(new Vector2(50, 10));
        InputQueue.Button(PointerButton.Primary, held: false);
        InputQueue.Move(new Vector2(90, 10));

        Assert.Equal((TouchPhase.Began, 10, 1, true), NextFrame());
        Assert.Equal((TouchPhase.Moved, 50, 1, true), NextFrame());
        Assert.Equal((TouchPhase.Ended, 50, 1, false), NextFrame());
        Assert.Equal((TouchPhase.None, 90, 0, false), NextFrame());

        (TouchPhase, float, int, bool) NextFrame()
        {
            Host.Step();
            return (Pointer.Phase, Pointer.Position.X, Pointer.TouchCount, Pointer.IsHeld());
        }
    }

    [IsolatedFact]
    public void TheSecondaryButton_IsNoTouch()
    {
        Host.Press(new Vector2(5, 5), PointerButton.Secondary);
        Assert.True(Pointer.WentDown(PointerButton.Secondary));
        Assert.Equal(0, Pointer.TouchCount);

        Host.Press(new Vector2(5, 5)).Step();
        Assert.Equal(TouchPhase.Stationary, Pointer.Phase);
    }

    [IsolatedFact]
    public void AHeldKey_GoesDownOnce_ButIsStruckAtEachRepeat_AndTextComesOnlyWhenWanted()
    {
        Host.HoldKey(Key.Backspace);
        Assert.Equal((true, true, true), State());
        Host.Step();
        Assert.Equal((false, false, true), State());
        // Holding a key that is already down counts as a repeat: struck again, but not gone down
        // again.
        Host.HoldKey(Key.Backspace);
        Assert.Equal((false, true, true), State());
        Host.ReleaseKey(Key.Backspace);
        Assert.Equal((false, false, false), State());

        // This letter is dropped, not saved up: once text is wanted, "b" arrives alone.
        Host.Type("a");
        Assert.Equal("", Keyboard.TypedText);
        Keyboard.WantsText = true;
        Host.Type("b");
        Assert.Equal("b", Keyboard.TypedText);
        Host.Step();
        Assert.Equal("", Keyboard.TypedText);

        static (bool, bool, bool) State() =>
            (Keyboard.WentDown(Key.Backspace), Keyboard.WasStruck(Key.Backspace), Keyboard.IsHeld(Key.Backspace));
    }
}
