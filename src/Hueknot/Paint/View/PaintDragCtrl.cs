/*
 * Moves the picture's node between its starting pose, captured in OnStart, and a close look at one
 * point. Focus and reset build their tween in TweenView, after KillTweens has ended the older
 * ones, which would otherwise go on writing to the same node. ApplyScale passes each new scale on
 * to shaders and listeners through NotifyZoomParams. OnLateUpdate compares the node with the pose
 * it last saw and raises onAfterUpdate when they differ. Focus and reset measure from the starting
 * pose, so OnStart must have run before them.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Paint.Session;

namespace Hueknot.Paint.View;

/// <summary>How far the picture's centre may go from the world's origin, at scale 1.</summary>
public sealed record ClampInfo(float left = -5.5f, float right = 5.5f, float up = 6.5f, float down = -5);

/// <summary>The scale from which the view offers a way back.</summary>
public sealed record ResetViewButtonInfo(float scaleThreshold = 3);

/// <summary>Pans and zooms the picture, by moving and scaling its node. It reads no input itself: a screen feeds it.</summary>
public sealed partial class PaintDragCtrl : Component
{
    private const float kViewTweenTime = 0.37f;

    /// <summary>
    /// Focus and reset aim from this starting pose, not the current one, so their goal does not
    /// depend on where the view happens to be.
    /// </summary>
    private Vector3 m_InitialPos;
    private Vector3 m_InitialScale = Vector3.One;
    private Matrix4x4 m_InitialLocalToWorldMatrix = Matrix4x4.Identity;
    private Vector3 m_LastPosition;
    private Vector3 m_LastScale;
    private Tween? m_FocusTween;
    private Tween? m_ResetTween;
    private bool m_IsResetViewButtonShow;
    private bool m_IsAlreadyFocused;

    public float scaleMin = 1;
    public float scaleMax = 10;
    public PaintCameraCtrl cameraCtrl = null!;
    public ClampInfo? clampInfo_11 = new();
    public ClampInfo? clampInfo_12 = new();
    public ResetViewButtonInfo resetViewButtonInfo = new();

    /// <summary>Raised after the updates of a frame in which the view moved.</summary>
    public Action? onAfterUpdate;

    public bool IsFocusTweening => m_FocusTween is { IsPlaying: true };
    public bool IsResetTweening => m_ResetTween is { IsPlaying: true };
    public bool IsInTweening => IsFocusTweening || IsResetTweening || IsClampScaleTweening;

    /// <summary>The view's last change came from a focus tween, not from the player.</summary>
    public bool IsChangedByFocusTween { get; private set; }

    private float Scale => Node.LocalScale.X;

    /// <summary>
    /// May be null, in which case InitParams takes the ordinary scale limits and ClampPosition
    /// takes clampInfo_11.
    /// </summary>
    private static PaintController? Controller => PaintController.InstanceNotAutoCreate;

    /// <summary>
    /// Only stores the limits; shaders and listeners get them with the next NotifyZoomParams.
    /// </summary>
    public void InitParams() => (scaleMin, scaleMax) = Controller is { IsUseAPScene: true }
        ? (PaintSetting.paintScale_Min_APScene, PaintSetting.paintScale_Max_APScene)
        : (PaintSetting.paintScale_Min, PaintSetting.paintScale_Max);

    public void DoReset()
    {
        KillTweens();
        m_IsResetViewButtonShow = IsChangedByFocusTween = m_IsAlreadyZoomed = m_IsAlreadyFocused = m_IsZooming = false;
        Node.Position = m_InitialPos;
        ApplyScale(m_InitialScale);
    }

    public void ApplyScale(Vector3 scale)
    {
        // Z keeps its starting scale, whatever the caller passes. The notice comes after this line
        // because it reads the new scale from the node.
        Node.LocalScale = scale with { Z = m_InitialScale.Z };
        NotifyZoomParams();
    }

    public void NotifyZoomParams()
    {
        Material.Globals.Set("_PaintScaleParams", new Vector4(scaleMin, scaleMax, Scale, 0));
        GameResponse.Paint.onZoomChanged?.Invoke(
            new ZoomChangedArgs { curSize = Scale, scaleMin = scaleMin, scaleMax = scaleMax });
    }

    public void ClampPosition()
    {
        if ((Controller?.CurrentPaintSizeType == PaintSizeType._1_2 ? clampInfo_12 : clampInfo_11) is not { } limit)
            return;

        // The limits grow with the picture: at scale 3 the default right limit of 5.5 becomes
        // 16.5, and the lower one of -5 becomes -15. A null ClampInfo leaves the position free.
        Vector2 min = new Vector2(limit.left, limit.down) * Scale, max = new Vector2(limit.right, limit.up) * Scale;
        Node.Position = Vector2.Clamp(Node.Position.XY(), min, max).WithZ(Node.Position.Z);
    }

    /// <summary>Brings a point of the picture to where the picture's centre began.</summary>
    public void TweenFocusWithScale(Vector3 localPoint, float scale, Action? onFinish)
    {
        // The starting matrix keeps the current pan and zoom out of the sum. For a node that
        // starts unrotated at the origin with scale 1, the point (2, 1) gives the offset (-2, -1);
        // at scale 3 the node goes to (-6, -3), which cancels the point's own (6, 3).
        Vector3 offset = m_InitialPos - Vector3.Transform(localPoint, m_InitialLocalToWorldMatrix);
        KillTweens();
        m_IsAlreadyFocused = IsChangedByFocusTween = true;
        m_FocusTween = TweenView((offset.XY() * scale).WithZ(Node.Position.Z), new Vector3(scale), kViewTweenTime, onFinish);
    }

    /// <param name="factor">The size of what is to be seen, in pixels of the grid: 0 zooms in fifteenfold, 50 not at all.</param>
    public void TweenFocusWithFactor(Vector3 localPoint, float factor, Action? onFinish) =>
        TweenFocusWithScale(localPoint, Scalar.Lerp(15, 1, factor / 50), onFinish);

    public void TweenResetView(Action? onFinish) => TweenResetView(kViewTweenTime, onFinish);

    public void TweenResetView(float duration, Action? onFinish)
    {
        ShowResetViewButton(false);
        KillTweens();
        IsChangedByFocusTween = false;
        // With nothing to move, onFinish runs before this method returns, so a caller must be
        // ready for it at once.
        if (Node.Position == m_InitialPos && Node.LocalScale == m_InitialScale)
            onFinish?.Invoke();
        else
            m_ResetTween = TweenView(m_InitialPos, m_InitialScale, duration, onFinish);
    }

    /// <summary>Shows the whole picture, once it is finished.</summary>
    public void TweenFinish(Action? onFinish) => TweenResetView(onFinish);

    /// <summary>
    /// Raises the event only when the scale crosses the threshold, so it can be called repeatedly;
    /// a scale equal to the threshold counts as zoomed in.
    /// </summary>
    public void CheckIsNeedShowResetViewButton()
    {
        bool isZoomedIn = Scale >= resetViewButtonInfo.scaleThreshold;
        if (isZoomedIn != m_IsResetViewButtonShow)
            ShowResetViewButton(isZoomedIn);
    }

    protected override void OnStart()
    {
        (m_InitialPos, m_InitialScale, m_InitialLocalToWorldMatrix) = (Node.Position, Node.LocalScale, Node.LocalToWorld);
        (m_LastPosition, m_LastScale) = (m_InitialPos, m_InitialScale);
        NotifyZoomParams();
    }

    protected override void OnLateUpdate()
    {
        if (Node.Position == m_LastPosition && Node.LocalScale == m_LastScale)
            return;

        (m_LastPosition, m_LastScale) = (Node.Position, Node.LocalScale);
        // The pose is stored before this call, so a move made by a listener counts as a new change
        // in the next frame.
        onAfterUpdate?.Invoke();
    }

    private Tween TweenView(Vector3 position, Vector3 scale, float duration, Action? onFinish)
    {
        var (fromPosition, fromScale) = (Node.Position, Node.LocalScale);
        return Tween.Value(0, 1, duration, t =>
        {
            // The scale goes first because ClampPosition multiplies its limits by it. Clamping
            // last can stop a point near the picture's edge short of the centre.
            ApplyScale(Vector3.Lerp(fromScale, scale, t));
            Node.Position = Vector3.Lerp(fromPosition, position, t);
            ClampPosition();
        }).OwnedBy(this).OnComplete(onFinish);
    }

    private void KillTweens()
    {
        m_ClampScaleTween?.Kill();
        m_FocusTween?.Kill();
        m_ResetTween?.Kill();
    }

    private void ShowResetViewButton(bool isShow)
    {
        m_IsResetViewButtonShow = isShow;
        GameResponse.Paint.onNeedShowOrHideResetViewButton?.Invoke(new NeedShowOrHideResetViewButtonArgs { isShow = isShow });
    }
}
