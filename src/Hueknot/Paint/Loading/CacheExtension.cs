/*
 * Connects a TextureImage to the TextureLoadAgent on its node, which is added on first use. The
 * load methods pass a request to that agent and wrap its answer with the texture type and the
 * recover flag; the shorter overloads only fill in defaults. A caller is expected to pass the
 * delivered texture to SetTexture, where the agent decides whether its cache reference is kept or
 * released. On a null image every method does nothing, so a load's callback is not called either.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Game;

namespace Hueknot.Paint.Loading;

/// <summary>Which of a picture's textures was delivered, and whether its painting has to be restored.</summary>
public readonly record struct PictureLoadContextInfo(PicTextureType picTexType, bool needRecover);

/// <summary>How screens put pictures on images, so that cached textures are held while shown and no longer.</summary>
/// <remarks>A load only hands the texture to its callback, which shows it with <see cref="SetTexture"/>.</remarks>
public static class CacheExtension
{
    /// <summary>
    /// Width and height given to the size adaptor when the image is emptied.
    /// </summary>
    private const int kSizeWithoutTexture = 100;

    public static void LoadPicture(
        this TextureImage? image, string? picNameID, PicTextureType type, PicSourceType source,
        Action<Texture?, PictureLoadContextInfo>? onFinish) =>
        image.LoadPicture(picNameID, type, source, LoadPriority.Normal, onFinish);

    public static void LoadPicture(
        this TextureImage? image, string? picNameID, PicTextureType type, PicSourceType source, LoadPriority priority,
        Action<Texture?, PictureLoadContextInfo>? onFinish) =>
        image.LoadPicture(picNameID, type, source, priority, false, onFinish);

    /// <summary>
    /// The recover flag is looked up when the answer arrives, not when the load is asked for.
    /// </summary>
    public static void LoadPicture(
        this TextureImage? image, string? picNameID, PicTextureType type, PicSourceType source, LoadPriority priority,
        bool recoverFromNetIfNotExist, Action<Texture?, PictureLoadContextInfo>? onFinish) =>
        AgentOf(image)?.LoadPicture(picNameID, type, source, priority, recoverFromNetIfNotExist,
            (texture, _) => onFinish?.Invoke(texture, new(type, DataHelper.IsPicShouldRecover(picNameID))));

    /// <summary>The painted thumbnail or, failing that, the line icon.</summary>
    public static void LoadPictureSmart(
        this TextureImage? image, string? picNameID, PicSourceType source, Action<Texture?, PictureLoadContextInfo>? onFinish) =>
        image.LoadPictureSmart(picNameID, source, LoadPriority.Normal, onFinish);

    public static void LoadPictureSmart(
        this TextureImage? image, string? picNameID, PicSourceType source, LoadPriority priority,
        Action<Texture?, PictureLoadContextInfo>? onFinish) =>
        image.LoadPictureSmart(picNameID, source, priority, false, onFinish);

    /// <summary>
    /// Tries Paint_Low first and asks for NoPaint_Low only from the first answer, so onFinish hears
    /// one result, not both. With an empty id both steps fail at once, and onFinish gets null with
    /// NoPaint_Low.
    /// </summary>
    public static void LoadPictureSmart(
        this TextureImage? image, string? picNameID, PicSourceType source, LoadPriority priority, bool recoverFromNetIfNotExist,
        Action<Texture?, PictureLoadContextInfo>? onFinish)
    {
        // Both flags are taken at the time of the request and reused by the callbacks below. Only
        // a finished picture may have its painting recovered from the net.
        bool isFinished = DataHelper.IsPictureHasFinished(picNameID);
        bool needRecover = isFinished || DataHelper.IsPicShouldRecover(picNameID);
        TextureLoadAgent? agent = AgentOf(image);
        agent?.LoadPicture(
            picNameID, PicTextureType.Paint_Low, source, priority, isFinished && recoverFromNetIfNotExist, OnPainted);

        void OnPainted(Texture? painted, LoadResultType result)
        {
            bool wasAborted = result is LoadResultType.Failed_NetLoadingAbort or LoadResultType.Failed_LocalLoadingAbort;
            if (painted is not null)
                onFinish?.Invoke(painted, new(PicTextureType.Paint_Low, needRecover: false));
            else if (!isFinished || !wasAborted)
                agent.LoadPicture(picNameID, PicTextureType.NoPaint_Low, source, priority, false, OnIcon);
        }

        void OnIcon(Texture? icon, LoadResultType result) => onFinish?.Invoke(icon, new(PicTextureType.NoPaint_Low, needRecover));
    }

    /// <summary>Shows the texture, or none. It ends the image's running load and lets go of the texture it showed.</summary>
    public static void SetTexture(
        this TextureImage? image, Texture? texture, bool tryAdaptTextureSize = false,
        TextureSizeAdaptStyle style = TextureSizeAdaptStyle.Center)
    {
        if (AgentOf(image) is not { } agent)
            return;

        // The agent compares this texture with the one in its held cache: the same one keeps the
        // reference, while another or null releases it.
        agent.OnSetTexture(texture);
        image!.Texture = texture;
        if (tryAdaptTextureSize && image.Node.Get<ITextureSizeAdaptor>() is { } adaptor)
            adaptor.AdaptTextureSize(texture?.Width ?? kSizeWithoutTexture, texture?.Height ?? kSizeWithoutTexture, style);
    }

    public static void LoadAndPlayAPAnimation(this TextureImage? image, string? picNameID, bool isColor) =>
        AgentOf(image)?.LoadAndPlayAPAnim(picNameID, isColor);

    private static TextureLoadAgent? AgentOf(TextureImage? image)
    {
        TextureLoadAgent? agent = image.OrNull()?.Node.GetOrAdd<TextureLoadAgent>();
        // Repeating this on each call is harmless, since the manager keeps its agents in a set.
        agent?.InitIfNeed();
        return agent;
    }
}
