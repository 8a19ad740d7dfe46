/*
 * Checks the rules of the level editor: adding, removing and moving ropes, placing the tank,
 * loading, recolouring and play mode. Designer turns each step into keys and clicks, and the
 * results are read back through its Sockets string, the Tints of the pin slots and TankPin. Where
 * crossings matter, the level data is made from the scene and read as a braid, so the test judges
 * what would be saved and not the picture.
 */
using Hueknot.Engine.Input;
using Hueknot.Framework.Events;
using Hueknot.Framework.Serialization;
using Hueknot.Framework.Styling;
using Hueknot.Game.Levels;
using Hueknot.Rope;
using Hueknot.Studio.Braids;
using Hueknot.Tools.Editor;
using Hueknot.Tools.Editor.Picker;
using Hueknot.Tools.Editor.Scenes;
using static Hueknot.Tests.Tools.Editor.Designer;

namespace Hueknot.Tests.Tools.Editor;

public class LevelEditorTests : EditorTest
{
    private static LEController Editor => LEController.Instance;

    private static int? TankPin => LESceneController_Challenge.Instance.GetCurrentDeviceObject()?.pinSlotID;

    /// <summary>For each pin slot: g for green, r for red, or a dot.</summary>
    private static string Tints => string.Concat(Facade.sceneController.GetAllPinSlots()
        .Select(slot => slot.switchSpriteRenderer.Color)
        .Select(tint => tint == Theme.Green ? 'g' : tint == Theme.Red ? 'r' : tint == Color.White ? '.' : '?'));

    [IsolatedFact]
    public void HoldingA_StretchesARopeFromAFreeTapToAFreeSocket()
    {
        Designer.NewLevel(pins: 3, sockets: 4).AddRope(0, 0);
        Host.HoldKey(Key.A);
        (Vector2 Click, string Tints, string Sockets)[] steps =
        [
            (SocketPoint(1), "...", "0..."),
            (PinPoint(0), "...", "0..."),
            (PinPoint(1), ".g.", "0..."),
            (PinPoint(1), "...", "0..."),
            (PinPoint(1), ".g.", "0..."),
            (PinPoint(2), "..g", "0..."),
            (SocketPoint(0), "..g", "0..."),
            (SocketPoint(3), "...", "0..2"),
            (PinPoint(1), ".g.", "0..2"),
        ];
        // A socket does nothing before a pin is chosen, and a pin with a rope cannot be chosen. A
        // second tap on pin 1 drops it, and pin 2 takes over from it. A taken socket leaves the
        // choice standing, while a free one uses it up.
        foreach (var (click, tints, sockets) in steps)
        {
            Host.Tap(click);
            Assert.Equal((tints, sockets), (Tints, Sockets));
        }

        // Pin 1 was chosen when A was let go. The choice must not outlive the key, so the socket
        // tapped after A is pressed again gets no rope.
        Host.ReleaseKey(Key.A).HoldKey(Key.A).Tap(SocketPoint(1));
        Assert.Equal(("...", "0..2"), (Tints, Sockets));
        // Socket 0 was tapped with A held, which must not lift the handle in it.
        Assert.False(RopeOf(0).ropeHandle.IsPickUp);
        Assert.Equal(Pin(2).colorStyle, RopeOf(2).colorStyle);
        Assert.True(RopeOf(2).ropeSortID_Obj is { IsLive: true, lb_SortID.Value: "2" });
    }

    [IsolatedFact]
    public void HoldingD_MarksAndRemovesRopes_WhosePhasesAreUsedAgainButNotTheirIds()
    {
        Designer.NewLevel(pins: 3, sockets: 4).AddRope(0, 0).AddRope(2, 3);
        Assert.Equal((1, 2), (RopeOf(0).collidePhase, RopeOf(2).collidePhase));

        // With both keys down D wins: ropes are marked red, and the tap on the empty pin 1 chooses
        // nothing.
        Host.HoldKey(Key.D).HoldKey(Key.A);
        Assert.Equal("r.r", Tints);
        Host.Tap(PinPoint(1)).Tap(PinPoint(0));
        Assert.Equal(("..r", "...2"), (Tints, Sockets));

        Host.ReleaseKey(Key.D).Tap(PinPoint(1)).Tap(SocketPoint(1)).ReleaseKey(Key.A);
        Assert.Equal(("...", ".1.2"), (Tints, Sockets));
        // Ids 0 and 1 are spent, so the new rope gets 2, but it takes over phase 1 from the
        // removed rope.
        Assert.Equal((2, 1), (RopeOf(1).ropeID, RopeOf(1).collidePhase));

        Designer.NewLevel(pins: 2, sockets: 5).AddRope(0, 4);
        // Ids run on into the next level as well.
        Assert.Equal(("....0", 3), (Sockets, RopeOf(0).ropeID));
    }

