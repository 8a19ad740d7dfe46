/*
 * Prepares on the main thread what the worker's Run reads. With the SpecialCreator variant,
 * _DoDecodeInSteps first decodes the images over several frames and keeps them in fields. Once the
 * grid slot is free, LoadPictureData or LoadImages runs, depending on the mode, and decodes what
 * is still needed. Both go through ReadLines, which takes the picture's size from the line image,
 * so it must come before anything that uses width, height or line factors.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Paint.Files;
using Hueknot.Paint.Loading;
using Hueknot.Paint.Model;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.Analysis;

/// <summary>Other ways to the same picture.</summary>
[Flags]
public enum AnalysisVariants
{
    None = 0,

    /// <summary>The <see cref="TextureSpecialCreator"/> decodes the images, which spreads the work over several frames.</summary>
    SpecialCreator = 1,

    /// <summary>The line factors are read from a copy of the line image's bytes.</summary>
    CopiedLineBytes = 2,

    /// <summary>Premultiplied pixels are handed to the texture one by one.</summary>
    PixelByPixel = 4,
}

// The main thread's share: decoding the images and making the textures.
public sealed partial class TextureProcessTask
{
    /// <summary>
    /// The colour image's pixels, one for each grid cell, from which DiscoverRooms takes the room
    /// colours. Filled only in the image mode.
    /// </summary>
    private Color32[] m_ColorColors = [];
    /// <summary>
    /// Stays null when the stepwise decoding was not used or failed, and LoadPictureData then
    /// decodes the bytes itself.
    /// </summary>
    private PixelTexture? m_DecodedLineTex;
    private PixelTexture? m_DecodedColorTex;

    public AnalysisVariants Variants { get; init; }

    private bool WantsOriginalColors => m_SrcImageData?.metaData.useOriginPicColor is not (null or 0);

    private IEnumerator _DoDecodeInSteps()
    {
        if (m_SrcImageData is not { } data)
            yield break;

        yield return TextureSpecialCreator.Instance.WaitForTexture(data.imageBytes, texture => m_DecodedLineTex = texture);
        // Not fatal yet: LoadPictureData tries the same bytes again, unless it was given a line
        // texture, and throws only if that fails too.
        if (m_DecodedLineTex is null)
        {
            Debuger.LogWarning("TextureProcessTask: InitDataFromConfig_new(): CreateTexture failed! "
                + $"picNameID = {m_Picture.picNameID}, so create a new LineTex");
        }

        if (WantsOriginalColors && data.imageOriginalColorBytes is { } bytes)
            yield return TextureSpecialCreator.Instance.WaitForTexture(bytes, texture => m_DecodedColorTex = texture);
    }

    private void LoadPictureData(ImageData data)
    {
        // The caller's texture wins over a decoded one. It is not marked as new, which keeps it
        // from being renamed, premultiplied or destroyed here.
        PixelTexture lines = m_SrcLineTex ?? m_DecodedLineTex ?? PixelTexture.Decode(data.imageBytes)
            ?? throw new InvalidDataException($"the line image of {m_Picture.picNameID} cannot be decoded");
        ReadLines(lines, isNew: m_SrcLineTex is null);
        if (m_Picture.useOriginalLineTexColors)
            m_Picture.lineTextureColors = lines.Colors.ToArray();
        else
            ReduceLinesToAlpha();
        // ReduceLinesToAlpha replaces the texture and marks it as new, so the name can only be
        // given after it.
        string suffix = m_Picture.useOriginalLineTexColors ? "_lineTex" : "_lineTex(8bit)";
        if (m_Picture.isNewLineTex)
            m_Picture.lineTexture!.Name = m_Picture.picNameID + suffix;

        if (WantsOriginalColors)
            LoadOriginalColors(data.imageOriginalColorBytes);
    }

    private void LoadImages()
    {
        if (m_SrcLineTex is null || m_SrcColorTex is null)
            throw new InvalidOperationException("a colour image and a line image are needed");

        ReadLines(m_SrcLineTex, isNew: false);
        // Brought to the line image's size, so that one index means the same pixel in the colours
        // and in the grid.
        PixelTexture colors = TextureHelper.CreateFrom(m_SrcColorTex, m_Picture.width, m_Picture.height, false);
        m_ColorColors = colors.Colors.ToArray();
        colors.DestroyNow();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadLines(PixelTexture lines, bool isNew)
    {
        (m_Picture.lineTexture, m_Picture.isNewLineTex) = (lines, isNew);
        GridCoreData grid = m_Picture.gridData;
        grid.width = m_Picture.width = lines.Width;
        grid.height = m_Picture.height = lines.Height;
        // Pixels are numbered row by row: a 4 by 3 image has length 12, and index 6 is x 2, y 1.
        grid.length = lines.Width * lines.Height;

        ReadOnlySpan<Color32> pixels = Variants.HasFlag(AnalysisVariants.CopiedLineBytes) ? lines.Colors.ToArray() : lines.Colors;
        // A pixel's line factor is its alpha alone, and the line's colour plays no part in finding
        // rooms.
        byte[] factors = grid.lineFactors = new byte[grid.length];
        for (int i = 0; i < factors.Length; i++)
            factors[i] = pixels[i].A;
    }

    private void ReduceLinesToAlpha()
    {
        var alpha = new PixelTexture(m_Picture.width, m_Picture.height, PixelFormat.Alpha8);
        // The factors were copied out of the old texture by ReadLines, so that texture may be
        // destroyed below.
        m_Picture.gridData.lineFactors.CopyTo(alpha.Pixels);
        alpha.Upload(keepPixels: false);
        if (m_Picture.isNewLineTex)
            m_Picture.lineTexture!.DestroyNow();
        (m_Picture.lineTexture, m_Picture.isNewLineTex) = (alpha, true);
    }

    private void LoadOriginalColors(byte[]? bytes)
    {
        // A colour texture from the caller is used as it is and stays the caller's, so the data's
        // bytes are then ignored.
        m_Picture.originalColorTex = m_SrcColorTex;
        if (m_SrcColorTex is null && bytes is not null)
        {
            PixelTexture? decoded = m_DecodedColorTex ?? PixelTexture.Decode(bytes);
            decoded?.Name = m_Picture.picNameID + "_originCol";
            decoded?.Upload(keepPixels: false);
            (m_Picture.originalColorTex, m_Picture.isNewOriginalColorTex) = (decoded, true);
            m_Picture.originalColorTex_loadImageReturnValue = decoded is not null;
        }

        // A missing or undecodable colour image does not fail the task; the picture falls back to
        // flat colours.
        m_Picture.useOriginalPicColors = m_Picture.originalColorTex is not null;
        if (!m_Picture.useOriginalPicColors)
            Debuger.LogWarning($"TextureProcessTask: {m_Picture.picNameID} has no usable colour image, so flat colours are used");
    }
}
