/*
 * Draws one spreading disc and reports which tiles of the picture it has changed. The pool calls
 * OnPop, then Prepare fixes the area, shape and channel; after that, each frame runs Tick and then
 * Render. When isFinish turns true, the owner clears the rooms' flags and calls Settle, and
 * returning the wipe to the pool runs OnPush. MarkStale links the drawing to the picture: it adds
 * to the processor's StaleTiles the tiles that the disc's moving rim may have touched.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Model;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.Wipe;

/// <summary>One wipe: it draws the growing disc of a batch of rooms into one channel of the tween mask.</summary>
public sealed class PaintRoomAnimRenderer
{
    // The mask is coarser than the picture, so the rooms' outermost pixels also read the texels around their bounds.
    private const float kMarginTexels = 2;

    private readonly Material m_Mat = new(Shader.Find("ZuvurErid/PicRoomAnimRenderer"));
    /// <summary>
    /// The tiles that hold pixels of these rooms, so that MarkStale can pass over the rest of their
    /// bounding box.
    /// </summary>
    private readonly PictureTiles m_RoomTiles = new();
    /// <summary>
    /// Belongs to the processor and is shared with other wipes, so this class only adds to it.
    /// </summary>
    private PictureTiles m_StaleTiles = null!;
    /// <summary>
    /// The rooms' bounds as shares of the picture, so that they fit the mask and the tiles whatever
    /// their resolution.
    /// </summary>
    private Rect m_Area;
    private WipeShape m_Shape;
    /// <summary>
    /// The share of the duration that has passed; the last step may carry it beyond 1.
    /// </summary>
    private float m_TimerFactor;

    // Within this, the paint had settled when the wipe was last drawn.
    private float m_SettledRadius;

    public Room[] targetRooms { get; private set; } = [];
    public ColorChannel maskChannel { get; private set; }
    public bool isFinish => m_TimerFactor >= 1;

    public void Prepare(
        PaintProcessor processor, Room[] rooms, int gx, int gy, bool useNoise, Texture? noiseTex, Texture? rampTex,
        float maxDuration, float minDuration, ColorChannel channel)
    {
        // The processor must already hold a picture, as its size is needed for the shares and
        // tiles below.
        PaintTextureData picture = processor.GetPaintTextureData()!;
        var pictureSize = new Vector2(picture.width, picture.height);
        var bounds = RoomBounds.Around(rooms);
        // In a picture 500 pixels wide, bounds that start at 100 and are 50 wide give a left edge
        // of 0.2 and a width of 0.1.
        m_Area = new Rect(new Vector2(bounds.left, bounds.down) / pictureSize, WipeShape.SizeOf(bounds) / pictureSize);
        m_Shape = WipeShape.Over(bounds, gx, gy, minDuration, maxDuration);
        (targetRooms, maskChannel, m_StaleTiles) = (rooms, channel, processor.StaleTiles);
        foreach (Room room in rooms)
            room.ForEachRun(true, (start, length) => m_RoomTiles.AddRun(start, length, picture.width, picture.height));

        // The channel's number picks the element of the colour that is 1; the other three are 0.
        SetLook(useNoise, noiseTex, rampTex, Vector4.Zero.WithElement((int)channel, 1));
        m_Mat.Set(ShaderIDDefine.Center, m_Shape.Center);
        m_Mat.Set(ShaderIDDefine.Aspect, m_Shape.Aspect);
    }

    /// <summary>
    /// Draws nothing, in the way a wipe draws, so that the first real one need not wait for its shader to compile.
    /// </summary>
    public void WarmUp(RenderTarget target, bool useNoise, Texture? noiseTex, Texture? rampTex)
    {
        SetLook(useNoise, noiseTex, rampTex, channelColor: Vector4.Zero);
        m_Mat.Set(ShaderIDDefine.WetWidth, 1);
        target.DrawQuad(new Rect(0.25f, 0.25f, 0.5f, 0.5f), new Rect(0, 0, 1, 1), m_Mat);
    }

    public void Tick(float deltaTime)
    {
        // A duration of 0 finishes the wipe at once instead of dividing by it. With a duration of
        // 0.4, a step of 0.1 adds 0.25.
        if (!isFinish)
            m_TimerFactor = m_Shape.Duration > 0 ? m_TimerFactor + deltaTime / m_Shape.Duration : 1;
    }

    public void Render(RenderTarget target)
    {
        float radius = Scalar.Lerp(m_Shape.StartRadius, m_Shape.EndRadius, m_TimerFactor);
        m_Mat.Set(ShaderIDDefine.CurRadius, radius);
        m_Mat.Set(ShaderIDDefine.WetWidth, m_Shape.WetWidthAt(radius));
        Vector2 margin = new Vector2(kMarginTexels) / new Vector2(target.Width, target.Height);
        var area = new Rect(m_Area.Min - margin, m_Area.Size + 2 * margin);
        // The second rectangle gives the enlarged area in units of the rooms' bounds, so the disc
        // keeps its place and shape. For a width of 0.1 and a margin of 0.01 it runs from -0.1 to
        // 1.1.
        target.DrawQuad(area, new Rect(-margin / m_Area.Size, area.Size / m_Area.Size), m_Mat);

        // Must come before the next line: it needs the settled radius of the previous drawing, or
        // the tiles that have settled since then would be left out.
        MarkStale(radius * (1 + WipeShape.kTongueLength), margin);
        m_SettledRadius = radius - m_Shape.WetWidthAt(radius);
    }

    /// <summary>Once the rooms' flags are cleared, what was still wet looks different too.</summary>
    public void Settle() => MarkStale(float.PositiveInfinity, Vector2.One / PictureTiles.kSide);

    public void Clear() => m_Mat.Set(ShaderIDDefine.NoiseTex, null);

    /// <summary>
    /// Without this a reused wipe would count as finished from the start and would mark the tiles
    /// of its former rooms.
    /// </summary>
    public void OnPop()
    {
        (m_TimerFactor, m_SettledRadius) = (0, 0);
        m_RoomTiles.Clear();
    }

    public void OnPush()
    {
        // Lets go of the noise texture and, below, the rooms, so that an idle wipe in the pool
        // does not hold on to them.
        Clear();
        targetRooms = [];
    }

    private void SetLook(bool useNoise, Texture? noiseTex, Texture? rampTex, Vector4 channelColor)
    {
        // Noise needs both the setting and a texture, since the texture may be null even when
        // noise is wanted.
        m_Mat.SetKeyword("USE_NOISE", useNoise && noiseTex is not null);
        m_Mat.Set(ShaderIDDefine.NoiseTex, noiseTex);
        m_Mat.Set(ShaderIDDefine.TongueLength, WipeShape.kTongueLength);
        m_Mat.Set(ShaderIDDefine.RampTex, rampTex);
        m_Mat.Set(ShaderIDDefine.MaskChannelCol, channelColor);
    }

    /// <summary>
    /// Marks the tiles that meet the ring between the settled radius and the reach. Settle passes
    /// an endless reach, so there only the inner limit counts.
    /// </summary>
    private void MarkStale(float reach, Vector2 margin)
    {
        Vector2 center = m_Area.Min + m_Shape.Center * m_Area.Size;
        // Turns shares of the picture into the units of the radius: the bounds' height counts as 1
        // and their width as the aspect.
        Vector2 toShapeUnits = new Vector2(m_Shape.Aspect, 1) / m_Area.Size;
        for (int i = 0; i < PictureTiles.kSide * PictureTiles.kSide; i++)
        {
            var (row, column) = Math.DivRem(i, PictureTiles.kSide);
            if (!m_RoomTiles.Contains(column, row))
                continue;

            Rect tile = PictureTiles.AreaOf(column, row);
            Vector2 offset = Vector2.Abs(tile.Center - center), extents = tile.Size / 2 + margin;
            // Zero on an axis where the centre lies within the tile's extent. With an offset of
            // 0.3 and an extent of 0.1, the tile runs from 0.2 to 0.4 on that axis before scaling.
            float nearest = (Vector2.Max(offset - extents, Vector2.Zero) * toShapeUnits).Length();
            float farthest = ((offset + extents) * toShapeUnits).Length();
            // With 0.5 settled and a reach of 0.8, a tile from 0.2 to 0.4 is left alone, while one
            // from 0.7 to 0.9 is drawn again.
            if (nearest <= reach && farthest >= m_SettledRadius)
                m_StaleTiles.Add(column, row);
        }
    }

    private static class ShaderIDDefine
    {
        public static readonly ShaderProperty NoiseTex = "_NoiseTex";
        public static readonly ShaderProperty RampTex = "_RampTex";
        public static readonly ShaderProperty Center = "_Center";
        public static readonly ShaderProperty MaskChannelCol = "_MaskChannelCol";
        public static readonly ShaderProperty CurRadius = "_CurRadius";
        public static readonly ShaderProperty Aspect = "_Aspect";
        public static readonly ShaderProperty TongueLength = "_TongueLength";
        public static readonly ShaderProperty WetWidth = "_WetWidth";
    }
}