    [IsolatedFact]
    public void WithNoKeyHeld_ClicksMoveHandles_AndOnlyMovesAreCounted()
    {
        Designer.NewLevel(pins: 2, sockets: 4).AddRope(0, 0).AddRope(1, 1).ClickSocket(0);
        // A tap that hits neither a pin nor a socket leaves the lifted handle up.
        Host.Tap(Vector2.Lerp(PinPoint(0), SocketPoint(0), 0.5f)).StepSeconds(0.3f);
        Assert.True(RopeOf(0).ropeHandle.IsPickUp);

        // Socket 1 is taken, so rope 0 goes back to its own socket and rope 1 is not lifted
        // instead. This does not count as a step.
        Designer.ClickSocket(1);
        Assert.False(RopeOf(0).ropeHandle.IsPickUp || RopeOf(1).ropeHandle.IsPickUp);

        Designer.Move(0, 2).Move(1, 3).Move(3, 0);
        Assert.Equal(("1.0.", "步数:3"), (Sockets, Designer.Bar.lb_StepCount.Value));

        // Rope 1 is removed while its handle is up. The editor must forget that handle, or the
        // next move could not lift rope 0.
        Designer.ClickSocket(0).ClickPin(Key.D, 1).Move(2, 3);
        Assert.Equal("...0", Sockets);
    }

    [IsolatedFact]
    public void WhileAHandleMoves_NoRopeIsAddedOrRemoved()
    {
        Designer.NewLevel(pins: 2, sockets: 6).AddRope(0, 0).ClickSocket(0);
        // A plain tap, because ClickSocket would wait for the landing, and the next clicks have to
        // come while the handle is on its way.
        Host.Tap(SocketPoint(5));
        Designer.AddRope(1, 5).ClickPin(Key.D, 0);
        Host.StepSeconds(1);
        Assert.Equal(".....0", Sockets);
        Assert.Null(Pin(1).activePin);

        // Once the handle has landed, adding and moving work again.
        Designer.AddRope(1, 0).Move(5, 4);
        Assert.Equal("1...0.", Sockets);
    }

    [IsolatedTheory]
    [InlineData("05 40 22 14 31")]
    [InlineData("41 32 23 14 05")]
    [InlineData("10 05 21 43 32")]
    public void ANewRope_LiesOverThoseItCrosses(string layout)
    {
        (int Pin, int Socket)[] ropes = [.. layout.Split(' ').Select(rope => (rope[0] - '0', rope[1] - '0'))];
        Designer.NewLevel(pins: 5, sockets: 6);
        foreach (var (pin, socket) in ropes)
        {
            Designer.AddRope(pin, socket);
            Host.StepSeconds(0.5f);
        }

        var braid = BraidReader.Read(Editor.CreateLevelData()!);
        foreach (var (index, upper) in ropes.Index())
        {
            // Compares the rope with those laid before it, over which it must lie.
            foreach (var lower in ropes[..index])
            {
                // Two ropes cross when their order at the pins differs from that at the sockets.
                // In 05 40 pin 0 is left of pin 4 but socket 5 is right of socket 0, so they
                // cross; the later rope has the greater pin, which gives -1.
                bool crosses = upper.Pin < lower.Pin != upper.Socket < lower.Socket;
                Assert.Equal(!crosses ? 0 : upper.Pin < lower.Pin ? 1 : -1, braid.TwistOf(upper.Pin, lower.Pin));
            }
        }
    }

