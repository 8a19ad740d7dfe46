/*
 * Checks ray casts, area overlaps and thrown bodies against shapes whose answers can be worked out
 * by hand. Place puts a collider on a named layer in the world, and the queries pass a mask of the
 * layers they want.
 */
using Hueknot.Engine.Physics;

namespace Hueknot.Engine.Tests.Physics;

public class PhysicsTests : HostedTest
{
    [IsolatedFact]
    public void ARayFindsTheNearestEnabledColliderOnItsLayers()
    {
        var far = Place(new BoxCollider(2, 2), "slots", new Vector3(0, 0, 5));
        var near = Place(new BoxCollider(1, 1, 1), "slots", new Vector3(0, 0, 1));
        Place(new BoxCollider(9, 9), "handles", Vector3.Zero);
        Place(new BoxCollider(9, 9), "slots", new Vector3(0, 0, -20));

        // The near box is 1 deep around z = 1, so its face is met at 0.5. The box on "handles"
        // lies nearer but on another layer, and the last one is behind the ray's start at -10.
        Assert.Equal(new RayHit(near, new Vector3(0, 0, 0.5f)), Cast(0, 0));
        Assert.Equal(far, Cast(0.9f, 0.9f)?.Collider);
        Assert.Null(Cast(1.1f, 0));

        near.Node.SetActive(false);
        (far.Node.LocalAngle, far.Node.LocalScale) = (45, new Vector3(2));
        Assert.Equal(far, Cast(0, 0)?.Collider);
        // Scaled to a half side of 2 and turned by 45 degrees, the box reaches 2.83 along x but
        // only 2 along the diagonal, where (1.6, 1.6) lies 2.26 out. Without the turn both answers
        // would be reversed.
        Assert.Equal(far, Cast(2.7f, 0)?.Collider);
        Assert.Null(Cast(1.6f, 1.6f));

        static RayHit? Cast(float x, float y) =>
            Colliders.Raycast(new Ray(new Vector3(x, y, -10), Vector3.UnitZ), Layers.Mask("slots"));
    }

    [IsolatedFact]
    public void ARectangleOverlapsAConcaveOutlineOnlyWhereItIsSolid()
    {
        Place(new PolygonCollider(new(0, 0), new(10, 0), new(10, 4), new(4, 4), new(0, 10)), "areas", new Vector3(100, 0, 3));
        (Rect Area, bool Overlaps)[] cases =
        [
            (new(101, 1, 1, 1), true),
            (new(90, -10, 50, 50), true),
            (new(106, -5, 1, 20), true),
            (new(105, 5, 4, 4), false),
            (new(102, 8, 1, 1), false),
            (new(1, 1, 1, 1), false),
        ];

        // The second area surrounds the outline and the third crosses it with no corner inside.
        // The fourth and fifth lie within its bounds but in the notch, and the last would match
        // only if the node's offset of 100 were ignored.
        Assert.All(cases, c => Assert.Equal(c.Overlaps, Colliders.Overlapping(c.Area, Layers.Mask("areas")).Count == 1));
        Assert.Empty(Colliders.Overlapping(cases[0].Area, Layers.Mask("slots")));
    }

    [IsolatedFact]
    public void AThrownBodyFliesAParabola()
    {
        var body = Node.Spawn("bomb").Add(new ThrownBody { GravityScale = 6, Velocity = new Vector2(13, 16) });

        Host.StepSeconds(1);

        Assert.Equal(13, body.Node.Position.X, 0.01f);
        // Half of 6 x 9.81 over one second is 9.81 x 3.
        Assert.Equal(16 - 9.81f * 3, body.Node.Position.Y, 0.01f);
    }

    private static Collider Place(Collider collider, string layer, Vector3 position) =>
        new Node("shape") { Layer = Layers.Named(layer), LocalPosition = position }.EnterWorld().Add(collider);
}
