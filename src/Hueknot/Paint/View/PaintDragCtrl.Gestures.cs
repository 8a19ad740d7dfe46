/*
 * Turns two-finger pinches into scaling of this node, and passes taps on to onPressUp. CheckZoom
 * notes a pivot when a pinch begins, then on each frame with movement calls DoScale and HoldPivot,
 * so that the same point stays under the place where the fingers started. Once there are no longer
 * exactly two fingers down, EndZoom springs the scale back inside its limits around that same
 * pivot.
 */
using Hueknot.Data.Prefs;
using Hueknot.Engine.Animation;
using Hueknot.Engine.Input;
using Hueknot.Engine.UI;
using Pointer = Hueknot.Engine.Input.Pointer;

namespace Hueknot.Paint.View;

/// <summary>One finger of a pinch, in screen pixels.</summary>
public readonly record struct PinchTouch(Vector2 Position, Vector2 Delta, TouchPhase Phase, bool IsOverUI = false)
{
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
    public bool StartsZoom => Phase == TouchPhase.Began && !IsOverUI;
}

public sealed partial class PaintDragCtrl
{
    private const float kClampScaleTime = 0.2f;

    private Tween? m_ClampScaleTween;
    /// <summary>
    /// The pivot in world and in node space, taken together at the start of a pinch. Both stay
    /// fixed until the next one, as the spring back needs them too.
    /// </summary>
    private Vector3 m_ZoomStartPivotWorldPos;
    private Vector3 m_ZoomStartPivotLocalPos;
    private bool m_IsZooming;
    private bool m_IsAlreadyZoomed;

    public float scaleSpeed_Min = 0.3f;
    public float scaleSpeed_Max = 0.6f;
    public bool autoZoomOnFirstClick;
    public float autoZoomScale = 2;
    public Action<Vector2>? onPressUp;

    public static bool IsClickDown => Pointer.WentDown();
    public static bool IsClickUp => Pointer.WentUp();
    public static bool CanDrag => Pointer.TouchCount < 2;
    public static bool IsPointerOverUI => PointerRouter.IsOverUI;

    public bool IsClampScaleTweening => m_ClampScaleTween is { IsPlaying: true };

    // A pinch may overshoot the limits this far, and springs back when it ends.
    private float ScaleEdge_Min => scaleMin * 0.6f;
    private float ScaleEdge_Max => scaleMax * 1.7f;

    /// <summary>Hands a tap on, except that the player's very first one may zoom in instead.</summary>
    public void PressUp(Vector2 screenPos)
    {
        bool isFirstEver = autoZoomOnFirstClick && !GlobalData.isAlreadyAutoZoomOnFirstClickInPainting;
        // Marked even when the zoom below is skipped because the player has already zoomed or
        // focused, so that no later tap zooms by surprise.
        if (isFirstEver)
            GlobalData.isAlreadyAutoZoomOnFirstClickInPainting = true;

        if (isFirstEver && !m_IsAlreadyZoomed && !m_IsAlreadyFocused)
            TweenFocusWithScale(Node.ToLocal(WorldPointUnder(screenPos)), autoZoomScale, null);
        else
            onPressUp?.Invoke(screenPos);
    }

    /// <summary>To be given the touches of every frame. Two of them zoom about the point where they began.</summary>
    public void CheckZoom(params ReadOnlySpan<PinchTouch> touches)
    {
        // Exactly two fingers have to be down, so lifting one or adding a third ends the zoom.
        if (touches is not [{ IsDown: true } a, { IsDown: true } b])
        {
            if (m_IsZooming)
                EndZoom();
            return;
        }

        // One finger landing outside the UI is enough to start. A pinch whose fingers both land on
        // the UI never sets m_IsZooming and is ignored below.
        if (a.StartsZoom || b.StartsZoom)
        {
            // A spring back still running would go on setting the scale against the fingers.
            m_ClampScaleTween?.Kill();
            m_ZoomStartPivotWorldPos = WorldPointUnder((a.Position + b.Position) / 2);
            m_ZoomStartPivotLocalPos = Node.ToLocal(m_ZoomStartPivotWorldPos);
            m_IsZooming = true;
        }

        if (!m_IsZooming || (a.Phase != TouchPhase.Moved && b.Phase != TouchPhase.Moved))
            return;

        // The distance now less the distance before this frame's movement: fingers 300 pixels
        // apart that were 280 apart give 20, and closing fingers give a negative number.
        DoScale(Vector2.Distance(a.Position, b.Position) - Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta), true);
        HoldPivot();
        (m_IsAlreadyZoomed, IsChangedByFocusTween) = (true, false);
    }

    /// <param name="delta">By how many pixels the fingers have parted in this frame.</param>
    public void DoScale(float delta, bool useSoftEdges)
    {
        // Squaring the share keeps zooming slow until the picture is large: halfway between the
        // limits the default speed is 0.3 + 0.3 * 0.25 = 0.375.
        float share = Scalar.InverseLerp(scaleMin, scaleMax, Scale);
        float speed = Scalar.Lerp(scaleSpeed_Min, scaleSpeed_Max, share * share);
        // Past a limit the speed fades towards zero at the soft edge. With a scaleMax of 4 the
        // edge is 6.8, and at 5.4 half the speed is left.
        if (useSoftEdges && Scale >= scaleMax)
            speed *= 1 - Scalar.InverseLerp(scaleMax, ScaleEdge_Max, Scale);
        else if (useSoftEdges && Scale <= scaleMin)
            speed *= Scalar.InverseLerp(ScaleEdge_Min, scaleMin, Scale) / 2;

        var (min, max) = useSoftEdges ? (ScaleEdge_Min, ScaleEdge_Max) : (scaleMin, scaleMax);
        ApplyScale(new Vector3(Math.Clamp(Scale + speed * delta * Clock.Delta, min, max)));
    }

    /// <summary>
    /// Without a controller this gives the world origin.
    /// </summary>
    private static Vector3 WorldPointUnder(Vector2 screenPos) => Controller?.ScreenPosToWorldPos(screenPos) ?? default;

    private void EndZoom()
    {
        m_IsZooming = false;
        // Strictly inside the limits there is nothing to spring back from.
        if (Scale > scaleMin && Scale < scaleMax)
            return;

        m_ClampScaleTween = Tween.Value(Scale, Math.Clamp(Scale, scaleMin, scaleMax), kClampScaleTime, scale =>
        {
            ApplyScale(new Vector3(scale));
            HoldPivot();
        }).OwnedBy(this);
    }

    private void HoldPivot()
    {
        // Has to follow the scaling, which moves the pivot: a point at local 2 goes from world 2
        // to 3 when the scale grows from 1 to 1.5, so the node moves by -1. Clamping comes last
        // and may shift the pivot after all.
        Node.Position += m_ZoomStartPivotWorldPos - Node.ToWorld(m_ZoomStartPivotLocalPos);
        ClampPosition();
    }
}
