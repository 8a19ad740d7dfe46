using Hueknot.Engine.Rendering;
using Hueknot.Paint.Model;
using Hueknot.Paint.Tasks;

namespace Hueknot.Paint.Textures;

/// <summary>
/// Owns and writes the textures of the picture being painted: its paint, and the special mask, whose R marks the highlighted
/// group and whose G, B and A each mark the rooms of one running wipe.
/// </summary>
public sealed class PaintProcessor
{
    private PaintLayer? m_Layer;
    private PaintTexture_Color16_Unsafe? m_SpecialMaskTex;
    private PaintTextureData? m_PaintTextureData;
    private BaseTaskManager.GenericTask? m_FillTask;
    private int? m_HighlightGroupID;

    /// <summary>Where the picture looks different since it was last drawn. A wipe adds its own tiles as it passes them.</summary>
    public PictureTiles StaleTiles { get; } = new();

    /// <summary>There is nothing to set up before a picture comes.</summary>
    public void Init() { }

    /// <summary>Makes the textures and has the worker fill them.</summary>
    /// <param name="onFinish">Told whether they are ready. Dropped by <see cref="Reset"/>.</param>
    public void Create(PaintTextureData? picture, Action<bool>? onFinish)
    {
        m_PaintTextureData = picture;
        if (picture is null)
        {
            onFinish?.Invoke(false);
            return;
        }

        m_Layer = new PaintLayer(picture, "paintTex");
        m_SpecialMaskTex = new PaintTexture_Color16_Unsafe(picture.width, picture.height, "specialMaskTex");
        m_HighlightGroupID = null;
        m_FillTask = new BaseTaskManager.GenericTask(m_Layer.FillInitial)
        {
            onComplete = task =>
            {
                m_FillTask = null;
                onFinish?.Invoke(!task.IsFailed);
            },
        };
        PaintTaskManager.Instance!.AddTask(m_FillTask);
    }

    /// <param name="onFreed">
    /// Runs once no worker uses the textures or the picture, which is at once unless one is filling.
    /// </param>
    public void Reset(bool removePictureData, Action? onFreed = null)
    {
        var (layer, mask, fill) = (m_Layer, m_SpecialMaskTex, m_FillTask);
        (m_Layer, m_SpecialMaskTex, m_FillTask) = (null, null, null);
        if (removePictureData)
            m_PaintTextureData = null;

        fill?.ForceStop();
        if (fill is null)
            Free();
        else
            fill.DisposeOnComplete(Free);

        void Free()
        {
            layer?.Texture.Dispose();
            mask?.Dispose();
            onFreed?.Invoke();
        }
    }

    public void Destroy() => Reset(removePictureData: true);

    /// <summary>Uploads what has changed, and answers whether anything had.</summary>
    public bool Tick() =>
        m_FillTask is null && (m_Layer?.Texture.ApplyIfNeed() ?? false) | (m_SpecialMaskTex?.ApplyIfNeed() ?? false);

    public bool Flush() => Tick();

    public PixelTexture? GetPaintTexture() => m_Layer?.Texture.GetTexture();

    public PixelTexture? GetSpecialMaskTexture() => m_SpecialMaskTex?.GetTexture();

    public PaintTextureData? GetPaintTextureData() => m_PaintTextureData;

    public void PaintRoom(Room? room)
    {
        if (room is null)
            return;

        m_Layer?.PaintRoom(room);
        StaleTiles.AddAll();
    }

    public void PaintRoomAsync(Room? room, Action? onFinish)
    {
        if (room is null || m_Layer is not { } layer)
            return;

        PaintTaskManager.Instance!.AddTask(() => layer.PaintRoom(room), () =>
        {
            layer.Texture.SetDirty();
            StaleTiles.AddAll();
            onFinish?.Invoke();
        });
    }

    public void PaintPixel(int index, Color32 color)
    {
        m_Layer?.Fill(index, 1, color);
        StaleTiles.AddAll();
    }

    public void PaintPixel(int x, int y, Color32 color) => PaintPixel(x + y * (m_Layer?.Texture.width ?? 0), color);

    public void PaintRoomAndPaintMaskWithChannel(Room? room, byte maskValue, ColorChannel channel)
    {
        if (room is null || !Enum.IsDefined(channel))
            return;

        m_Layer?.PaintRoom(room);
        WriteMask(room, channel, maskValue);
    }

    public void ClearRoomMaskWithChannel(Room? room, ColorChannel channel) => WriteMask(room, channel, 0);

    public void ShowHighlightRoomGroup(int groupID)
    {
        if (m_HighlightGroupID == groupID)
            return;
        if (m_HighlightGroupID is not null)
            HideHighlightRoomGroup();

        foreach (Room room in m_PaintTextureData?.GetRoomGroup(groupID)?.rooms ?? [])
            WriteMask(room, ColorChannel.R, byte.MaxValue);
        m_HighlightGroupID = groupID;
        StaleTiles.AddAll();
    }

    public void HideHighlightRoomGroup()
    {
        m_SpecialMaskTex?.FillChannel(0, m_SpecialMaskTex.width * m_SpecialMaskTex.height, ColorChannel.R, 0);
        m_HighlightGroupID = null;
        StaleTiles.AddAll();
    }

    public void RestartToInitialColor()
    {
        m_Layer?.FillInitial();
        StaleTiles.AddAll();
    }

    /// <summary>The room that owns the pixel, if it is in a group.</summary>
    public Room? FindPaintTargetRoom(int gx, int gy) =>
        m_PaintTextureData?.roomGroups.SelectMany(group => group.rooms).FirstOrDefault(room => room.Contains(gx, gy));

    private void WriteMask(Room? room, ColorChannel channel, byte value)
    {
        if (m_SpecialMaskTex is { } mask)
            room?.ForEachRun(includeOutline: true, (start, length) => mask.FillChannel(start, length, channel, value));
    }
}
