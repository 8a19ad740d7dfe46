using System.Collections;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;
using Hueknot.Paint.Tasks;

namespace Hueknot.Paint.Analysis;

/// <summary>Turns picture data, or a colour image with its line image, into rooms and room groups.</summary>
public sealed partial class TextureProcessTask : Task
{
    private readonly PaintTextureData m_Picture;
    private readonly RoomGroupSortType m_RoomGroupSortType = RoomGroupSortType.色块最多的排前面;
    private readonly bool m_AllowPremultiplyLineTex;

    // Null in the image mode.
    private readonly ImageData? m_SrcImageData;
    private readonly PixelTexture? m_SrcLineTex;
    private readonly Texture? m_SrcColorTex;

    private int m_RoomGroupCountLimit = -1;
    private bool m_IsResultTaken;

    /// <param name="backupLineTex">
    /// Used in place of the data's line image, and <paramref name="backupColorTex"/> likewise.
    /// </param>
    public TextureProcessTask(
        ImageData imageData, string picNameID, RoomGroupSortType sortType, bool allowPremultiplyLineTex, bool extrudeRoomOutline,
        PixelTexture? backupLineTex = null, Texture? backupColorTex = null)
    {
        (m_SrcImageData, m_SrcLineTex, m_SrcColorTex) = (imageData, backupLineTex, backupColorTex);
        (m_RoomGroupSortType, m_AllowPremultiplyLineTex) = (sortType, allowPremultiplyLineTex);
        ImageMetaData meta = imageData.metaData;
        m_Picture = new PaintTextureData
        {
            picNameID = picNameID,
            lineLayer = new LineLayer(meta.lineFactorDiff),
            colorDiff = meta.colorDiff,
            useOriginalLineTexColors = meta.useOriginLineColor != 0,
            useCustomLineColor = meta.useCustomLineColor != 0,
            customLineColor = PaintColorUtil.Opaque(meta.customLineColor_R, meta.customLineColor_G, meta.customLineColor_B),
            useLineCutout = meta.useLineCutout != 0,
            lineCutoutThreshold = (float)meta.lineCutoutThreshold,
            hasDividedArea = meta.hasDividedArea != 0,
            isExtrudeRoomOutline = extrudeRoomOutline,
        };
    }

    /// <summary>
    /// The image mode: every region that the lines enclose is a room, in the colour it has in the colour image.
    /// </summary>
    public TextureProcessTask(Texture? colorTex, PixelTexture? lineTex, int colorDiff, int lineFactorDiff)
    {
        (m_SrcColorTex, m_SrcLineTex) = (colorTex, lineTex);
        m_Picture = new PaintTextureData { lineLayer = new LineLayer(lineFactorDiff), colorDiff = colorDiff };
    }

    /// <summary>With 1 or more, rooms that are grouped by colour are merged until there are no more groups than this.</summary>
    public void SetRoomGroupCountLimit(int count) => m_RoomGroupCountLimit = count;

    public override void Start() => CoroutineController.DoCoroutine(_DoStart());

    public override void OnFinish(float costTime)
    {
        if (m_Picture.isLineTexPremultiplied && !__IsForcsStop())
            m_Picture.lineTexture?.Upload(keepPixels: false);
        base.OnFinish(costTime);
    }

    /// <summary>The picture, which is the caller's from now on. Null when the task was stopped or has failed.</summary>
    public PaintTextureData? GetResult()
    {
        if (__IsForcsStop() || IsFailed)
            return null;

        m_IsResultTaken = true;
        m_Picture.ProcessData();
        return m_Picture;
    }

    /// <summary>Frees the grid and the textures unless the result was taken, so the worker must have left.</summary>
    public override void Dispose()
    {
        if (!IsDisposed && !m_IsResultTaken)
        {
            m_Picture.Dispose();
            m_DecodedLineTex?.DestroyNow();
            m_DecodedColorTex?.DestroyNow();
        }
        m_ColorColors = [];
        base.Dispose();
    }

    public override void ForceStop()
    {
        base.ForceStop();

        // Without the slot, it is another picture's rooms that the finder is looking for.
        if (GridCoreData.current == m_Picture.gridData)
            TextureRoomFinder.InstanceNotAutoCreate?.ForceStopAll();
    }

    private IEnumerator _DoStart()
    {
        if (Variants.HasFlag(AnalysisVariants.SpecialCreator))
            yield return _DoDecodeInSteps();
        while (GridCoreData.current is not null && !__IsForcsStop())
            yield return null;

        if (__IsForcsStop() || !Attempt(LoadAndQueue))
            OnFinish(kUnknownCost);
    }

    private void LoadAndQueue()
    {
        GridCoreData.current = m_Picture.gridData;
        if (m_SrcImageData is null)
            LoadImages();
        else
            LoadPictureData(m_SrcImageData);
        (PaintTaskManager.Instance ?? throw new InvalidOperationException("the scene has no PaintTaskManager")).AddTask(this);
    }
}
