using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Pour;

/// <summary>The gush of paint between a tipped barrel and the picture.</summary>
public sealed class PaintStream : Component, IView
{
    private Node m_Top = null!, m_Foot = null!;

    // It grows about its top and runs out about its foot, so it takes a node for each.
    public Node Layout()
    {
        m_Foot = Art(Icons.Load("Home/paint_stream")).Pivot(Alignment.Bottom);
        m_Top = Group(0, 0, m_Foot.At(y: -m_Foot.Rect.Height)).At(y: m_Foot.Rect.Height - 230);
        return Group(0, 0, m_Top);
    }

    /// <summary>It reaches the picture after <paramref name="fallTime"/>.</summary>
    public void Flow(float fallTime)
    {
        m_Top.LocalScale = new Vector3(1, 0.2f, 1);
        m_Foot.LocalScale = Vector3.One;
        Node.SetActive(true);
        Tween.Sequence().OwnedBy(this)
            .Then(m_Top.TweenScale(Vector3.One, fallTime).Eased(Ease.Linear))
            .Wait(0.06f)
            .Then(m_Foot.TweenScale(new Vector3(0.7f, 0, 1), 0.18f).Eased(Ease.InQuad))
            .Then(() => Node.SetActive(false));
    }
}
