/*
 * Checks pixel storage and what the paint scene finally shows. The first two tests write to
 * array-backed textures and apply them, since changes reach the target only then. The line and
 * colour tests set up picture data, open and paint it through the base class, and read single
 * pixels of the live rendering. The last compares two ways of scaling an image down.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Files;
using Hueknot.Paint.Textures;

namespace Hueknot.Tests.Paint.Textures;

public sealed class TextureTests : PaintTest
{
    [IsolatedFact]
    public void TheMaskPacksFourNibblesThatAreWrittenApart()
    {
        var mask = new PaintTexture_Color16_Unsafe(2, 1, "mask");
        mask.SetPixel16(1, 0, Color16_BARG4444.FromColor32(new Color32(128, 64, 32, 255)));
        // Scaled to 0 to 15 and rounded down, the colour is R 7, G 3, B 1, A 15. The low byte
        // holds B and A, the high byte R and G, so pixel 1 reads 1F 73.
        Assert.Equal([0, 0, 0x1F, 0x73], mask.GetPixelsReference().ToArray());
        Assert.Equal((true, false), (mask.ApplyIfNeed(), mask.ApplyIfNeed()));

        mask.SetPixel16WithChannel_G(1, 0x1E);
        mask.SetPixel16WithChannel_A(1, 0);
        // Only the low four bits of 0x1E are kept, so G becomes E and nothing spills into R;
        // clearing A leaves B at 1.
        Assert.Equal([0, 0, 0x10, 0x7E], mask.GetPixelsReference().ToArray());
        Assert.True(mask.ApplyIfNeed());
    }

    [IsolatedFact]
    public void AnArrayBackedTextureChangesItsTargetOnlyWhenApplied()
    {
        PixelTexture target = TiledPicture.Image(2, 2, (_, _) => new Color32(1, 2, 3));
        var texture = new PaintTexture_Color32(target);

        // Index 3 in a texture two pixels wide is the pixel at 1, 1.
        texture.SetPixel32WithChannel_G(3, 200);
        Assert.Equal(new Color32(1, 2, 3), target.GetPixel(1, 1));
        texture.ApplyIfNeed();
        Assert.Equal(new Color32(1, 200, 3), target.GetPixel(1, 1));
    }

    [IsolatedFact]
    public void LinesLieOverThePaintInTheColourThePictureAsksFor()
    {
        // At this width a grid pixel is one rendered pixel, so a line's edge can be read without
        // blending.
        Controller.paintPicRendererCtrl.sizeW = 48;
        Color paint = TiledPicture.RowColor(0);
        (Action<ImageMetaData> Choose, Color Ink, float Cover)[] looks =
        [
            (_ => { }, Color.Black, 0.5f),
            (meta => (meta.useCustomLineColor, meta.customLineColor_G) = (1, 255), new Color(0, 1, 0), 0.5f),
            (meta => meta.useOriginLineColor = 1, new Color32(0, 0, 200), 0.5f),
            (meta => (meta.useLineCutout, meta.lineCutoutThreshold) = (1, 0.8), Color.Black, 0),
        ];
        foreach (var (choose, ink, cover) in looks)
        {
            ImageData data = TiledPicture.Create();
            choose(data.metaData);
            Open(data);
            // Column 14 is half covered by the line and column 15 fully. A cutout of 0.8 drops the
            // half cover, which leaves bare paper or paint.
            PixelAssert.Near(Color.Lerp(Color.White, ink, cover), Shown(14, 7));

            Paint(0);
            PixelAssert.Near(Color.Lerp(paint, ink, cover), Shown(14, 7));
            PixelAssert.Near(ink, Shown(15, 7));
        }
    }

    [IsolatedFact]
    public void PaintedRoomsShowTheOriginalImageOrFlatColoursWhenThereIsNone()
    {
        ImageData data = TiledPicture.Create();
        data.metaData.useOriginPicColor = 1;
        data.imageOriginalColorBytes = TiledPicture.Image(48, 48, (x, y) => new Color32((byte)(5 * x), (byte)(5 * y), 0)).ToPng();
        Open(data);
        Paint(5);
        // Grid pixel 40, 20 lies in room 5 and shows the original's 5 * 40 and 5 * 20; pixel 20,
        // 20 belongs to unpainted room 4.
        PixelAssert.Near(new Color32(200, 100, 0), Shown(40, 20));
        PixelAssert.Near(Color.White, Shown(20, 20));

        // With no image, or a PNG cut off after 30 bytes, the picture still opens and paints in
        // its row colours.
        foreach (byte[]? unusable in new[] { null, data.imageOriginalColorBytes[..30] })
        {
            data.imageOriginalColorBytes = unusable;
            Open(data);
            Paint(5);
            AssertShowsPainted([5]);
        }
    }

    [IsolatedFact]
    public void ScalingDownByHalvesLetsEveryPixelCount()
    {
        PixelTexture stripes = TiledPicture.Image(256, 256, (x, _) => x % 8 == 0 ? Color.White : Color.Black);
        // Scaling by 8 in one go samples near column 76, between the white stripes, and misses
        // them.
        PixelAssert.Near(Color.Black, TextureHelper.RenderTextureToTexture2D(stripes, 32, 32)!.GetPixel(9, 9));
        // Halving three times averages eight columns, one of them white: 255 / 8 is about 32.
        PixelAssert.Near(
            new Color32(32, 32, 32), TextureHelper.RenderTextureToTexture2D_UseSizeMip(stripes, 32, 32)!.GetPixel(9, 9));
    }
}
