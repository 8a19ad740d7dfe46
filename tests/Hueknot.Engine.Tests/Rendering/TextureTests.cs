/*
 * Tests pixel textures and render targets: file formats, uploads, blits, premultiplied colour and
 * the pool. A PixelTexture holds pixels that code can write, and Upload makes those writes visible
 * to later draws; a RenderTarget is drawn into and read back with GetPixel or ToTexture. Row 0 is
 * the bottom row in both. Expected colours mostly come from the four-pixel picture of Quarters, or
 * from fixed bytes and seeded noise, so that a failure can be repeated.
 */
using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.Tests.Rendering;

public class TextureTests : RenderingTest
{
    [IsolatedFact]
    public void FilesLieTopRowFirst_AndPngKeepsColourUnderAlphaZero()
    {
        var texture = Quarters();
        texture.SetPixel(1, 0, new Color32(10, 20, 30, 0));

        byte[] png = texture.ToPng();

        Assert.Equal(texture.Colors, PixelTexture.Decode(png)!.Colors);
        // Skia counts rows from the top, so its (0, 0) is the upper left pixel, blue. A decoder of
        // our own could hide a flip made both in writing and in reading.
        using var independent = SKBitmap.Decode(png);
        Assert.Equal(SKColors.Blue, independent.GetPixel(0, 0));

        var large = new RenderTarget(32, 32);
        large.Blit(Quarters());
        // The point lies well inside the upper left quarter, away from the edges that JPEG smears;
        // the tolerance covers its remaining loss.
        PixelAssert.Near(Blue, PixelTexture.Decode(large.ToTexture(PixelFormat.Rgb8).ToJpeg(90))!.GetPixel(4, 28), tolerance: 8);
    }

    /// <summary>A picture of a few bytes that claims a huge size must not take hundreds of megabytes to decode.</summary>
    [IsolatedTheory]
    [InlineData(4096, 1, true)]
    [InlineData(4097, 1, false)]
    [InlineData(1, 4096, true)]
    [InlineData(1, 4097, false)]
    public void AnImageMayBeFourTimesTheLargestPicture_AndNoLarger(int width, int height, bool isRead)
    {
        byte[] png = new PixelTexture(width, height).ToPng();

        // The limit holds for each side, not for the area: 4097 x 1 has few pixels and is still
        // refused. A null result fails the pattern and counts as not read.
        Assert.Equal(isRead, PixelTexture.Decode(png) is { } image && (image.Width, image.Height) == (width, height));
    }

    [IsolatedFact]
    public void EachFormat_IsWrittenAsItReads()
    {
        // Wide enough for each row to be filtered by vectors and by the pixel that follows them.
        foreach (var format in Enum.GetValues<PixelFormat>())
        {
            var texture = new PixelTexture(4 * System.Numerics.Vector<byte>.Count + 1, 3, format);
            new Random(7).NextBytes(texture.Pixels);

            var read = PixelTexture.Decode(texture.ToPng())!;

            for (int y = 0; y < texture.Height; y++)
            {
                // Compares colours rather than raw bytes, since a format may store bits that do
                // not show in its colour.
                for (int x = 0; x < texture.Width; x++)
                    Assert.Equal(texture.GetPixel(x, y), read.GetPixel(x, y));
            }
        }
    }

    [IsolatedFact]
    public void ATargetsOwnImage_ServesItsTexture_UntilTheNextUpload_AndOnlyWhereItIsOpaque()
    {
        // In a window a target draws at once, here on the CPU.
        RenderDevice.HasWindow = true;
        var opaque = new RenderTarget(2, 2);
        opaque.Blit(Quarters());
        var seen = new RenderTarget(2, 2);

        // IntoTexture uses the target up: it is no longer alive, yet its picture must still be
        // drawable through the texture.
        var texture = opaque.IntoTexture();
        seen.Blit(texture);
        Assert.False(opaque.IsAlive());
        Assert.Equal(Quarters().Colors, seen.ToTexture().Colors);

        texture.SetPixel(0, 0, Blue);
        // From here the texture's own pixels must replace the image taken over from the target.
        texture.Upload();
        seen.Blit(texture);
        PixelAssert.Near(Blue, seen.GetPixel(0, 0));

        // Read as stored, a see-through texture shows whether it kept the target's premultiplied colour.
        var seeThrough = new RenderTarget(1, 1);
        seeThrough.Blit(PixelTexture.Solid(Red.WithAlpha(0.5f)));
        const string copy = "#raw _MainTex\nuniform shader _MainTex; half4 main(float2 uv) { return _MainTex.eval(uv); }";
        var raw = new Material(new Shader("Raw", copy));
        var read = new RenderTarget(1, 1);
        read.Blit(seeThrough.IntoTexture(), raw);
        // Premultiplied colour left in the texture would read as half red here, not full red at
        // half alpha.
        PixelAssert.Near(Red.WithAlpha(0.5f), read.GetPixel(0, 0), tolerance: 1);
    }

