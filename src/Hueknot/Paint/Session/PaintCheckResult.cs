using Hueknot.Paint.Model;

namespace Hueknot.Paint.Session;

/// <summary>What a paint request found at the grid point it was aimed at.</summary>
public readonly record struct PaintCheckResult(Room? room, int gx, int gy, PaintCheckResult.Result result)
{
    public enum Result { NotHit, NoSelectedGroup, NotFindRoom, AlreadyPaint, WrongColor, Success }

    public bool IsCorrect(bool strict) => result == Result.Success || (!strict && result == Result.AlreadyPaint);
}

/// <summary>What painting a room does besides colouring it.</summary>
[Flags]
public enum PaintOptions
{
    None = 0,
    Tween = 1,
    UpdateRuntime = 2,
    RaiseEvents = 4,
    Record = 8,

    /// <summary>Makes the next save write the picture, and finishes the picture when this was its last room.</summary>
    MarkDirty = 16,

    Restore = UpdateRuntime | Record,
    Fresh = UpdateRuntime | RaiseEvents | Record | MarkDirty,
}
