/*
 * Runs as a program of its own in a real window, and also supplies the same picture to a headless
 * host for comparison. Main opens the window, calls Build for the node tree and adds this
 * component to its root; Build alone gives the picture without the component that prints. From
 * then on the callbacks turn input, pauses and the end into lines on standard output, which the
 * window tests read in order. PaintPicture prepares the textures and render targets that Build
 * places beside the vector sprites and the canvas.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Engine.Tests.Hosting;

/// <summary>
/// A still scene that draws in every way the renderer can, and writes a line for each thing that happens to it.
/// </summary>
public sealed class DemoScene : Component
{
    public const string Title = "Demo";

    private const string Sky = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1080 1920">
          <linearGradient id="g" x2="0" y2="1">
            <stop stop-color="#FFF6E5"/><stop offset="1" stop-color="#FF9F43"/>
          </linearGradient>
          <rect width="1080" height="1920" fill="url(#g)"/><circle cx="200" cy="200" r="120" fill="#FFC93C"/>
        </svg>
        """;

    private const string Card = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" data-border="80">
          <rect x="8" y="8" width="184" height="184" rx="60" fill="#4A4190" stroke="#fff" stroke-width="16"/>
        </svg>
        """;

    /// <summary>
    /// Full strength up to 0.4 from the centre, then a soft edge to nothing at 0.5. Added blending
    /// lets two discs overlap without either wiping out the other's channel.
    /// </summary>
    private const string Disc = """
        #blend add
        uniform half4 _Channel;
        half4 main(float2 uv) { return _Channel * half(1 - smoothstep(0.4, 0.5, distance(uv, float2(0.5)))); }
        """;

    /// <summary>
    /// The swizzle gba moves the discs' green into red and their alpha into blue, so the first disc
    /// shows red and the second blue. The alpha of _Lines then darkens whatever lies beneath.
    /// </summary>
    private const string Picture = """
        #raw _Discs _Nibbles _Hidden
        uniform shader _Discs;
        uniform shader _Nibbles;
        uniform shader _Hidden;
        uniform shader _Lines;
        half4 main(float2 uv)
        {
            half3 color = mix(_Hidden.eval(uv).rgb, _Nibbles.eval(uv).rgb, 0.5);
            half4 discs = _Discs.eval(uv);
            return half4(mix(color, discs.gba, max(discs.g, discs.a)) * (1 - _Lines.eval(uv).a), 1);
        }
        """;

    public static int Main()
    {
        var host = new WindowHost { Title = Title };
        host.FrameShown += _ =>
        {
            // Printed for the first frame alone. A test that has read this line knows that a frame
            // was shown, and by which way of drawing.
            if (Clock.FrameCount == 1)
                Console.WriteLine(SystemFacts.GraphicsVersion.Length > 0 ? "OpenGL" : "CPU");
        };
        return host.Run(() => Build().Add<DemoScene>());
    }

    public static Node Build()
    {
        var root = Node.Spawn("Demo");
        // Half of 9.6 up and down makes a view 19.2 units high, which at 9:16 is 10.8 wide.
        var camera = new Camera { HalfHeight = 9.6f };
        Place(camera, 0, 0).LocalPosition = new Vector3(0, 0, -10);
        Place(new SpriteRenderer { Sprite = Sprite.FromSvg(Sky) }, 0, 0);
        Place(new SpriteRenderer { Sprite = Sprite.FromSvg(Card), Size = new Vector2(9, 10) }, 0, 0);
        Place(new SpriteRenderer { Sprite = Sprite.FromSvg(Card), Color = Color.Hex(0xFF8080, 0.6f) }, 3, -7)
            .LocalAngle = 30;
        Place(new SpriteRenderer { Sprite = new Sprite(PaintPicture().Picture.IntoTexture()) }, -2.5f, -7);
        // Painting a second time, rather than sharing the first result, lets this call's textures
        // take up what the first one gave back. Both results of this call are shown, so a mix-up
        // between old and new pixels would be seen.
        var (picture, drawnBeforeRewriting) = PaintPicture();
        Place(new MeshRenderer { Mesh = Mesh.Quad(7, 7), Material = new Material { MainTexture = picture } }, 0, 0);
        Place(new MeshRenderer { Mesh = Mesh.Quad(3, 3), Material = new Material { MainTexture = drawnBeforeRewriting } }, 2.5f, 6.5f);
        root.AddChild(new Node("Canvas", Badge()).With(new Canvas { Camera = camera, SortingOrder = 1 }).With(new CanvasFit()));
        return root;

        // Gives the component a node of its own under the root and returns that node, so that the
        // caller can still turn it or, as for the camera, move it in depth.
        Node Place(Component component, float x, float y) =>
            root.AddChild(new Node("Item") { LocalPosition = new Vector3(x, y, 0) }.With(component));
    }

    protected internal override void OnUpdate()
    {
        // Moves in between are not reported, so a drag gives two lines however many steps it took.
        // Rounding down drops the half that a pixel's centre adds: 100.5 is written as 100.
        if (Pointer.Phase is TouchPhase.Began or TouchPhase.Ended)
            Console.WriteLine($"{Pointer.Phase} {MathF.Floor(Pointer.Position.X):0} {MathF.Floor(Pointer.Position.Y):0}");
        if (Keyboard.WentDown(Key.Escape))
            Console.WriteLine("back");
        if (Keyboard.WentDown(Key.Enter))
            Console.WriteLine("chose " + string.Join(" and ", FileDialogs.Current!.OpenFiles("Pick", "/start", "steps", true)));
        if (Keyboard.TypedText.Length > 0)
            Console.WriteLine("typed " + Keyboard.TypedText);
    }

    /// <summary>
    /// Without this TypedText stays empty, and the key 7 would print nothing.
    /// </summary>
    protected internal override void OnCreate() => Keyboard.WantsText = true;

    protected internal override void OnApplicationPause(bool paused)
    {
        // The state goes into the settings at the pause, so a run ended by a signal leaves
        // "paused" in its settings file.
        StoredSettings.SetString("state", paused ? "paused" : "running");
        Console.WriteLine(paused ? "paused" + Unused() : "resumed");
    }

    /// <summary>What Skia keeps for reuse when the game is told of a pause, which the host should have let go of by then.</summary>
    private static string Unused()
    {
        // Drawing on the CPU has no Gpu to ask, so the line stays a bare "paused".
        if (RenderDevice.Gpu is not { } gpu)
            return "";
        gpu.GetResourceCacheUsage(out _, out long held);
        // What this purge can free is what was still held for reuse: with 5000 bytes before and
        // 3000 after, the line gains ", keeping 2000 bytes for reuse" and no longer equals the
        // "paused" that the tests expect.
        gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
        gpu.GetResourceCacheUsage(out _, out long used);
        return held == used ? "" : $", keeping {held - used} bytes for reuse";
    }

    protected internal override void OnDestroy() => Console.WriteLine("destroyed");

    private static Node Badge()
    {
        var shadow = new BoxShadow(Color.Black.WithAlpha(0.3f), new Vector2(0, -12), 20);
        var badge = new Node("Badge")
            .With(new RoundedBox { Color = Color.Hex(0x2FC774), Radius = 50, Lip = 14, Gloss = 0.2f, Shadow = shadow })
            .With(new Text { Value = Title, FontSize = 70 });
        (badge.Rect.Size, badge.Rect.AnchoredPosition) = (new Vector2(400, 150), new Vector2(200, 750));
        return badge;
    }

    /// <summary>The picture, and the same drawn before its sixteen-bit texture was rewritten.</summary>
    private static (RenderTarget Picture, RenderTarget DrawnBeforeRewriting) PaintPicture()
    {
        var discs = new RenderTarget(64, 64);
        var disc = new Material(new Shader("Disc", Disc));
        disc.Set("_Channel", new Color(0, 1, 0, 0));
        discs.DrawQuad(new Rect(0.1f, 0.4f, 0.5f, 0.5f), new Rect(0, 0, 1, 1), disc);
        // The same material serves both discs, so the first quad has to be drawn with the channel
        // it had then, not with this later one.
        disc.Set("_Channel", new Color(0, 0, 0, 1));
        discs.DrawQuad(new Rect(0.3f, 0.2f, 0.5f, 0.5f), new Rect(0, 0, 1, 1), disc);

        var material = new Material(new Shader("Picture", Picture));
        material.Set("_Discs", discs);
        // All four pixels carry a colour under zero alpha. The shader reads their rgb alone, so
        // multiplying by alpha on the way would turn them black.
        material.Set("_Hidden", Filled(PixelFormat.Rgba8, [255, 0, 0, 0, 0, 255, 0, 0, 0, 0, 255, 0, 255, 255, 255, 0]));
        // Two bytes a pixel make 8 for 2 x 2. The pixels are kept because they are written again
        // below.
        var nibbles = Filled(PixelFormat.Rgba4444, [0x0F, 0x0F, 0x0F, 0x0F, 0x0F, 0x0F, 0x0F, 0x0F], keepPixels: true);
        material.Set("_Nibbles", nibbles);
        // One byte a pixel: 160 / 255 is about 0.63, so that quarter keeps some 0.37 of its
        // brightness and the others all of it.
        material.Set("_Lines", Filled(PixelFormat.Alpha8, [0, 160, 0, 0]));
        var drawnBefore = new RenderTarget(64, 64);
        // Has to come before the rewriting, as this target must go on showing the old nibbles
        // after the texture holds new ones.
        drawnBefore.Blit(null, material);
        ((ReadOnlySpan<byte>)[0x00, 0xF0, 0x00, 0xF0, 0xF0, 0x0F, 0xF0, 0x00]).CopyTo(nibbles.Pixels);
        nibbles.Upload(keepPixels: false);
        var picture = new RenderTarget(256, 256) { Filter = TextureFilter.Mipmapped };
        picture.Blit(null, material);

        // The next picture's texture of this size takes over this one's memory.
        nibbles.DestroyNow();
        return (picture, drawnBefore);
    }

    /// <summary>
    /// The bytes must fit a 2 x 2 texture in the given format, since CopyTo throws when the target
    /// is shorter. Pass keepPixels if Pixels will be written again after the upload.
    /// </summary>
    private static PixelTexture Filled(PixelFormat format, ReadOnlySpan<byte> bytes, bool keepPixels = false)
    {
        var texture = new PixelTexture(2, 2, format);
        bytes.CopyTo(texture.Pixels);
        texture.Upload(keepPixels);
        return texture;
    }
}