    [IsolatedFact]
    public void OpacityIsThatOfEveryPixel()
    {
        // One more than a whole number of vectors, so that the last pixel takes the other road.
        var texture = new PixelTexture(4 * System.Numerics.Vector<uint>.Count + 1, 1);
        texture.Colors.Fill(Red);
        Assert.True(texture.IsOpaque());

        foreach (int index in new[] { 0, texture.Width - 1 })
        {
            // 254 is the alpha nearest to opaque, so a check that rounds would miss it.
            texture.Colors[index] = Red.WithAlpha(254 / 255f);
            Assert.False(texture.IsOpaque());
            // Restored, so that the next index is tested as the sole see-through pixel.
            texture.Colors[index] = Red;
        }
        // The pixels were never written, but a format without alpha is opaque whatever its bytes
        // hold.
        Assert.True(new PixelTexture(1, 1, PixelFormat.Rgb8).IsOpaque());
    }

    [IsolatedFact]
    public void DamagedFiles_LeaveTheTextureAsItWas()
    {
        // Noise hardly compresses, so both files are longer than the cuts below and break off
        // within the picture data, after a valid header. A loader that wrote pixels as it decoded
        // would leave a half-changed texture.
        var noise = new PixelTexture(64, 64);
        new Random(1).NextBytes(noise.Pixels);
        var texture = Quarters();

        Assert.All(
            [[], "not a picture"u8.ToArray(), noise.ToPng()[..4000], noise.ToJpeg()[..1200]],
            (byte[] bytes) => Assert.False(texture.TryLoad(bytes)));
        Assert.Equal(Quarters().Colors, texture.Colors);
    }

    [IsolatedFact]
    public void WritesShowAfterAnUpload_AndADrawKeepsThePixelsOfItsTime()
    {
        var texture = Quarters();
        RenderTarget before = new(2, 2), between = new(2, 2), after = new(2, 2);

        before.Blit(texture);
        texture.SetPixel(0, 0, Green);
        // SetPixel without Upload must not show yet, so this draw still gives red.
        between.Blit(texture);
        texture.Upload(keepPixels: false);
        after.Blit(texture);
        // Destroyed before any target is read, so the three draws must not depend on the texture
        // still being there.
        texture.DestroyNow();

        Assert.Equal<Color32>([Red, Red, Green], [before.GetPixel(0, 0), between.GetPixel(0, 0), after.GetPixel(0, 0)]);
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
    }

    [IsolatedFact]
    public void ShadersReadEachFormat_AsStoredOrPremultiplied()
    {
        const string copy = "\nuniform shader _MainTex; half4 main(float2 uv) { return _MainTex.eval(uv); }";
        (PixelFormat Format, byte[] Bytes, string Raw, Color32 Read)[] cases =
        [
            (PixelFormat.Rgba8, [200, 100, 50, 0], "#raw _MainTex", new(200, 100, 50, 0)),
            (PixelFormat.Rgba8, [200, 100, 50, 128], "", new(100, 50, 25, 128)),
            (PixelFormat.Rgb8, [200, 100, 50, 0], "", new(200, 100, 50, 255)),
            (PixelFormat.Rgba4444, [0x30, 0xF7], "#raw _MainTex", new(255, 119, 51, 0)),
            (PixelFormat.Alpha8, [77], "", new(0, 0, 0, 77)),
        ];
        // Premultiplying at alpha 128 gives 200 * 128 / 255, about 100. The fourth byte of Rgb8 is
        // ignored and alpha reads as 255. The bytes 0x30, 0xF7 form the little-endian 0xF730,
        // whose nibbles F, 7, 3, 0 times 17 are 255, 119, 51, 0.
        foreach (var (format, bytes, raw, read) in cases)
        {
            var texture = new PixelTexture(1, 1, format);
            bytes.CopyTo(texture.Pixels);
            var target = new RenderTarget(1, 1);

            target.Blit(texture, new Material(new Shader("Copy", raw + copy)));

            PixelAssert.Near(read, target.GetPixel(0, 0), tolerance: 1);
        }
    }

