using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Pour;

/// <summary>The gush of paint between a tipped barrel and the picture.</summary>
public sealed class PaintStream : Component, IView
{
    private Image m_Paint = null!;

    public Node Layout() => Group(0, 0, Art(Icons.Load("Home/paint_stream")).At(y: -230).Pivot(Alignment.Bottom).As(out m_Paint));

    /// <summary>It reaches the picture after <paramref name="fallTime"/>, and then runs out from the top.</summary>
    public void Flow(float fallTime)
    {
        Node paint = m_Paint.Node.Scaled(1);
        (m_Paint.Fill, m_Paint.FillDirection) = (0, FillDirection.Down);
        Node.SetActive(true);
        Tween.Sequence().OwnedBy(this)
            .Then(Tween.Value(0f, 1f, fallTime, fill => m_Paint.Fill = fill).Eased(Ease.Linear))
            .Wait(0.08f)
            .Then(paint.TweenScale(new Vector3(0.7f, 0, 1), 0.2f).Eased(Ease.InQuad))
            .Then(() => Node.SetActive(false));
    }
}
