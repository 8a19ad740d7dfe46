using Hueknot.Game;
using Hueknot.Paint.Session;
using Hueknot.Rope.Effects;

namespace Hueknot.Paint.Playback;

/// <summary>What a screen needs to show a playback.</summary>
public static class PaintPlaybackHelper
{
    /// <summary>Loads the picture's data and prepares its playback.</summary>
    public static void Preprocess(string picNameID, PaintPlaybackType type, Action<bool>? onFinish) =>
        PaintPlaybackAssetLoader.Instance.Load(
            picNameID, data => PaintPlaybackController.Instance.StartPreprocess(picNameID, data, apScene: null, type, onFinish));

    /// <summary>Where the scene's picture lies among the UI.</summary>
    public static CornerInfo ConvertScenePaintTexCornerToUIPos()
    {
        Bounds bounds = PaintController.InstanceNotAutoCreate?.GetRenderer().Bounds
            ?? throw new InvalidOperationException(
                "PaintPlaybackHelper: ConvertScenePaintTexCornerToUIPos(): PaintController is null!");
        return new CornerInfo(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1));

        Vector3 Corner(float x, float y) =>
            GameUtil.TransformWorldPos_To_UIWorldPos((bounds.Center.XY() + bounds.Extents.XY() * new Vector2(x, y)).WithZ(0));
    }
}
