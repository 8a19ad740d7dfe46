/*
 * Turns calls from the rope rules into the callbacks of GameResponse.Rope, passing ids and plain
 * values instead of the live objects. The notices are one-way and do nothing when no handler is
 * set. The two external checks return an answer, which RopePlayController combines with its own
 * CanHandleRope before a handle may move.
 */
using Hueknot.Framework.Events;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope;

/// <summary>Raises the puzzle's notices, and asks the guides whether they allow a move.</summary>
public static class RopeEventHelper
{
    public static void OnRopeHandlePickUp(RopeHandle handle, HandleSlot slot) =>
        GameResponse.Rope.onRopeHandlePickUp?.Invoke(new() { ropeID = handle.ropeObj.ropeID, handleSlotID = slot.id });

    /// <summary>
    /// A sent handle raises this twice: with isMoveEnd false as it sets off, and with true from the
    /// callback that Send gives to Carry.
    /// </summary>
    public static void OnRopeHandlePutDown(RopeHandle handle, HandleSlot slot, bool isMoveEnd) =>
        GameResponse.Rope.onRopeHandlePutDown?.Invoke(
            new() { ropeID = handle.ropeObj.ropeID, handleSlotID = slot.id, isMoveEnd = isMoveEnd });

    public static void OnRopeFreeStart(List<RopeObject> ropes) =>
        GameResponse.Rope.onRopeFreeStart?.Invoke(new() { ropeIDs = [.. ropes.Select(rope => rope.ropeID)] });

    public static void OnRopeBombRemoved(int ropeID) => GameResponse.Rope.onRopeBombRemoved?.Invoke(new() { ropeID = ropeID });

    public static void OnRopeGameStatusChanged(RopeLevelType levelType) =>
        GameResponse.Rope.onRopeGameStatusChanged?.Invoke(new() { levelType = levelType });

    /// <summary>
    /// With no handler the result is null, which becomes true, so a pick-up is refused only when a
    /// handler says so.
    /// </summary>
    public static bool OnRopeHandleCanPiclUpExternalCheck(RopeHandle handle, HandleSlot slot) =>
        GameResponse.Rope.onRopeHandleCanPiclUpExternalCheck?.Invoke(
            new() { levelID = Facade.gameController.GetCurrentLevelID(), ropeID = handle.ropeObj.ropeID, handleSlotID = slot.id })
        ?? true;

    public static bool OnRopeHandleCanPutDownExternalCheck(RopeHandle handle, HandleSlot slot) =>
        GameResponse.Rope.onRopeHandleCanPutDownExternalCheck?.Invoke(
            new() { levelID = Facade.gameController.GetCurrentLevelID(), ropeID = handle.ropeObj.ropeID, handleSlotID = slot.id })
        ?? true;
}
