/*
 * Turns slot numbers into taps and held keys on a headless host, so that tests can lay out and
 * twist levels in short chains. The constructor loads the editor scene and lets two frames pass
 * before it looks up the bar. The static members look slots up in the current scene, so they need
 * a level that has been started.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Rope;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Slots;
using Hueknot.Tools.Editor;
using Hueknot.Tools.Editor.Panels;
using Hueknot.Tools.Editor.Scenes;

namespace Hueknot.Tests.Tools.Editor;

/// <summary>Opens the level editor, and does with keys and mouse what a designer does.</summary>
public sealed class Designer
{
    private readonly HeadlessHost m_Host;

    public Designer(HeadlessHost host)
    {
        m_Host = host;
        EditorScene.Load();
        host.Step(2);
        Bar = World.Find<LEUIMain>()!;
    }

    public LEUIMain Bar { get; }

    /// <summary>For each handle slot, the pin slot of the rope in it, or a dot.</summary>
    public static string Sockets => string.Concat(
        Facade.sceneController.GetAllHandleSlots().Select(slot => slot.activeHandle?.ropeObj.sortID.ToString() ?? "."));

    public static PinSlot Pin(int id) => Facade.sceneController.GetPinSlot(id)!;

    public static RopeObject RopeOf(int pin) => Pin(pin).activePin!.ropeObj;

    public static Vector2 PinPoint(int id) => Camera.Main!.WorldToScreen(Pin(id).Node.Position);

    public static Vector2 SocketPoint(int id) =>
        Camera.Main!.WorldToScreen(Facade.sceneController.GetHandleSlot(id)!.GetSlotPos());

    /// <summary>
    /// Throws unless exactly one button of the list has this count.
    /// </summary>
    public static Button WithCount(List<Button> buttons, int count) =>
        buttons.Single(button => button.Node.Get<LevelObjInfo>()!.count == count);

    public Designer NewLevel(int pins, int sockets, RopeLevelType type = RopeLevelType.Normal)
    {
        var dialog = Bar.createLevelPanel;
        // The dialog may still be open, as it is after the editor loads; the bar's button is
        // tapped only when it is not.
        if (!dialog.IsLive)
            m_Host.Tap(Bar.btn_CreateLevel).Step();
        m_Host.Tap(type == RopeLevelType.Challenge ? dialog.btn_LevelType_Challenge : dialog.btn_LevelType_Normal)
            .Tap(WithCount(dialog.pinBtns, pins)).Tap(WithCount(dialog.handleBtns, sockets)).Tap(dialog.btn_start);
        return this;
    }

    public Designer AddRope(int pin, int socket)
    {
        // The pin must come before the socket, and the key must stay down for both, because
        // letting go of it drops the chosen pin.
        m_Host.HoldKey(Key.A).Tap(PinPoint(pin)).Tap(SocketPoint(socket)).ReleaseKey(Key.A);
        return this;
    }

    public Designer ClickPin(Key held, int pin, PointerButton button = PointerButton.Primary)
    {
        m_Host.HoldKey(held).Tap(PinPoint(pin), button).ReleaseKey(held);
        return this;
    }

    /// <summary>Clicks a handle slot, and waits for the handle that this lifts or moves.</summary>
    public Designer ClickSocket(int socket)
    {
        // A handle on its way blocks the adding and removing of ropes, so the next step has to
        // wait for it.
        m_Host.Tap(SocketPoint(socket)).StepUntil(() => !LERopeSceneManager.Instance.IsRopeHandleTweening);
        return this;
    }

    public Designer Move(int from, int to)
    {
        // The first click lifts the handle and the second sets it down.
        ClickSocket(from).ClickSocket(to);
        m_Host.StepSeconds(0.5f);
        return this;
    }
}