    [IsolatedFact]
    public void SixteenBitPixelsWidenNibbleByNibble_WhateverTheirNumber()
    {
        // One more than a whole number of vectors, so that the last pixel takes the other road.
        ushort[] packed = [.. Enumerable.Range(0, ushort.MaxValue + 1).Select(value => (ushort)value), 0x1234];
        var wide = new uint[packed.Length];

        // The input holds all 65536 possible values, then one more.
        PixelTexture.Widen(packed, wide);

        for (int i = 0; i < packed.Length; i++)
        {
            var texture = new PixelTexture(1, 1, PixelFormat.Rgba4444);
            BitConverter.TryWriteBytes(texture.Pixels, packed[i]);
            var expected = texture.GetPixel(0, 0);
            // GetPixel of a single-pixel texture serves as the reference, packed with red in the
            // lowest byte. For 0x1234 that is 0x44332211, as each nibble is doubled into a byte.
            Assert.Equal((uint)(expected.R | expected.G << 8 | expected.B << 16 | expected.A << 24), wide[i]);
        }
    }

    [IsolatedFact]
    public void ABlitReplaces_AQuadDrawsOverAPart_AndReadingBackUndoesPremultiplication()
    {
        var target = new RenderTarget(4, 4);
        target.Clear(Blue);
        // A blit does not blend: the blue below must vanish and half-transparent red remain.
        target.Blit(PixelTexture.Solid(Red.WithAlpha(0.5f)));

        // The area is the lower right quarter of the target, pixels 2 to 3 by 0 to 1. The uv takes
        // the upper half of the picture, so blue lands on the left and white on the right.
        target.DrawQuad(new Rect(0.5f, 0, 0.5f, 0.5f), uv: new Rect(0, 0.5f, 1, 0.5f), new Material { MainTexture = Quarters() });

        var read = target.ToTexture();
        PixelAssert.Near(Red.WithAlpha(0.5f), read.GetPixel(2, 2));
        PixelAssert.Near(Blue, read.GetPixel(2, 0));
        PixelAssert.Near(Color.White, read.GetPixel(3, 1));
    }

    [IsolatedFact]
    public void TargetsThatFeedEachOtherForLong_StayRight()
    {
        RenderTarget a = new(2, 2), b = new(2, 2);
        a.Blit(Quarters());

        // Each blit reads the result of the one before, 10000 in a row. Targets that merely kept a
        // link to their source would build a chain that long, and any rounding error would add up.
        for (int i = 0; i < 5000; i++)
        {
            b.Blit(a);
            a.Blit(b);
        }

        Assert.Equal(Quarters().Colors, a.ToTexture().Colors);
    }

    [IsolatedFact]
    public void ThePool_HandsBackCleanTargets_AndFreesIdleOnes()
    {
        var first = RenderTarget.Rent(8, 8);
        first.Clear(Red);
        RenderTarget.Return(first);

        // The size must match exactly: a larger idle target does not serve a smaller request.
        Assert.NotSame(first, RenderTarget.Rent(8, 4));
        Assert.Same(first, RenderTarget.Rent(8, 8));
        // The first target is rented out again by now, so a second request of its size must get
        // another.
        Assert.NotSame(first, RenderTarget.Rent(8, 8));
        // It was red when it was returned, so it must have been cleared before being handed out.
        Assert.Equal(default, first.GetPixel(0, 0));

        Host.StepSeconds(1);
        // A target on loan outlives the wait; only after its return does a second of idling free
        // it.
        Assert.True(first.IsAlive());
        RenderTarget.Return(first);
        Host.StepSeconds(1);
        Assert.False(first.IsAlive());
    }
}
