/*
 * Picks a room for the player, moves the view to it and remembers its ID while the hint stands.
 * FindHintRoom chooses and DoHint marks the room and asks the controller to focus on it;
 * GetCanHintState and PlayHintEffectOnLastHintRoom then read the mark. While the component is
 * enabled, game events clear the mark through ResetIf once the player paints, picks another group
 * or moves the view.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Paint.Effects;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;

namespace Hueknot.Paint.View;

public enum CanHintState { Cannot, Can, AlreadyHinted }

/// <summary>Leads the player to a room that is easy to overlook. A hint stands until the player paints or moves on.</summary>
public sealed class PaintHint : Component
{
    /// <summary>
    /// Null means that no hint stands.
    /// </summary>
    private int? m_LastHintRoomID;

    private static PaintController Controller => PaintController.Instance;

    /// <summary>The smallest unpainted room of the group: of those on screen, if any is.</summary>
    public Room? FindHintRoom(int groupID)
    {
        Room[] rooms = Controller.GetRemainRoomsInGroup(groupID);
        Room[] visible = Array.FindAll(rooms, IsOnScreen);
        // Being on screen counts before size: with rooms of 4 cells off screen and of 9 and 12 on
        // screen, the one of 9 is chosen.
        return (visible.Length > 0 ? visible : rooms).MinBy(room => room.GridCount);
    }

    /// <param name="onFinish">Told true when the view has arrived, or false at once when it cannot move.</param>
    public void DoHint(Room room, Action<bool>? onFinish)
    {
        // The mark is set before the focus is tried, and it stays when the view cannot move.
        MarkHintState(room.roomID);
        if (!Controller.FocusRoom(room, () => onFinish?.Invoke(true)))
        {
            onFinish?.Invoke(false);
            return;
        }

        // Raised as soon as the controller accepts the focus; it does not wait for onFinish.
        GameResponse.Paint.onPaintHint?.Invoke(
            new() { roomID = room.roomID, groupID = room.groupID, result = PaintHintArgs.HintResult.HintSuccess_Free });
    }

    public void MarkHintState(int roomID) => m_LastHintRoomID = roomID;

    public void ResetHintState() => m_LastHintRoomID = null;

    /// <summary>
    /// Being unable to focus outranks a standing hint, so AlreadyHinted also means that the view
    /// could move to a room now.
    /// </summary>
    public CanHintState GetCanHintState() =>
        !Controller.CanFocusRoom() ? CanHintState.Cannot
        : m_LastHintRoomID is null ? CanHintState.Can : CanHintState.AlreadyHinted;

    public void PlayHintEffectOnLastHintRoom()
    {
        if (m_LastHintRoomID is { } roomID)
            NumberController.InstanceNotAutoCreate?.PlayHintEffect(roomID);
    }

    /// <summary>Hints are free, so there is no video to watch.</summary>
    public void WatchVideoWithHintPop() { }

    protected override void OnEnable()
    {
        GameResponse.Paint.onPaintInitFinish += OnPaintInitFinish;
        GameResponse.Paint.onSelectedRoomGroup += OnSelectedRoomGroup;
        GameResponse.Paint.onPaintRoom += OnPaintRoom;
        GameResponse.Paint.onDragCtrlChanged += OnDragCtrlChanged;
    }

    protected override void OnDisable()
    {
        GameResponse.Paint.onPaintInitFinish -= OnPaintInitFinish;
        GameResponse.Paint.onSelectedRoomGroup -= OnSelectedRoomGroup;
        GameResponse.Paint.onPaintRoom -= OnPaintRoom;
        GameResponse.Paint.onDragCtrlChanged -= OnDragCtrlChanged;
    }

    /// <summary>
    /// Tests the single point that stands for the room, with the screen's edges included. Without a
    /// main camera no room passes, and FindHintRoom falls back to the whole list.
    /// </summary>
    private static bool IsOnScreen(Room room) =>
        Camera.Main?.WorldToViewport(PaintUtil.GetRoomWorldPos(room)) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    private void OnPaintInitFinish(PaintInitFinishArgs args) => ResetHintState();

    /// <summary>
    /// A new group chosen by other means than the player's hand leaves the hint standing.
    /// </summary>
    private void OnSelectedRoomGroup(SelectedRoomGroupArgs args) =>
        ResetIf(args is { isNewGroup: true, type: SelectedRoomGroupArgs.TriggerType.Manual });

    private void OnPaintRoom(PaintRoomArgs args) => ResetIf(args.result == PaintResultType.Success);

    /// <summary>
    /// DoHint moves the view by a focus itself; without this test that move would wipe out the hint
    /// it belongs to.
    /// </summary>
    private void OnDragCtrlChanged(DragCtrlChangedArgs args) => ResetIf(!args.isChangedByFocusTween);

    private void ResetIf(bool playerMovedOn)
    {
        if (playerMovedOn)
            ResetHintState();
    }
}