    [IsolatedFact]
    public void InAChallenge_RightClicksPlaceAndRemoveTheTank()
    {
        const PointerButton Right = PointerButton.Secondary;
        Designer.NewLevel(pins: 2, sockets: 4).AddRope(0, 0).ClickPin(Key.A, 0, Right);
        // Kept so that the next level can be seen to destroy the ropes of this one.
        var normalRope = RopeOf(0);
        Assert.Null(World.Find<LEDeviceObject>());

        Designer.NewLevel(pins: 3, sockets: 5, RopeLevelType.Challenge).AddRope(0, 0).AddRope(1, 1);
        Assert.False(normalRope.IsAlive());
        // A challenge without a tank gives no level data, and an error is logged.
        Assert.Null(Editor.CreateLevelData());
        AssertError("not found DeviceObject");

        (Key Held, int Pin, PointerButton Button, int? TankPin)[] steps =
        [
            (Key.A, 2, Right, null), (Key.A, 0, Right, 0), (Key.A, 1, Right, 1), (Key.D, 0, Right, 1), (Key.D, 1, Right, null),
            (Key.A, 1, Right, 1), (Key.D, 1, PointerButton.Primary, null), (Key.A, 0, Right, 0),
        ];
        // Pin 2 has no rope, so it gets no tank. Placing it on pin 1 moves it from pin 0, and a
        // right click with D removes it only from the pin it is on. Removing rope 1 takes the tank
        // along.
        foreach (var (held, pin, button, tankPin) in steps)
        {
            Designer.ClickPin(held, pin, button);
            Assert.Equal(tankPin, TankPin);
            Assert.Equal(tankPin is null ? 0 : 1, World.FindAll<LEDeviceObject>().Count);
        }
        Assert.Equal("0....", Sockets);

        Designer.NewLevel(pins: 3, sockets: 5, RopeLevelType.Challenge);
        Assert.Null(TankPin);
    }

    [IsolatedTheory]
    [InlineData(RopeLevelType.Normal, "level_020")]
    [InlineData(RopeLevelType.Challenge, "challenge_05")]
    public void ALoadedLevel_IsNamed_AndGivesItsOwnRecordBack(RopeLevelType type, string name)
    {
        // Before a level exists there is nothing to record, and loading null reports failure.
        Assert.Null(Editor.CreateLevelData());
        Assert.False(Editor.LoadLevel(null, name));
        // Leaves a rope and a counted move behind, so the checks below show that loading clears
        // both.
        Designer.NewLevel(pins: 2, sockets: 4, type).AddRope(0, 0).Move(0, 1);
        var shipped = LevelFile.Load(type, name)!;

        Assert.True(Editor.LoadLevel(shipped, name));
        Host.StepSeconds(1);

        var record = Editor.CreateLevelData()!;
        Assert.Equal(JsonHelper.ToJson(shipped.sceneData), JsonHelper.ToJson(record.sceneData));
        // The ropes are compared by how they cross and not field by field.
        Assert.Equal(BraidReader.Read(shipped), BraidReader.Read(record));
        Assert.Equal((name, "步数:0"), (Designer.Bar.lb_LevelName.Value, Designer.Bar.lb_StepCount.Value));

        // A row name that does not exist leaves the loaded pins and their colours in place, but
        // the level's name is cleared.
        Editor.StartCreateLevel("no such row", null, type);
        Assert.Equal(shipped.sceneData!.colorStyleData!.pinColorStyles,
            Facade.sceneController.GetAllPinSlots().Select(slot => $"{slot.colorStyle}"));
        Assert.Equal("", Designer.Bar.lb_LevelName.Value);
    }

    [IsolatedFact]
    public void ARopeIsRecolouredInThePicker_WhileTheKeysRest()
    {
        Designer.NewLevel(pins: 2, sockets: 4).AddRope(0, 0);
        Host.Press(PinPoint(0), PointerButton.Secondary);
        // Called by hand while the right button is down on the pin, which opens the picker for
        // that rope.
        Editor.UpdateSetRopeColorTemplate();
        Host.Release(PointerButton.Secondary);
        var picker = ColorPicker.Current!;
        Assert.Equal(RopeOf(0).GetColor(), picker.GetCurrentColor());

        // The middle of the square sets the value to 0.5, and the rope takes the colour while the
        // picker is open. D is held but marks nothing until the picker closes.
        Host.HoldKey(Key.D).Tap(picker._colorRectCtrl);
        Assert.Equal(0.5f, new HSVColor(RopeOf(0).GetColor()).V, tolerance: 0.01f);
        Assert.Equal("..", Tints);

        Host.Tap(picker._btn_close).Step();
        Assert.Equal("r.", Tints);
    }

    [IsolatedFact]
    public void InPlayMode_RopesThatCrossNoOtherLeave()
    {
        // Ropes 0 and 1 cross, and rope 2 crosses neither. While editing it stays even so; only in
        // play mode does it leave.
        Designer.NewLevel(pins: 3, sockets: 5).AddRope(0, 1).AddRope(1, 0).AddRope(2, 4);
        Host.StepSeconds(1);
        Assert.Equal("10..2", Sockets);

        LEState.runnintType = LEState.EditorRunningType.PlayLevel;
        Host.StepSeconds(1);
        Assert.Equal("10...", Sockets);
    }
}
