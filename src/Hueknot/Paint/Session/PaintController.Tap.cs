/*
 * Turns a tap on the screen into painted rooms. The drag controller calls OnPressUp, which has
 * CheckAround look for a paintable room at the tap and then around it. Each candidate point goes
 * through CheckAt, from screen to collider to grid pixel to room, and comes back as a
 * PaintCheckResult. The check then goes to single-room painting or, in a group mode, is widened to
 * the rooms its group has left. PaintRoomGroup reaches the same group without a tap.
 */
using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Paint.Model;
using Result = Hueknot.Paint.Session.PaintCheckResult.Result;

namespace Hueknot.Paint.Session;

/// <summary>Whether a tap paints its room, or the room's whole group: the next time, or every time.</summary>
public enum PaintMode { Normal, PaintAllGroupOnce, PaintAllGroupAlways }

// Painting by hand.
public sealed partial class PaintController
{
    private const int kMaxSearchRadius = 102;
    private const float kSearchRadiusPerScreenWidth = 0.094444446f;
    private const int kSearchStep = 3;
    private const int kRandomSearchCount = 70;
    private const PaintOptions kByHand = PaintOptions.Fresh | PaintOptions.Tween;

    /// <summary>May veto a tap.</summary>
    public Func<bool>? onCheckCanPaint_PrePaintRoom;

    public event Action? onAfterDragCtrlUpdate;

    public PaintMode currentPaintMode { get; private set; }

    public void SetPaintMode(PaintMode mode) => currentPaintMode = mode;

    /// <summary>Paints the room under a tap or, for a finger is blunt, one close by.</summary>
    public void OnPressUp(Vector2 screenPos)
    {
        // Only an explicit false vetoes: with no callback set the comparison is null == false, and
        // the tap goes on.
        if (CurrentState != State.Ready || dragCtrl.IsFocusTweening || onCheckCanPaint_PrePaintRoom?.Invoke() == false)
            return;

        PaintCheckResult check = CheckAround(screenPos);
        if (currentPaintMode == PaintMode.Normal || check.result != Result.Success)
        {
            PaintRoom(check, kByHand);
            return;
        }

        __PaintRooms(GetRemainRoomsInGroup(check.room!.groupID), check, kByHand);
        // Reached only after a successful hit, so a tap that misses does not use up the one group
        // fill.
        if (currentPaintMode == PaintMode.PaintAllGroupOnce)
            currentPaintMode = PaintMode.Normal;
    }

    /// <summary>
    /// The result is a new array, so painting may shrink remainRooms while a caller walks it. An
    /// unknown or finished group gives an empty array.
    /// </summary>
    public Room[] GetRemainRoomsInGroup(int groupID) =>
        [.. from left in m_PaintRuntimeData.GetRoomGroup(groupID)?.remainRooms ?? []
            select m_PaintTextureData!.roomsDic[left.roomID]];

    /// <summary>Paints what is left of a group. False when nothing is, or when the bucket effect is asked for and busy.</summary>
    /// <param name="startPos">Where in the world the bucket effect's trails fly from.</param>
    public bool PaintRoomGroup(int groupID, bool playBucketEffect, Vector3 startPos)
    {
        if (CurrentState != State.Ready || GetRemainRoomsInGroup(groupID) is not [var first, ..] rooms)
            return false;
        // With the effect, rooms are painted as it reports them landed, not within this call.
        if (playBucketEffect && m_PaintBucketEffectController is { } effect)
            return effect.PlayEffect(rooms, startPos, first.color, landed => PaintRooms([.. landed.rooms], tween: true));

        PaintRooms(rooms, tween: true);
        return true;
    }

    private static IEnumerable<Vector2> SearchOffsets()
    {
        // A screen 1000 wide gives 94: 31 rings from 3 to 93 with 9 points each, then 70 random
        // points, 349 in all.
        int radius = Math.Min(kMaxSearchRadius, Scalar.FloorToInt(Screen.Width * kSearchRadiusPerScreenWidth));
        for (int offset = kSearchStep; offset <= radius; offset += kSearchStep)
        {
            // Directions 0 to 8 map to x and y of -1, 0 or 1; 4 is the tapped point itself.
            for (int direction = 0; direction < 9; direction++)
                yield return new Vector2(direction / 3 - 1, direction % 3 - 1) * offset;
        }

        for (int i = 0; i < kRandomSearchCount; i++)
            yield return new Vector2(Random.Shared.Next(-radius, radius + 1), Random.Shared.Next(-radius, radius + 1));
    }

    private PaintCheckResult CheckAround(Vector2 screenPos)
    {
        // The offsets are tried lazily, nearest ring first, and the search stops at the first
        // match. Without one the direct result is returned, so the reported failure is that of the
        // tapped point.
        PaintCheckResult direct = CheckAt(screenPos);
        return direct.IsCorrect(strict: true)
            ? direct
            : SearchOffsets().Select(offset => CheckAt(screenPos + offset))
                .FirstOrDefault(near => near.IsCorrect(strict: true), direct);
    }

    private PaintCheckResult CheckAt(Vector2 screenPos)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(screenPos) || Camera.Main is not { } camera || Frame is not { } frame
            || Colliders.Raycast(camera.ScreenRay(screenPos), picLayerMask) is not { } hit)
        {
            return new PaintCheckResult(null, 0, 0, Result.NotHit);
        }

        var (gx, gy) = frame.ToGrid(hit.Point);
        Room? room = m_PaintProcessor.FindPaintTargetRoom(gx, gy);
        Result result = room is null ? Result.NotFindRoom
            : m_PaintRuntimeData.IsPainted(room) ? Result.AlreadyPaint
            : Result.Success;
        return new PaintCheckResult(room, gx, gy, result);
    }

    private void OnAfterDragCtrlUpdate()
    {
        onAfterDragCtrlUpdate?.Invoke();
        GameResponse.Paint.onDragCtrlChanged?.Invoke(new() { isChangedByFocusTween = dragCtrl.IsChangedByFocusTween });
    }
}
