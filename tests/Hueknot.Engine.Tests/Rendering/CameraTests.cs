/*
 * Tests what a camera shows: coordinate conversion, drawing order, layers, render hooks, targets
 * and screen capture. The base class gives a screen of 108 x 192 at ten pixels a unit with the
 * camera at z -10, so a smaller z is nearer. Most tests place coloured squares, change one
 * property at a time and read a pixel after a frame; each step builds on the state left by the one
 * before.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Tests.Hosting;
using SkiaSharp;

namespace Hueknot.Engine.Tests.Rendering;

public class CameraTests : RenderingTest
{
    [IsolatedFact]
    public void ConvertsBetweenWorldScreenAndViewport()
    {
        Camera.Node.Position = new Vector3(100, 2, -10);

        Assert.Same(Camera, Camera.Main);
        // The point lies 1 right of and 2 below the camera, so from the centre (54, 96) it lands
        // at 54 + 10 and 96 - 20. Its depth has no effect.
        Assert.Equal(0, Vector2.Distance(new(64, 76), Camera.WorldToScreen(new Vector3(101, 0, 5))), 0.01f);
        Assert.Equal(0, Vector3.Distance(new(101, 0, 3), Camera.ScreenToWorld(new Vector2(64, 76), z: 3)), 0.001f);
        Assert.True(Camera.ViewportRay(Vector2.One).HitsPlaneZ(0, out var corner));
        Assert.Equal(0, Vector3.Distance(new(105.4f, 11.6f, 0), corner), 0.001f);
        // The plane at z -11 is behind the camera at -10, so the ray misses it.
        Assert.False(Camera.ViewportRay(Vector2.One).HitsPlaneZ(-11, out _));
    }

    [IsolatedFact]
    public void SortsByLayer_ThenOrder_ThenQueue_ThenDepth_AndAGroupAsOne()
    {
        var red = Square(Red, z: -1);
        var green = Square(Green);
        AssertShows(Red);

        green.Material = new Material { Queue = Material.DefaultQueue + 1 };
        AssertShows(Green);

        red.SortingOrder = 5;
        AssertShows(Red);

        green.SortingLayer = SortingLayers.Top;
        AssertShows(Green);

        // The group's order of 4 is below red's 5, so green goes under red despite its Top layer.
        // Within the group that layer still counts and puts green over the nearer blue.
        var group = Place(new SortingGroup { SortingOrder = 4 });
        green.Node.SetParent(group.Node);
        Square(Blue, z: -5).Node.SetParent(group.Node);
        AssertShows(Red);

        red.Enabled = false;
        AssertShows(Green);
    }

    [IsolatedFact]
    public void CamerasDrawInOrder_EachItsOwnLayers()
    {
        Square(Red, z: -5);
        Square(Green).Node.Layer = Layers.UI;
        Camera.Mask = Layers.Mask("Default");
        Camera.Background = Blue;
        var overlay = Place(new Camera { Mask = Layers.Mask("UI"), Order = 1, Clears = false });
        AssertShows(Green);
        AssertShows(Blue, x: 4);

        // Now the overlay draws first, and the main camera clears its green away.
        overlay.Order = -1;
        AssertShows(Red);
    }

    [IsolatedFact]
    public void HooksRunEachFrame_AndATargetGivenBeforeRenderingTakesThePicture()
    {
        Square(Red).Node.Position = new Vector3(0, 5, 0);
        var film = Camera.Node.Add<Film>();
        // The listener that throws is added first, to show that the next one still runs.
        Camera.AnyRendered += _ => throw new InvalidOperationException("Broken listener");
        Camera.AnyRendered += camera => film.Calls.Add("any");

        Host.Step();

        Assert.Equal(["pre", "post", "any"], film.Calls);
        AssertError("Broken listener");
        PixelAssert.Near(Red, film.Target.GetPixel(10, 15));
        PixelAssert.Near(Color.Black, film.Target.GetPixel(10, 5));
        // The square would be at this point of the screen, 96 + 5 * 10 = 146, had the picture not
        // gone to the target.
        PixelAssert.Near(Color.Black, Host.Screenshot().GetPixel(54, 146));
    }

    [IsolatedFact]
    public void CapturesAPartOfTheScreen()
    {
        Camera.Background = Blue;
        Square(Red);

        // The part starts at the screen's centre and the square reaches ten pixels from there, so
        // 9 is its last row and 10 is background.
        var part = Screen.Capture(new Rect(54, 96, 20, 30));

        Assert.Equal((20, 30), (part.Width, part.Height));
        PixelAssert.Near(Red, part.GetPixel(9, 9));
        PixelAssert.Near(Blue, part.GetPixel(9, 10));
    }

    [IsolatedFact]
    public void DrawingAStillScene_AllocatesNothing()
    {
        DemoScene.Build();
        var tinted = new Shader("Tinted", "uniform half4 _Tint; half4 main(float2 uv) { return _Tint; }");
        Square(Red).Material = new Material(tinted);
        using var window = SKSurface.Create(new SKImageInfo(27, 48));
        (RenderDevice.WindowCanvas, RenderDevice.WindowArea) = (window.Canvas, new SKRectI(0, 0, 27, 48));
        // Runs a few frames first, so that one-time allocations are not counted below.
        Host.Step(3);

        Assert.Equal(0, Host.LeastAllocated(frames: 10));
    }

    private sealed class Film : Component
    {
        public RenderTarget Target { get; } = new(20, 20);

        public List<string> Calls { get; } = [];

        protected internal override void OnPreRender()
        {
            Calls.Add("pre");
            Node.Get<Camera>()!.Target = Target;
        }

        protected internal override void OnPostRender() => Calls.Add("post");
    }
}
