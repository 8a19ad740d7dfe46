using Hueknot.Engine.Animation;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Framework.Pooling;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.Wipe;

/// <summary>
/// Reveals freshly painted rooms with a spreading disc. The rooms are painted at once and flagged in one channel of the special
/// mask; the picture shows flagged pixels only where the same channel of the tween mask has reached. So three wipes can overlap.
/// </summary>
public sealed class PaintRoomAnimation : Component
{
    private const int kRampWidth = 128;

    private readonly CSObjectPool<PaintRoomAnimRenderer> m_RoomAnimRendererPool =
        new(wipe => wipe.OnPop(), wipe => wipe.OnPush());
    private readonly List<PaintRoomAnimRenderer> m_CurrentRoomAnimRendererList = [];
    private readonly Stack<ColorChannel> m_RemainChannelStack = new();
    private readonly List<Texture> m_NoiseTexs = [];
    private RenderBufferInfo? m_TweenRenderBuffer;
    private PixelTexture? m_RampTex;

    public bool allowAnim = true;
    public float maxDuration = 0.5f;
    public float minDuration = 0.2f;
    public bool useNoise;

    /// <summary>Its red runs from 0 at the wipe's edge to 1 where the paint has settled.</summary>
    public Gradient gradient = new((0, Color.Black), (0.95f, Color.White));

    public int bufferSizeDivide = 4;
    public PaintRoomAnimBlurPass blurPass = new();

    public bool IsAllowed => PaintSetting.AllowPaintTween && allowAnim;

    public void Init()
    {
        if (!IsAllowed)
            return;

        m_RampTex ??= ColorRampCreator.Bake(gradient, kRampWidth);
        m_RampTex.Upload(keepPixels: false);
        RefillChannels();
        if (BuiltIn.LoadShipped<Texture>("Textures/paint_tween_noise") is { } noise)
        {
            noise.Wrap = TextureWrap.Repeat;
            m_NoiseTexs.Add(noise);
        }

        blurPass.Init();
    }

    public void InitRenderBuffer(int paintWidth, int paintHeight)
    {
        int width = Math.Max(1, paintWidth / bufferSizeDivide), height = Math.Max(1, paintHeight / bufferSizeDivide);
        if (m_TweenRenderBuffer?.bufferWidth == width && m_TweenRenderBuffer.bufferHeight == height)
            return;

        ReleaseRenderBuffer();
        m_TweenRenderBuffer = new RenderBufferInfo(width, height, doubleBuffer: false);
    }

    public RenderTarget? GetTweenMaskTexture() => m_TweenRenderBuffer?.frontBuffer;

    public void ReleaseRenderBuffer()
    {
        m_TweenRenderBuffer?.Destroy();
        m_TweenRenderBuffer = null;
    }

    public void ResetData()
    {
        if (!IsAllowed)
            return;

        RefillChannels();
        if (GetTweenMaskTexture() is not { } mask)
            return;

        mask.Clear(Color.Clear);
        PaintRoomAnimRenderer wipe = m_RoomAnimRendererPool.Pop();
        wipe.WarmUp(mask, useNoise, PickNoise(), m_RampTex);
        m_RoomAnimRendererPool.Push(wipe);
    }

    /// <summary>Leaves the rooms' flags in the special mask, which is about to go too.</summary>
    public void StopAll()
    {
        while (m_CurrentRoomAnimRendererList is [.., var wipe])
            Retire(wipe);
    }

    public bool CanPlay() => allowAnim && m_RemainChannelStack.Count > 0;

    public bool IsAllFinish() => m_CurrentRoomAnimRendererList.Count == 0;

    public void PlayPaintRoom(PaintProcessor processor, Room room, int gx, int gy) => PlayPaintRooms(processor, [room], gx, gy);

    /// <summary>Paints the rooms behind one wipe from (gx, gy), or plainly when no channel is free.</summary>
    public void PlayPaintRooms(PaintProcessor processor, Room[]? rooms, int gx, int gy)
    {
        if (rooms is not { Length: > 0 })
            return;

        if (!m_RemainChannelStack.TryPop(out ColorChannel channel))
        {
            Debuger.Log("当前动画通道已满，暂不能使用PaintTween，自动换成普通Paint");
            Array.ForEach(rooms, processor.PaintRoom);
            return;
        }

        foreach (Room room in rooms)
            processor.PaintRoomAndPaintMaskWithChannel(room, byte.MaxValue, channel);
        PaintRoomAnimRenderer wipe = m_RoomAnimRendererPool.Pop();
        wipe.Prepare(processor, rooms, gx, gy, useNoise, PickNoise(), m_RampTex, maxDuration, minDuration, channel);
        m_CurrentRoomAnimRendererList.Add(wipe);
    }

    /// <summary>
    /// Ends the wipes that have covered their rooms. Comes before the processor's upload, which shows the change.
    /// </summary>
    public bool PreTick(PaintProcessor processor)
    {
        if (IsAllFinish())
            return false;

        for (int i = m_CurrentRoomAnimRendererList.Count - 1; i >= 0; i--)
        {
            if (m_CurrentRoomAnimRendererList[i] is not { isFinish: true } wipe)
                continue;

            foreach (Room room in wipe.targetRooms)
                processor.ClearRoomMaskWithChannel(room, wipe.maskChannel);
            wipe.Settle();
            Retire(wipe);
        }

        if (IsAllFinish())
            m_TweenRenderBuffer?.ClearBuffer(Color.Clear);
        return true;
    }

    /// <summary>Advances the wipes, and answers whether the tween mask was drawn anew.</summary>
    public bool Tick(float deltaTime)
    {
        foreach (PaintRoomAnimRenderer wipe in m_CurrentRoomAnimRendererList)
            wipe.Tick(deltaTime);
        if (IsAllFinish() || GetTweenMaskTexture() is not { } mask)
            return false;

        mask.Clear(Color.Clear);
        foreach (PaintRoomAnimRenderer wipe in m_CurrentRoomAnimRendererList)
            wipe.Render(mask);
        if (blurPass.enable)
            blurPass.DoBlur(mask);
        return true;
    }

    protected override void OnDestroy()
    {
        StopAll();
        ReleaseRenderBuffer();
        m_RampTex?.DestroyNow();
        blurPass.Destroy();
    }

    private Texture? PickNoise() => m_NoiseTexs.Count > 0 ? m_NoiseTexs[Random.Shared.Next(m_NoiseTexs.Count)] : null;

    private void RefillChannels()
    {
        m_RemainChannelStack.Clear();
        m_RemainChannelStack.Push(ColorChannel.A);
        m_RemainChannelStack.Push(ColorChannel.B);
        m_RemainChannelStack.Push(ColorChannel.G);
    }

    private void Retire(PaintRoomAnimRenderer wipe)
    {
        if (!m_RemainChannelStack.Contains(wipe.maskChannel))
            m_RemainChannelStack.Push(wipe.maskChannel);
        m_CurrentRoomAnimRendererList.Remove(wipe);
        m_RoomAnimRendererPool.Push(wipe);
    }
}
