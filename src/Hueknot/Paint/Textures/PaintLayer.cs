using Hueknot.Paint.Model;

namespace Hueknot.Paint.Textures;

/// <summary>
/// The paint on a picture. Alpha says where it shows. A picture of flat colours has the colours here too, also where they do
/// not show yet; one that shows its original image needs the alpha alone.
/// </summary>
public sealed class PaintLayer
{
    private readonly PaintTextureData m_Picture;
    private readonly PaintTexture_Color32_Unsafe? m_Colors;
    private readonly PaintTexture_Alpha8_Unsafe? m_Mask;

    public PaintLayer(PaintTextureData picture, string name)
    {
        m_Picture = picture;
        Texture = picture.useOriginalPicColors
            ? m_Mask = new PaintTexture_Alpha8_Unsafe(picture.width, picture.height, name + "(8bit)")
            : m_Colors = new PaintTexture_Color32_Unsafe(picture.width, picture.height, name);
    }

    public PaintTexture Texture { get; }

    /// <summary>Shows what nobody paints, and hides the rest. It reads the current grid, and may run on a worker.</summary>
    public void FillInitial()
    {
        FillWithInk(0, m_Picture.width * m_Picture.height, alpha: 0);
        if (!m_Picture.isExtrudeRoomOutline)
            m_Picture.lineLayer.ForEachGrid(index => FillWithInk(index, 1, alpha: 255));

        foreach (Room room in m_Picture.rooms)
        {
            if (!room.isValid)
                room.ForEachRun(includeOutline: false, (start, length) => FillWithInk(start, length, alpha: 255));
            else if (room.CanPaint)
                room.ForEachRun(includeOutline: false, (start, length) => Fill(start, length, room.color with { A = 0 }));
        }
    }

    public void PaintRoom(Room room) => room.ForEachRun(includeOutline: true, (start, length) => Fill(start, length, room.color));

    public void Fill(int start, int length, Color32 color)
    {
        m_Colors?.Fill(start, length, color);
        m_Mask?.Fill(start, length, color.A);
    }

    private void FillWithInk(int start, int length, byte alpha)
    {
        if (m_Colors is not null && m_Picture is { useOriginalLineTexColors: true, lineTextureColors: { } lineColors })
        {
            for (int index = start; index < start + length; index++)
                m_Colors.SetPixel32(index, lineColors[index] with { A = alpha });
        }
        else
        {
            Color32 ink = m_Picture.useCustomLineColor ? m_Picture.customLineColor : Color.Black;
            Fill(start, length, ink with { A = alpha });
        }
    }
}
