using System.Text.Json.Serialization;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Serialization;

namespace Hueknot.Paint.Animated;

/// <summary>A flip-book of textures.</summary>
public sealed record APFrameAnimData(float fps, APFrameAnimData.AnimType animType, List<Texture> textures)
{
    [JsonConverter(typeof(JsonStringEnumConverter))]
    public enum AnimType { Loop, PingPong }

    /// <summary>The index of the texture to show after that many steps.</summary>
    public int FrameAt(int steps)
    {
        int last = textures.Count - 1;
        return last < 1 ? 0 : animType == AnimType.Loop ? steps % textures.Count : last - Math.Abs(steps % (2 * last) - last);
    }
}

/// <summary>
/// The JSON files in the archives of animated pictures: <c>.apscene</c> holds an <see cref="APSceneNode"/>, and <c>.apframes</c>
/// a flip-book. Both name their images by path within the archive.
/// </summary>
internal static class APFiles
{
    private static bool s_IsRegistered;

    public static void RegisterLoaders()
    {
        if (s_IsRegistered)
            return;

        s_IsRegistered = true;
        AssetLoaders.Register(LoadScene, ".apscene");
        AssetLoaders.Register(LoadFrames, ".apframes");
    }

    private static Template? LoadScene(AssetFile file)
    {
        if (JsonHelper.ToObject<APSceneNode>(file.Text) is not { } root)
            return null;

        // Built once here, so that a damaged scene fails as a damaged file does.
        var template = new Template(() => root.Build(file.Source));
        _ = template.Prototype;
        return template;
    }

    private static APFrameAnimData? LoadFrames(AssetFile file) => JsonHelper.ToObject<FramesFile>(file.Text) is { } frames
        ? new APFrameAnimData(
            frames.fps, frames.animType, [.. frames.textures.Select(file.Source.Load<Texture>).OfType<Texture>()])
        : null;

    public sealed class FramesFile
    {
        public float fps = 10;
        public APFrameAnimData.AnimType animType = APFrameAnimData.AnimType.PingPong;
        public List<string> textures = [];
    }
}
