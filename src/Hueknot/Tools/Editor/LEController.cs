/*
 * Runs the editor's keyboard and mouse handling while a level is being created. Each update first
 * settles the mode from the held keys and then hands the clicks to the adding or removing step for
 * that mode. Adding takes two clicks, a free pin slot and then a free handle slot, with
 * m_SelectedPinSlot remembering the first in between. The mode is shared through LEState, and
 * Facade supplies the controllers of the board in use. On the challenge board, right clicks also
 * place or remove the device.
 */
using Hueknot.Engine.Input;
using Hueknot.Framework.Core;
using Hueknot.Framework.Styling;
using Hueknot.Rope;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Rules;
using Hueknot.Rope.Slots;
using Hueknot.Tools.Editor.Picker;
using Hueknot.Tools.Editor.Scenes;

namespace Hueknot.Tools.Editor;

/// <summary>Turns the designer's keys and clicks into ropes: they are added while A is held, and removed while D is.</summary>
public sealed partial class LEController : VantorSingleton<LEController>
{
    public const Key kAddKey = Key.A;
    public const Key kRemoveKey = Key.D;

    /// <summary>Where the next rope starts.</summary>
    private PinSlot? m_SelectedPinSlot;

    /// <summary>
    /// Goes up with each rope created here and is not lowered when one is removed, so this counter
    /// does not hand out a number twice.
    /// </summary>
    private int m_CreateRopeID;

    protected override bool ShouldAutoMarkDontDestroyOnLoad => false;

    private static bool IsLeftPress => InputUtil.GetMouseButtonDown(0, ignoreUI: true);

    private static bool IsRightPress => InputUtil.GetMouseButtonDown(1, ignoreUI: true);

    /// <summary>A moving handle has yet to take its new slot, and its rope must be there to report its arrival.</summary>
    private static bool CanChangeRopes => !LERopeSceneManager.Instance.IsRopeHandleTweening;

    /// <summary>
    /// Null when the active board is not the challenge one, which makes the device steps do nothing
    /// there.
    /// </summary>
    private static LESceneController_Challenge? ChallengeScene => Facade.sceneController as LESceneController_Challenge;

    /// <summary>On a right click on a rope's pin slot, lets the designer try out colours on that rope.</summary>
    public void UpdateSetRopeColorTemplate()
    {
        if (IsRightPress && GetPinSlot(unusedOnly: false)?.activePin?.ropeObj is { } rope)
            ColorPicker.Instance?.Show(rope.GetColor(), useAlphaBar: false, rope.SetColor);
    }

    protected override void OnInit() => RopeColorTemplate.Load();

    protected override void OnUpdate()
    {
        // The mode is frozen meanwhile: a key released while the colour picker is open takes
        // effect only in the first update after it closes.
        if (ColorPicker.Current is not null || LEState.runnintType != LEState.EditorRunningType.CreateLevel)
            return;

        // Comes first so that a click in the same frame already counts for the new mode.
        UpdateState();
        if (LEState.state == LEState.State.AddRope)
            UpdateAddRope();
        else if (LEState.state == LEState.State.RemoveRope)
            UpdateRemoveRope();
    }

    /// <summary>
    /// Null when no pin slot is under the pointer or, with unusedOnly, when the slot already holds
    /// a pin.
    /// </summary>
    private static PinSlot? GetPinSlot(bool unusedOnly) =>
        InputUtil.Pick(Pointer.Position, LayerDefine.RopePinSlot)?.Get<PinSlot>() is { } slot
        && (!unusedOnly || slot.activePin is null) ? slot : null;

    private static HandleSlot? GetHandleSlot(bool unusedOnly) =>
        InputUtil.Pick(Pointer.Position, LayerDefine.RopeHandleSlot)?.Get<HandleSlot>() is { } slot
        && (!unusedOnly || slot.activeHandle is null) ? slot : null;

    private static void TintUsedPinSlots(Color color)
    {
        foreach (var slot in Facade.sceneController.GetAllPinSlots().Where(slot => slot.activePin is not null))
            slot.SetTintColor(color);
    }

    private static void UpdateRemoveRope()
    {
        if (IsLeftPress && CanChangeRopes && GetPinSlot(unusedOnly: false) is { activePin: { } pin } slot)
        {
            Facade.ropeController.RemoveRope(pin.ropeObj);
            // Leaving the mode whitens only slots that hold a pin, so an emptied slot would stay
            // red without this.
            slot.SetTintColor(Color.White);
            // The device is tied to a pin slot, so it goes together with the rope there.
            RemoveDeviceFrom(slot);
        }
        else if (IsRightPress && GetPinSlot(unusedOnly: false) is { } clicked)
        {
            RemoveDeviceFrom(clicked);
        }
    }

    private static void PlaceDevice(LESceneController_Challenge scene)
    {
        // With no device the id is null, which differs from any slot's, so one is created; a click
        // on the device's own slot changes nothing.
        if (GetPinSlot(unusedOnly: false) is { activePin: not null } slot && scene.GetCurrentDeviceObject()?.pinSlotID != slot.id)
            scene.CreateDevice(slot);
    }

    private static void RemoveDeviceFrom(PinSlot slot)
    {
        if (ChallengeScene is { } scene && scene.GetCurrentDeviceObject()?.pinSlotID == slot.id)
            scene.RemoveDevice();
    }

    /// <summary>A mode is left only by releasing its own key.</summary>
    private void UpdateState()
    {
        // One step is taken per update. With both keys held, A wins because its case comes first;
        // once A is released the mode is None, and D takes over in the next update.
        switch (LEState.state)
        {
            case LEState.State.None when Keyboard.IsHeld(kAddKey):
                LEState.state = LEState.State.AddRope;
                break;
            case LEState.State.None when Keyboard.IsHeld(kRemoveKey):
                LEState.state = LEState.State.RemoveRope;
                TintUsedPinSlots(Theme.Red);
                break;
            case LEState.State.AddRope when !Keyboard.IsHeld(kAddKey):
                LEState.state = LEState.State.None;
                // Without this the chosen slot would stay green and still be the start the next
                // time A is held.
                Select(null);
                break;
            case LEState.State.RemoveRope when !Keyboard.IsHeld(kRemoveKey):
                LEState.state = LEState.State.None;
                TintUsedPinSlots(Color.White);
                break;
        }
    }

    private void UpdateAddRope()
    {
        if (!IsLeftPress)
        {
            if (IsRightPress && ChallengeScene is { } scene)
                PlaceDevice(scene);
        }
        else if (GetPinSlot(unusedOnly: true) is { } pinSlot)
        {
            // A second click on the chosen slot drops the choice; a click on another free one
            // moves the start there.
            Select(pinSlot == m_SelectedPinSlot ? null : pinSlot);
        }
        else if (m_SelectedPinSlot is not null && CanChangeRopes && GetHandleSlot(unusedOnly: true) is { } handleSlot)
        {
            Facade.ropeController.CreateRope(m_CreateRopeID++, m_SelectedPinSlot, handleSlot, LESetting.ropeThickness);
            Select(null);
        }
    }

    private void Select(PinSlot? slot)
    {
        // The old slot is whitened before the new one turns green, so selecting the same slot
        // again would still leave it green. Null only clears the choice.
        m_SelectedPinSlot?.SetTintColor(Color.White);
        m_SelectedPinSlot = slot;
        slot?.SetTintColor(Theme.Green);
    }
}
