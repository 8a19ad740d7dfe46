/*
 * Checks canvases from end to end: scaling to the screen, sorting, clipping, fading, filling,
 * layout, shadows, allocation and drawing ahead of time. Most tests place a few components under
 * the root, compare pixels at chosen points, then change a property and look again. Canvas.Pick is
 * asked as well wherever what the pointer meets may differ from what the eye sees.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Engine.Tests.UI;

public class CanvasTests : CanvasTest
{
    private static readonly Color s_Red = new(1, 0, 0);
    private static readonly Color s_Blue = new(0, 0, 1);

    [IsolatedFact]
    public void TheRootCoversTheScreenAtTheMatchedScale()
    {
        Assert.Equal(new Vector2(1080, 1920), Root.Rect.Size);

        Host.SetScreenSize(1536, 2048).Step();
        // This screen is wider for its height than 1080×1920. At first the width is held at 1080;
        // with Match at 1 the height is held at 1920 and the width becomes 1920 × 1536 / 2048 =
        // 1440. The point (720, 960) is then the top right corner of the screen.
        Assert.Equal(1080, Root.Rect.Width);
        Root.Get<CanvasFit>()!.Match = 1;
        Assert.Equal(new Vector2(1440, 1920), Root.Rect.Size);
        Assert.True(Vector2.Distance(new Vector2(1536, 2048), At(720, 960)) < 0.01f);
    }

    [IsolatedFact]
    public void NestedCanvasesSortAmongSpritesForTheEyeAndAmongEachOtherForThePointer()
    {
        // To the eye, red at order 2 lies over the black sprite at 1, which lies over blue on the
        // root canvas. The points at 0, 250 and 400 each fall where the layer above has ended.
        var nested = Place(new Image { Color = s_Red }, Root, 400, 400);
        var canvas = nested.Node.Add(new Canvas { SortingOrder = 2 });
        var later = Place(new Image { Color = s_Blue }, Root, 900, 900);
        var sprite = Node.Spawn("Sprite").Add(
            new SpriteRenderer { Sprite = new Sprite(Texture.White), Color = Color.Black, SortingOrder = 1 });
        sprite.Node.LocalScale = new Vector3(300);

        AssertPixels((0, 0, s_Red), (250, 0, Color.Black), (400, 0, s_Blue));
        Assert.Same(nested, Canvas.Pick(At(0, 0)));

        // Without an order of its own, red sorts with the root canvas: the sprite covers it, and
        // blue, a later sibling, gets the pointer. The sprite is not a graphic on a canvas, so
        // Pick passes it by.
        canvas.OwnOrder = false;
        AssertPixels((0, 0, Color.Black));
        Assert.Same(later, Canvas.Pick(At(0, 0)));
    }

    [IsolatedFact]
    public void AGroupFadesAndUnblocksNestedCanvasesToo()
    {
        var group = Place(new GraphicGroup { Alpha = 0.5f }, Root, 10, 10);
        var image = Place(new Image { Color = s_Red }, group.Node, 200, 200);
        // Sorted on its own, the image must still take its alpha and its blocking from the group
        // above it. Red at half strength over white gives (1, 0.5, 0.5).
        image.Node.Add(new Canvas { SortingOrder = 1 });
        AssertPixels((0, 0, new Color(1, 0.5f, 0.5f)));

        // Fading to nothing does not let the pointer through; only BlocksPointer does.
        group.Alpha = 0;
        Assert.Same(image, Canvas.Pick(At(0, 0)));
        group.BlocksPointer = false;
        Assert.Null(Canvas.Pick(At(0, 0)));
    }

    [IsolatedFact]
    public void AClipCutsItsDescendantsAndNothingAfterThem()
    {
        var clip = Place(new Clip { Radius = 100 }, Root, 400, 400);
        var inside = Place(new Image { Color = s_Red }, clip.Node, 800, 800);
        Place(new Image { Color = s_Blue }, Root, 100, 100, y: 600);

        // The clip reaches to 200, so 190 is in and 210 out. The point (190, 190) lies 127 from
        // the corner's centre at (100, 100), beyond the radius of 100. Blue lies outside the clip
        // but is not under it, so it must show whole.
        AssertPixels((190, 0, s_Red), (210, 0, Color.White), (190, 190, Color.White), (0, 600, s_Blue));
        Assert.Same(inside, Canvas.Pick(At(190, 0)));
        Assert.Null(Canvas.Pick(At(210, 0)));
    }

    [IsolatedFact]
    public void AnImageFillsInItsDirectionAndKeepsItsAspect()
    {
        var image = Place(new Image { Color = s_Red, Fill = 0.25f }, Root, 400, 400);
        // Each point lies in the quarter that is filled: filling to the right covers x from -200
        // to -100, so -150 is red. The point opposite and the one a quarter turn on must stay
        // white. Clockwise starts at the top and fills the upper right quarter.
        foreach (var (direction, x, y) in new[]
        {
            (FillDirection.Right, -150, 0), (FillDirection.Left, 150, 0), (FillDirection.Up, 0, -150),
            (FillDirection.Down, 0, 150), (FillDirection.Clockwise, 190, 190),
        })
        {
            image.FillDirection = direction;
            AssertPixels((x, y, s_Red), (-x, -y, Color.White), (-y, x, Color.White));
        }

        (image.Fill, image.Sprite, image.KeepAspect) = (1, new Sprite(Texture.White), true);
        // The square texture keeps its shape, so it is drawn 400 wide in the middle of the 800.
        image.Node.Rect.Width = 800;
        AssertPixels((190, 0, s_Red), (210, 0, Color.White));
    }

    [IsolatedFact]
    public void AMaterialRecoloursEveryPartOfABox()
    {
        // The shader swaps red and blue, so any part of the box that did not go through the
        // material would keep its old colour.
        var swap = new Material(new Shader("Swap", "uniform half4 _Tint; half4 main(float2 uv) { return _Tint.bgra; }"));
        var box = Place(new RoundedBox { Color = s_Red, Radius = 80, Lip = 40, LipColor = s_Blue }, Root, 400, 400);
        // The lip takes the lowest 40, from y -200 to -160. The point (195, 195) falls outside the
        // rounded corner.
        AssertPixels((0, 0, s_Red), (0, -180, s_Blue), (195, 195, Color.White));

        box.Material = swap;
        AssertPixels((0, 0, s_Blue), (0, -180, s_Red));
    }

    [IsolatedFact]
    public void AStackPlacesActiveChildrenAndFollowsTheirText()
    {
        var stack = Place(new StackLayout { Spacing = 10, Padding = new Padding(Left: 20, Right: 40) }, Root, 0, 100);
        // Only the width follows the content; the height stays at 100.
        stack.Node.Add(new SizeToContent { FitsHeight = false });
        var icon = Place(new Image(), stack.Node, 50, 50);
        var label = Place(new Text { Value = "Continue" }, stack.Node, 0, 0);
        label.Node.Add<SizeToContent>();
        // Sizes and places are settled during a frame, so each change needs a step before it can
        // be measured.
        Host.Step();

        // 120 is the padding of 20 and 40, the icon's 50 and the spacing of 10. The icon's centre
        // is 20 + 25 = 45 from the left edge.
        Assert.Equal(120 + label.PreferredWidth, stack.Node.Rect.Width, 0.01f);
        Assert.Equal(-stack.Node.Rect.Width / 2 + 45, icon.Node.LocalPosition.X, 0.01f);
        Assert.Equal(new Vector2(20, 0), Vector2.Round(label.Node.LocalPosition.XY()));

        icon.Node.SetActive(false);
        label.Value = "Go";
        Host.Step();
        // An inactive child takes neither its own width nor the spacing beside it, so just the
        // padding of 60 is left. The label's centre then sits at -10, half the difference between
        // the two paddings.
        Assert.Equal(60 + label.PreferredWidth, stack.Node.Rect.Width, 0.01f);
        Assert.Equal(-10, label.Node.LocalPosition.X, 0.01f);
    }

    [IsolatedFact]
    public void AShadowFallsBelowItsBoxFadesOverItsBlurAndScalesWithIt()
    {
        var box = Place(new RoundedBox { Color = s_Red, Radius = 20 }, Root, 400, 200);
        box.Shadow = new BoxShadow(s_Blue, new Vector2(0, -40), 20);

        // The shadow spans y from -140 to 60; its edge fades over about 20 to either side.
        var deep = new Color(0, 0, 1);
        var half = new Color(0.5f, 0.5f, 1);
        AssertPixels((0, 0, s_Red), (0, -115, deep), (0, -175, Color.White), (-230, 0, Color.White));
        // Right on the shadow's edge the blur is about half way. The colour changes fast there,
        // hence the wide tolerance.
        PixelAssert.Near(half, Host.Screenshot().GetPixel((int)At(0, -140).X, (int)At(0, -140).Y), tolerance: 24);

        // At half scale the edge is at -70 and the blur must shrink to 10. The points at -58 and
        // -88 are 12 inside and 18 outside, so a blur still 20 wide would tint both.
        box.Node.LocalScale = new Vector3(0.5f);
        AssertPixels((0, 0, s_Red), (0, -58, deep), (0, -88, Color.White));
        PixelAssert.Near(half, Host.Screenshot().GetPixel((int)At(0, -70).X, (int)At(0, -70).Y), tolerance: 24);
    }

    [IsolatedFact]
    public void AnIdleCanvasAllocatesNothing()
    {
        Camera.Target = new RenderTarget(108, 192);
        // Drawing to a target may allocate by itself, so the empty canvas is measured first and
        // the full one must match that figure, not zero.
        long forTheTargetAlone = BytesPerFrame();

        var stack = Place(new StackLayout(), Root, 900, 300);
        stack.Node.With(new Clip { Radius = 20 }).With(new GraphicGroup { Alpha = 0.9f });
        var shadow = new BoxShadow(Color.Black, new Vector2(0, -8), 12);
        var box = Place(new RoundedBox { BottomColor = s_Blue, Lip = 8, Gloss = 0.2f, Shadow = shadow }, stack.Node, 300, 200);
        box.Node.Add<Button>();
        Place(new Image { Fill = 0.3f, FillDirection = FillDirection.Clockwise }, stack.Node, 100, 100);
        var label = Place(new Text { Value = "<b>Level</b> <color=#f00>24</color>", MinFontSize = 10 }, stack.Node, 100, 50);
        label.Node.With(new TextShadow()).With(new TextOutline()).With(new SizeToContent());
        Host.MovePointer(HeadlessHost.ScreenPointOf(box.Node));
        Assert.Equal(forTheTargetAlone, BytesPerFrame());
    }

    [IsolatedFact]
    public void AHiddenGroupPreparesAFewGraphicsAFrameOffTheScreenUntilItIsSeen()
    {
        var target = Camera.Target = new RenderTarget(108, 192);
        var group = Place(new GraphicGroup { Alpha = 0 }, Root, 1080, 1920);
        // Drawing one box takes longer than a frame may spend on preparing, so at most one is
        // prepared per frame and the counts rise one by one.
        var boxes = Enumerable.Range(0, 3).Select(_ => Place(new SlowBox(), group.Node, 1080, 1920)).ToArray();
        int[] Draws() => [.. boxes.Select(box => box.Draws)];

        // A busy frame, such as the first, prepares nothing.
        group.PrepareWhileHidden();
        Host.StepUntil(() => boxes[0].Draws > 0);
        Assert.Equal([1, 0, 0], Draws());
        // The box was drawn all red, yet the target stays white, so the preparing went somewhere
        // off the screen.
        PixelAssert.Near(Color.White, target.GetPixel(54, 96));
        // Five more frames draw nothing further: each graphic is prepared once per request.
        Host.StepUntil(() => boxes[2].Draws > 0).Step(5);
        Assert.Equal([1, 1, 1], Draws());

        // Seen before it has finished, it stops.
        group.PrepareWhileHidden();
        // The second round has drawn only the first box, which makes 2, 1, 1. The one visible
        // frame draws all three, giving 3, 2, 2, and hiding the group again must not take up the
        // rest.
        Host.StepUntil(() => boxes[0].Draws > 1);
        group.Alpha = 1;
        Host.Step();
        group.Alpha = 0;
        Host.Step(5);
        Assert.Equal([3, 2, 2], Draws());
    }

    /// <summary>
    /// Runs 20 frames before measuring, so that work done once for newly placed components is not
    /// counted.
    /// </summary>
    private long BytesPerFrame() => Host.Step(20).LeastAllocated(frames: 1);

    /// <summary>Red all over, and slower to draw than a frame may spend on preparing.</summary>
    private sealed class SlowBox : Graphic
    {
        public int Draws { get; private set; }

        internal override void Draw(in GraphicContext context)
        {
            // Counts drawing ahead of time and drawing on the screen alike, which is why the test
            // needs the target's pixels to tell them apart.
            Draws++;
            context.Canvas.DrawRect(-540, -960, 1080, 1920, Painter.Brush(s_Red));
            Thread.Sleep(3);
        }
    }
}
