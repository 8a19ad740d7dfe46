using Hueknot.Paint.Session;

namespace Hueknot.Game.Config;

/// <summary>Flags of the whole game.</summary>
public static class GameStatus
{
    /// <summary>Set while the paint bucket effect plays; a second effect is refused meanwhile.</summary>
    public static bool isPlayingPaintBucketEffect;

    public static bool isInPainting => PaintController.InstanceNotAutoCreate is { CurrentState: not PaintController.State.None };
}
