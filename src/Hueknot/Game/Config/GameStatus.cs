namespace Hueknot.Game.Config;

/// <summary>Flags of the whole game.</summary>
public static class GameStatus
{
    /// <summary>Set while the paint bucket effect plays; a second effect is refused meanwhile.</summary>
    public static bool isPlayingPaintBucketEffect;

    // PENDING: isInPainting => PaintController.InstanceNotAutoCreate exists and its state is not None
}
