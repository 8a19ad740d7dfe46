/*
 * Checks ropes as scene components, from the anchors that move them to the pixels they leave on a
 * screenshot. SetUp has to come first, because it makes the camera and the space that Hang puts
 * its ropes under and that Pixel measures from. The host then steps the frames in which the ropes
 * move.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Ropes;

namespace Hueknot.Engine.Tests.Ropes;

public class RopeSpaceTests : HostedTest
{
    private static readonly Color s_Red = new(1, 0, 0), s_Green = new(0, 1, 0);

    private Node m_Space = null!;

    [IsolatedFact]
    public void A_rope_follows_its_anchor_and_restarts_from_a_saved_state()
    {
        SetUp();
        RopeBody rope = Hang(-1, s_Red);
        rope.EndAnchor!.Position += new Vector3(3, 0, 0);
        Host.Step();
        // Particles are kept in the rope's own space, so they have to go through ParticlesToWorld
        // before they can be compared with the anchor.
        Assert.Equal(rope.EndAnchor.Position, Vector3.Transform(rope.Particles[^1], rope.ParticlesToWorld));

        // Taken in mid-swing. Five frames from here are noted, and the same five are run again
        // after the state is put back; they only agree if the state holds the motion as well as
        // the shape.
        RopeBlueprint swinging = rope.SaveState();
        Host.Step(5);
        Vector3 later = rope.Particles[18];
        Host.StepSeconds(2);
        rope.Blueprint = swinging;
        Host.Step(5);

        // Saved positions are relative to the rope: the first is zero although its node hangs at x
        // 19 in the world.
        Assert.Equal(Vector3.Zero, swinging.Positions[0]);
        Assert.InRange(Vector3.Distance(later, rope.Particles[18]), 0, 0.001f);

        rope.Node.DestroyNow();
        Assert.Empty(m_Space.Get<RopeSpace>()!.Solver.Strands);
    }

    [IsolatedFact]
    public void The_nearer_rope_covers_the_other_and_the_material_shows_at_once()
    {
        SetUp();
        RopeBody red = Hang(-1, s_Red), green = Hang(1, s_Green);
        // Brings red's end forward, 4 to the right past green's, and back again, so that red
        // crosses in front.
        foreach (Vector3 way in new Vector3[] { new(0, 0, -1.2f), new(4, 0, 0), new(0, 0, 1.2f) })
        {
            red.EndAnchor!.Position += way;
            Host.Step();
        }

        Host.StepSeconds(2);
        Material material = red.Node.Get<RopeRenderer>()!.Material!;
        // Red now runs from (-1, 4) to (3, -4) and green straight down at x 1, so they cross at
        // (1, 0). The other two points lie on red a quarter and three quarters of the way down.
        Vector2 crossing = new(1, 0), upper = new(0, 2), lower = new(2, -2);
        Assert.True(Pixel(crossing) is { R: > 200, G: < 130 });

        // Draining to one half darkens the quarter point and leaves the three-quarter point
        // bright. No frame is stepped in between, so the change has to show in the next
        // screenshot.
        material.Set(RopeRenderer.DrainedProperty, 0.5f);
        Assert.True(Pixel(upper) is { R: > 40 and < 160 });
        Assert.True(Pixel(lower) is { R: > 200 });

        material.Set(RopeRenderer.OpacityProperty, 0);
        Assert.True(Pixel(crossing) is { R: < 130, G: > 200 });

        // With red transparent and green disabled, just the black background is left.
        green.Enabled = false;
        Assert.Equal(new Color32(0, 0, 0), Pixel(crossing));
    }

    private void SetUp()
    {
        Node.Spawn("Camera").Add(new Camera { IsMain = true }).Node.Position = new Vector3(20, 0, -10);
        m_Space = Node.Spawn("Ropes").With(new RopeSpace());
        // Away from the world's origin, so that mixing up world and space coordinates would show.
        m_Space.Position = new Vector3(20, 0, 0);
    }

    private RopeBody Hang(float x, Color color)
    {
        Node node = Node.Spawn("Rope", m_Space), handle = Node.Spawn("Handle", node);
        (node.LocalPosition, handle.LocalPosition) = (new Vector3(x, 4, 0), new Vector3(0, -8, 0));
        // Each rope gets a material of its own, so draining or fading red leaves green as it is.
        node.Add(new RopeRenderer { Material = RopeRenderer.CreateMaterial() }).Material!.Set(RopeRenderer.ColorProperty, color);
        RopeBody rope = node.Add(new RopeBody { StretchScale = 0.8f, StartAnchor = node, EndAnchor = handle });
        rope.Blueprint = new RopeBlueprint().Generate(Vector3.Zero, handle.LocalPosition);
        return rope;
    }

    private Color32 Pixel(Vector2 inSpace)
    {
        Vector2 point = Camera.Main!.WorldToScreen(m_Space.ToWorld(new Vector3(inSpace + new Vector2(0.06f, 0), 0)));
        return Host.Screenshot().GetPixel((int)point.X, (int)point.Y);
    }
}
