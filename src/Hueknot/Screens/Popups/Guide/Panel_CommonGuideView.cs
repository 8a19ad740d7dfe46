using Hueknot.Engine.Input;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Guide;

/// <summary>A hand that points at a control of another window, with a tip if need be.</summary>
[UIResPath("UI/Prefabs/CommonView/Panel_CommonGuideView")]
public sealed partial class Panel_CommonGuideView : BaseWindow
{
    private const float MinWidth = 480;
    private const float MaxWidth = 760;
    private const float kScreenMargin = 40;

    private static readonly Vector2 offset = new(100, 84);

    private (Node Target, Node Parent, int Place)? m_Lifted;
    private bool checkAutoHide;

    public static Panel_CommonGuideView? ShowView(CommonGuideViewData? viewData) => viewData is null
        ? null
        : UIManager.Instance.ShowWindow<Panel_CommonGuideView>(new UIWindowContextData { ["viewData"] = viewData });

    public static void HideView() => UIManager.Instance.HideWindow<Panel_CommonGuideView>();

    protected override void OnInitProperty(UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Popup, UIWindowBgMaskMode.None);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        PutTargetBack();
        var guide = showData?["viewData"] as CommonGuideViewData ?? new CommonGuideViewData { bgColor = Color.Clear };
        (clickMaskComp.CatchesPointer, clickMaskComp.Color) = (guide.froceGuide, guide.bgColor);
        clickMaskRect.Node.SetActive(guide.guideRectt is not null);
        if (guide.guideRectt is { } target)
            PointAt(target, guide.NeedMoveGuideRecttToTop);
        ShowTip(guide.guideStr);
        checkAutoHide = !guide.froceGuide;
    }

    protected override void OnUpdate()
    {
        if (!checkAutoHide || Pointer.TouchCount == 0)
            return;
        checkAutoHide = false;
        Hide();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        PutTargetBack();
        hand.Pause();
    }

    private void PointAt(NodeRect target, bool lift)
    {
        if (lift)
        {
            m_Lifted = (target.Node, target.Node.Parent!, target.Node.SiblingIndex);
            Move(target.Node, orginRoot, place: 0);
        }
        clickMaskRect.Size = target.Size;
        clickMaskRect.Node.Position = target.WorldPoint(new Vector2(0.5f));
        // Near the right edge the hand comes from the left, or it would be cut off.
        hand.Node.Parent!.LocalScale = new Vector3(clickMaskRect.AnchoredPosition.X > Node.Rect.Width / 4 ? -1 : 1, 1, 1);
        clickMaskComp.UpdateScreenCorners(clickMaskRect);
        hand.Init();
        hand.Play(loop: true, reset: true);
    }

    /// <summary>The bubble stands on the target's side that has more room, and stays on the screen.</summary>
    private void ShowTip(string? text)
    {
        content.Node.SetActive(!string.IsNullOrEmpty(text));
        tip.Value = text ?? "";
        content.Width = Math.Clamp(tip.PreferredWidth + offset.X, MinWidth, MaxWidth);
        content.Height = tip.PreferredHeight + offset.Y;

        Vector2 target = clickMaskRect.AnchoredPosition;
        float reach = MathF.Max(0, (Node.Rect.Width - content.Width) / 2 - kScreenMargin);
        float clearance = (clickMaskRect.Height + content.Height) / 2 + kScreenMargin;
        float y = target.Y > 0 ? target.Y - clearance - kHandLength : target.Y + clearance;
        content.AnchoredPosition = new Vector2(Math.Clamp(target.X, -reach, reach), y);
    }

    private void PutTargetBack()
    {
        if (m_Lifted is var (target, parent, place) && target.IsAlive() && parent.IsAlive())
            Move(target, parent, place);
        m_Lifted = null;
    }

    private static void Move(Node node, Node parent, int place)
    {
        node.SetParent(parent, keepWorldPosition: true);
        node.SiblingIndex = place;
    }

    /// <summary>What a guide points at, and how insistently.</summary>
    public sealed class CommonGuideViewData
    {
        /// <summary>Only the target can be touched, until the guide is hidden. Otherwise any touch ends it.</summary>
        public bool froceGuide;
        public Color bgColor = new(0, 0, 0, 0.6f);
        public NodeRect? guideRectt;
        public string? guideStr;

        /// <summary>Lifts the target above the mask while the guide lasts.</summary>
        public bool NeedMoveGuideRecttToTop;
    }
}
