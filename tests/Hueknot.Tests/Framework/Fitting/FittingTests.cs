/*
 * Checks the helpers that fit the UI to the screen and treat its picture: the canvas size,
 * positions taken from the design, unbroken spaces, the camera's post-processing texture and
 * frosted glass. Each test hangs its nodes on the canvas of the UIManager and reads back a size, a
 * position, a text or a pixel of a screenshot.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Fitting;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tests.Framework.Fitting;

public class FittingTests : HostedTest
{
    private static Node Canvas => UIManager.Instance.Root.Node;

    [IsolatedTheory]
    [InlineData(1080, 2340, 1080, 2340, 100, 121.9f)]
    [InlineData(1536, 2048, 1440, 1920, 133.3f, 100)]
    public void The_design_stays_in_view_on_a_resized_screen(int width, int height, float wide, float high, float x, float y)
    {
        Assert.Equal(new Vector2(1080, 1920), UIManager.Instance.GetCanvasActiveSize());
        Host.SetScreenSize(width, height).Step();
        // The canvas keeps the design's 1080 by 1920 and grows along the side with room to spare:
        // 1536 × 1920 / 2048 = 1440 wide on the second screen.
        Assert.Equal(new Vector2(wide, high), UIManager.Instance.GetCanvasActiveSize());

        Node marker = Canvas.AddChild(Group(10, 10).At(100, 100).With(new UIAdaptPosFromDesign()));
        // The marker keeps its share of the design: 100 × 1440 / 1080 = 133.3 across, or 100 ×
        // 2340 / 1920 = 121.9 up.
        Assert.True(Vector2.Distance(new Vector2(x, y), marker.LocalPosition.XY()) < 0.1f);
    }

    [IsolatedFact]
    public void Words_can_be_kept_together()
    {
        Canvas.AddChild(Label(out Text label, "Try again").With(new UITextSpaceCharacterAdaptor()));
        Assert.Equal("Try\u00A0again", label.Value);
        // A text set later must be adapted too, not just the one present at the start.
        label.Value = "a b c";
        Assert.Equal("a\u00A0b\u00A0c", label.Value);
    }

    [IsolatedFact]
    public void The_camera_draws_into_its_texture_only_while_post_processing_is_on()
    {
        Canvas.AddChild(Box(Theme.Red).Stretch());
        UICamera camera = UIManager.Instance.uiCamera;
        Color32 processed = default;
        camera.onPostprocessCallback += target => processed = target.GetPixel(300, 300);

        camera.usePostprocessRT = true;
        // The red box goes into the texture, where the callback reads it, and so does not reach
        // the screen.
        Assert.NotEqual<Color32>(Theme.Red, Host.Step().Screenshot().GetPixel(300, 300));
        PixelAssert.Near(Theme.Red, processed);
        Assert.NotNull(Material.Globals.GetTexture("_UIPostprocessTex"));

        camera.usePostprocessRT = false;
        PixelAssert.Near(Theme.Red, Host.Step().Screenshot().GetPixel(300, 300));
        Assert.Null(Material.Globals.GetTexture("_UIPostprocessTex"));
    }

    [IsolatedFact]
    public void Frosted_glass_shows_the_published_picture_and_complains_outside_a_window()
    {
        // The test publishes a picture itself, so the glass can be checked without the camera's
        // post-processing.
        Material.Globals.Set("_UIPostprocessTex", PixelTexture.Solid(Theme.Blue));
        Canvas.AddChild(Group().With(new TextureImage { Texture = Texture.White }).With(new UIFrostedGlass()));
        // The glass lightens the picture by 15 percent towards white, and still draws although it
        // logs the error checked next.
        PixelAssert.Near(Color.Lerp(Theme.Blue, Color.White, 0.15f), Host.Step().Screenshot().GetPixel(300, 300));
        AssertError("can't find BaseWindow");
    }
}
