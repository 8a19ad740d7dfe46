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
    private Rect m_Area;
    private WipeShape m_Shape;
    private float m_TimerFactor;

    public Room[] targetRooms { get; private set; } = [];
    public ColorChannel maskChannel { get; private set; }
    public bool isFinish => m_TimerFactor >= 1;

    public void Prepare(
        PaintProcessor processor, Room[] rooms, int gx, int gy, bool useNoise, Texture? noiseTex, Texture? rampTex,
        float maxDuration, float minDuration, ColorChannel channel)
    {
        PaintTextureData picture = processor.GetPaintTextureData()!;
        var pictureSize = new Vector2(picture.width, picture.height);
        var bounds = RoomBounds.Around(rooms);
        m_Area = new Rect(new Vector2(bounds.left, bounds.down) / pictureSize, WipeShape.SizeOf(bounds) / pictureSize);
        m_Shape = WipeShape.Over(bounds, gx, gy, minDuration, maxDuration);
        (targetRooms, maskChannel, m_TimerFactor) = (rooms, channel, 0);

        m_Mat.Set(ShaderIDDefine.NoiseTex, noiseTex);
        m_Mat.Set(ShaderIDDefine.RampTex, rampTex);
        m_Mat.Set(ShaderIDDefine.Center, m_Shape.Center);
        m_Mat.Set(ShaderIDDefine.Aspect, m_Shape.Aspect);
        m_Mat.Set(ShaderIDDefine.MaskChannelCol, Vector4.Zero.WithElement((int)channel, 1));
        m_Mat.SetKeyword("USE_NOISE", useNoise && noiseTex is not null);
    }

    public void Tick(float deltaTime)
    {
        if (!isFinish)
            m_TimerFactor = m_Shape.Duration > 0 ? m_TimerFactor + deltaTime / m_Shape.Duration : 1;
    }

    public void Render(RenderTarget target)
    {
        m_Mat.Set(ShaderIDDefine.CurRadius, Scalar.Lerp(m_Shape.StartRadius, m_Shape.EndRadius, m_TimerFactor));
        Vector2 margin = new Vector2(kMarginTexels) / new Vector2(target.Width, target.Height);
        var area = new Rect(m_Area.Min - margin, m_Area.Size + 2 * margin);
        target.DrawQuad(area, new Rect(-margin / m_Area.Size, area.Size / m_Area.Size), m_Mat);
    }

    public void Clear() => m_Mat.Set(ShaderIDDefine.NoiseTex, null);

    public void OnPop() => m_TimerFactor = 0;

    public void OnPush()
    {
        Clear();
        targetRooms = [];
    }

    private static class ShaderIDDefine
    {
        public static readonly ShaderProperty NoiseTex = "_NoiseTex";
        public static readonly ShaderProperty RampTex = "_RampTex";
        public static readonly ShaderProperty Center = "_Center";
        public static readonly ShaderProperty MaskChannelCol = "_MaskChannelCol";
        public static readonly ShaderProperty CurRadius = "_CurRadius";
        public static readonly ShaderProperty Aspect = "_Aspect";
    }
}
