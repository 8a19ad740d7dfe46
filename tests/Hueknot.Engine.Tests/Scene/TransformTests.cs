/*
 * Checks node positions, scales and angles under a parent, and rectangles anchored to one. The
 * nodes are never put into a world and no frame is run, so each value has to be right as soon as
 * it is read.
 */
namespace Hueknot.Engine.Tests.Scene;

public class TransformTests
{
    [Fact]
    public void ReparentingKeepsEitherTheWorldOrTheLocalValues()
    {
        var parent = new Node("parent") { LocalPosition = new Vector3(10, 0, 0), LocalScale = new Vector3(2), LocalAngle = 90 };
        var kept = new Node("kept") { LocalPosition = new Vector3(10, 4, 0) };
        var moved = new Node("moved") { LocalPosition = new Vector3(1, 0, 0) };

        // Relative to the parent, (10, 4) is (0, 4); turned back by 90 degrees that is (4, 0), and
        // halved by the scale (2, 0). The moved node goes the other way: (1, 0) doubles, turns to
        // (0, 2) and lands at (10, 2).
        kept.SetParent(parent, keepWorldPosition: true);
        moved.SetParent(parent);

        AssertNear(new Vector3(10, 4, 0), kept.Position);
        AssertNear(new Vector3(2, 0, 0), kept.LocalPosition);
        AssertNear(Vector3.One, kept.WorldScale);
        Assert.Equal(-90, kept.LocalAngle, 1e-3);
        AssertNear(new Vector3(10, 2, 0), moved.Position);

        parent.LocalPosition = Vector3.Zero;
        AssertNear(new Vector3(0, 2, 0), moved.Position);
        // The moved node is already a child of parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(moved));
    }

    [Fact]
    public void AnchoredRectanglesFollowTheirParent()
    {
        var (corner, filler) = (new Node("corner"), new Node("filler"));
        corner.Rect.SetAnchors(Vector2.One, Vector2.One);
        corner.Rect.AnchoredPosition = new Vector2(-10, -20);
        filler.Rect.Stretch(left: 10, top: 30);
        var parent = new Node("parent", corner, filler);

        // Sized after the children are attached, so they have to follow. The top right corner is
        // at (200, 100), less (10, 20) gives (190, 80); the filler loses 10 of its width and 30 of
        // its height.
        parent.Rect.Size = new Vector2(400, 200);

        AssertNear(new Vector3(190, 80, 0), corner.Position);
        Assert.Equal(new Rect(-190, -100, 390, 170), filler.Rect.WorldBounds);

        // Anchored and local position are two views of one place: the centre lies (-200, -100)
        // from the top right anchor.
        corner.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector2(-200, -100), corner.Rect.AnchoredPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
