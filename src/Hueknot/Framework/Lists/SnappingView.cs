using Hueknot.Engine.UI;

namespace Hueknot.Framework.Lists;

/// <summary>What the two page views share: the rules by which a drag turns to a neighbour or springs back.</summary>
public abstract class SnappingView : ScrollView
{
    public bool m_isCanDrag = true;

    /// <summary>Shorter drags never turn the page.</summary>
    public float m_minlimitDragTime = 0.03f;

    /// <summary>Longer drags are judged by where the page is, not by how far they went.</summary>
    public float m_maxLimitDragTime = 0.5f;

    /// <summary>The shortest swipe that turns the page, in screen pixels.</summary>
    public float m_limitDragDistance = 100;

    /// <summary>The seconds of a turn that a caller asks for, or that follows a slow drag.</summary>
    public float moveTime = 0.3f;

    private readonly string m_kind;

    // Coasting would leave it between two pages.
    protected SnappingView(string kind) => (m_kind, Inertia) = (kind, false);

    public override void OnDragBegin(PointerEvent pointer)
    {
        if (m_isCanDrag)
            base.OnDragBegin(pointer);
    }

    /// <summary>The wheel would leave it between two pages.</summary>
    public override void OnWheel(PointerEvent pointer) { }

    protected override void OnCheckInit()
    {
        if (!isInit)
            Log.Error($"{m_kind} is not Init");
    }

    protected override void OnInsertData(int index, IScrollViewItemDataHandler? data) => Log.Error($"{m_kind}没有InsertData的功能");

    protected override void OnDeleteData(int index) => Log.Error($"{m_kind}没有DeleteData的功能");

    /// <summary>The record to settle on after a drag and the time to take; nothing for a drag past either end.</summary>
    /// <param name="page">The main record's box in the viewport.</param>
    protected (int Index, float Time)? JudgeSwipe(int index, Rect page, Vector2 distance, float seconds)
    {
        bool onwards = Horizontal ? distance.X < 1 : distance.Y >= 1;
        int neighbour = onwards ? index + 1 : index - 1;
        if (neighbour < 0 || neighbour >= DataCount)
            return IsShortOfEnd(onwards) ? (index, moveTime) : null;

        if (seconds <= m_maxLimitDragTime)
        {
            bool isSwipe = seconds >= m_minlimitDragTime && MathF.Abs(Vector2.Dot(distance, Forward)) >= m_limitDragDistance;
            return (isSwipe ? neighbour : index, seconds);
        }
        bool isPastMiddle = onwards ? EndOf(page) <= ViewportLength / 2 : StartOf(page) >= ViewportLength / 2;
        return (isPastMiddle ? neighbour : index, moveTime);
    }

    /// <summary>A drag that turned round can leave the content there, where the elastic edge does not bring it back.</summary>
    private bool IsShortOfEnd(bool onwards)
    {
        var further = Content.AnchoredPosition + (onwards ? -Forward : Forward);
        return GetClampContentPosition(further) == further;
    }
}
