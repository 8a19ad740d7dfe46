/*
 * Renders the shader-driven widgets and judges them by sampled pixels. Each test places its
 * widgets at the middle of the canvas, changes settings, and lets AssertPixels draw a frame and
 * compare colours at points measured from that middle. Cropping is the exception: it is checked
 * through the sampling vector, without drawing.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Paint.Loading;
using Hueknot.Screens.Widgets;

namespace Hueknot.Tests.Screens.Widgets;

public class ShaderEffectTests : WidgetTest
{
    private static readonly Color s_Red = new(1, 0, 0);
    private static readonly Color s_Blue = new(0, 0, 1);

    [IsolatedFact]
    public void TheSliderNeverGetsShorterThanItsCapsEvenBeforeItIsFirstShown()
    {
        var node = new Node("Bar").With(new Image { Color = s_Red }).With(new SliderImage(), out var slider);
        node.Rect.Size = new Vector2(1000, 100);
        // One percent of 1000 would be 10, but the width is held at 100, the bar's height, which
        // leaves room for two round caps of 50.
        slider.SetProgress(0.01f);
        Assert.Equal(100, slider.RenderWidth, 0.01f);

        Place(0, 0).AddChild(node);
        AssertPixels((-450, 0, s_Red), (-492, 42, Color.White), (-390, 0, Color.White));

        slider.SetProgress(0.6f);
        // 600 for the progress plus 50, half the height. The bar starts at -500 and so ends at
        // 150, between the samples at 142 and 158.
        Assert.Equal(650, slider.RenderWidth, 0.01f);
        AssertPixels((142, 0, s_Red), (142, 42, Color.White), (158, 0, Color.White));

        slider.SetProgress(7);
        AssertPixels((492, 0, s_Red), (492, 42, Color.White));
    }

    [IsolatedFact]
    public void CornersFollowTheirSettingsFromTheNextFrameOn()
    {
        foreach (var effect in new BaseUICornerEffect[] { new UICornerRadius(), new UICornerRadius_Rectangle() })
        {
            var image = new Image { Color = s_Red };
            Place(800, 400, image, effect);
            AssertPixels((385, 185, s_Red));

            // The oversized radius still leaves a regular shape with ends of radius 200, half the
            // height: (370, 170) falls outside the curve, while (200, 190) and (390, 0) stay
            // inside.
            effect.cornerRadius = 1.5f;
            AssertPixels((370, 170, Color.White), (-370, -170, Color.White), (200, 190, s_Red), (390, 0, s_Red));

            (effect.cornerPos_enable, effect.cornerPos_topLeft) = (true, false);
            AssertPixels((-370, 170, s_Red), (370, 170, Color.White), (-370, -170, Color.White), (370, -170, Color.White));

            effect.DestroyNow();
            Assert.Null(image.Material);
            // Removes the red image, which would otherwise show through the cut corners of the
            // next effect.
            image.Node.DestroyNow();
        }
    }

    [IsolatedFact]
    public void OutlineCircleAndRampShareTheCornerEffectsMaterial()
    {
        var green = new Color(0, 1, 0);
        var replacement = new UIColorReplacement();
        var corners = new UICornerRadius { outline_enable = true, outline_size = 0.1f, mask_enable = true, mask_color = s_Blue };
        Place(400, 400, new TextureImage { Texture = PixelTexture.Solid(s_Red) }, corners, replacement);
        AssertPixels((0, 0, s_Red), (160, 0, s_Blue), (190, 0, Color.Black));

        (replacement.replacementEnable, replacement.colorReplacementTex) = (true, PixelTexture.Solid(green));
        // The replacement recolours the picture but not the mask colour around it.
        AssertPixels((0, 0, green), (160, 0, s_Blue));

        // No corner effect here, and replacementEnable keeps its default; the replacement texture
        // still has to show.
        Place(100, 100, new Image(), new UIColorReplacement { colorReplacementTex = PixelTexture.Solid(s_Red) });
        AssertPixels((0, 0, s_Red));
    }

    [IsolatedFact]
    public void ACircleKeepsItsInsideOrItsOutside()
    {
        // Both squares cover the same area, and the inverted one lies on top. At (190, 0) its hole
        // reveals the red disc; (160, 160) is about 226 from the middle, beyond the radius of 200,
        // and is blue.
        Place(400, 400, new Image { Color = s_Red }, new CircleImage());
        Place(400, 400, new Image { Color = s_Blue }, new CircleImage { m_inversion = true });
        AssertPixels((190, 0, s_Red), (160, 160, s_Blue));
    }

    [IsolatedFact]
    public void TexturesAreCroppedToFillTheFrame()
    {
        var (square, wide) = (new UICornerRadius(), new UICornerRadius_Rectangle());
        Place(400, 200, square);
        Place(400, 200, wide);
        // Expected vectors hold the scale in x and y, then the offset in x and y. UICornerRadius
        // crops for a square even on this 400 by 200 node, so a 200 by 100 texture shows its
        // middle half, offset 0.25. A width of zero gives the whole texture.
        foreach (var (effect, width, height, style, expected)
            in new (BaseUICornerEffect, int, int, TextureSizeAdaptStyle, Vector4)[]
        {
            (square, 200, 100, TextureSizeAdaptStyle.Center, new(0.5f, 1, 0.25f, 0)),
            (square, 100, 200, TextureSizeAdaptStyle.Top, new(1, 0.5f, 0, 0.25f)),
            (wide, 100, 100, TextureSizeAdaptStyle.Top, new(1, 0.5f, 0, 0.5f)),
            (wide, 100, 100, TextureSizeAdaptStyle.Bottom, new(1, 0.5f, 0, 0)),
            (wide, 0, 100, TextureSizeAdaptStyle.Center, new(1, 1, 0, 0)),
        })
        {
            effect.AdaptTextureSize(width, height, style);
            Assert.Equal(expected, effect.GetTexSampleST());
        }
    }

    [IsolatedFact]
    public void GrayTakesTheHueFromImagesAndBoxesAlikeAndGivesItBack()
    {
        foreach (var graphic in new Graphic[] { new Image { Color = s_Red }, new RoundedBox { Color = s_Red } })
        {
            var gray = new UIGray();
            Place(200, 200, graphic, gray);
            AssertPixels((0, 0, new Color(0.44f, 0.44f, 0.44f)));
            gray.useGray = false;
            AssertPixels((0, 0, s_Red));
            (gray.useGray, gray.Enabled) = (true, false);
            // Disabling the component gives the colour back just as clearing useGray does, even
            // with useGray still true.
            AssertPixels((0, 0, s_Red));
        }
    }

    private void AssertPixels(params ReadOnlySpan<(float X, float Y, Color Color)> expected)
    {
        // Steps one frame first, so settings changed just before the call are already drawn. The
        // point (142, 0) becomes screen pixel (409, 576) after scaling and truncation.
        var picture = Host.Step().Screenshot();
        foreach (var (x, y, color) in expected)
            PixelAssert.Near(color, picture.GetPixel((int)At(x, y).X, (int)At(x, y).Y));
    }
}
