/*
 * Checks how far a vertical ScrollArea moves its content under drags, flings and the wheel. The
 * constructor builds a view 1000 high over content 5000 high, and the tests read the position
 * through Offset, which runs from 0 at the top to End. Steps within a test build on the offset
 * that the earlier ones left.
 */
using Hueknot.Engine.UI;

namespace Hueknot.Engine.Tests.UI;

public class ScrollAreaTests : CanvasTest
{
    /// <summary>
    /// The largest offset: content height less view height, 5000 - 1000.
    /// </summary>
    private const float End = 4000;

    private readonly ScrollArea m_Area;

    public ScrollAreaTests()
    {
        m_Area = Place(new Image(), Root, 600, 1000).Node.Add(new ScrollArea { Vertical = true });
        var content = m_Area.Content = Node.Spawn("Content", m_Area.Node).Rect;
        // Anchored by its top left corner, the content shows its top at offset 0 and moves up as
        // the offset grows.
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.UnitY;
        (content.Size, content.AnchoredPosition) = (new Vector2(600, 1000 + End), Vector2.Zero);
    }

    private float Offset => m_Area.Content.AnchoredPosition.Y;

    [IsolatedFact]
    public void AFlingGlidesOnAndComesToAnExactRestEvenWhileGameTimeStands()
    {
        Clock.TimeScale = 0;
        Vector2 reported = default;
        m_Area.Scrolled += position => reported = position;
        Host.Drag(At(0, -200), At(150, 200));
        float letGo = Offset;

        Host.StepUntil(() => m_Area.Velocity == Vector2.Zero, seconds: 4);
        Assert.InRange(Offset, letGo + 400, End);
        Assert.Equal(0, m_Area.Content.AnchoredPosition.X);
        // The reported position runs the other way, from 1 at the top to 0 at the end: offset 1000
        // gives 0.75.
        Assert.Equal(1 - Offset / End, reported.Y, 0.001f);

        // Holding still for half a second before the release uses up the speed, so no fling
        // follows.
        Host.Press(At(0, 0)).Glide(At(0, 200)).StepSeconds(0.5f).Release();
        Assert.Equal(Vector2.Zero, m_Area.Velocity);
    }

    [IsolatedFact]
    public void ElasticEdgesGiveAndSpringBackAndHardOnesDoNot()
    {
        Host.Press(At(0, 300)).Glide(At(0, -300));
        Assert.InRange(Offset, -300, -100);
        Host.Release().StepSeconds(1);
        Assert.Equal(0, Offset, 0.01f);
        Assert.Equal(Vector2.Zero, m_Area.Velocity);

        m_Area.Velocity = new Vector2(0, 20000);
        Host.StepSeconds(2);
        Assert.Equal(End, Offset, 0.01f);
        Assert.Equal(Vector2.Zero, m_Area.Velocity);

        m_Area.Edges = ScrollEdges.Hard;
        Host.Drag(At(0, -300), At(0, 300));
        Assert.Equal(End, Offset, 0.01f);
    }

    [IsolatedFact]
    public void TheWheelStopsAtTheEndsAndShortContentStaysAtTheTop()
    {
        Host.MovePointer(At(0, 0)).Scroll(-2);
        Assert.Equal(2 * m_Area.WheelStep, Offset, 0.01f);

        m_Area.Node.LocalScale = Vector3.Zero;
        Host.Step(10);
        m_Area.Node.LocalScale = Vector3.One;
        Assert.Equal(2 * m_Area.WheelStep, Offset, 0.01f);
        // Two steps down and five up would end three above the top; the wheel stops at 0 at once,
        // without springing.
        Host.Scroll(5);
        Assert.Equal(0, Offset, 0.01f);

        m_Area.Content.Height = 300;
        Host.Drag(At(0, 300), At(0, 0)).StepSeconds(1);
        Assert.Equal(0, Offset, 0.01f);
    }
}
