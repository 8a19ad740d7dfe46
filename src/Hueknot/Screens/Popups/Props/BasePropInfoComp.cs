using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;

namespace Hueknot.Screens.Popups.Props;

/// <summary>A counter of the prop overlay: copies of its icon fly into it, and its number rolls.</summary>
public sealed partial class BasePropInfoComp(PropAniViewType type) : Component, IView
{
    private const float kPauseAfterRoll = 0.2f;

    internal NodeRect icon = null!;
    internal Text? numTxt;

    private readonly Queue<NodeRect> coinIconObjQueue = [];
    private Tween? m_tween_countText;
    private int m_FlightCount;
    private Action? onBeforeIconMoveAction;
    private Action? onFinishIconMoveAction;

    public bool AnimationgIng => m_FlightCount > 0 || m_tween_countText != null;

    public Node Layout() => PropCounterLook.Build(type, out icon, out numTxt);

    public void OnRefreshCount(int count) => SetCountText(CommonPropComp.GetPropNumStr(count));

    public void SetCountText(string text) => numTxt?.Value = text;

    /// <summary>Runs once, as the next flight starts.</summary>
    public void SetIconBeforeMoveHandle(Action? action) => onBeforeIconMoveAction = action;

    /// <summary>Runs once, when the next flight has landed.</summary>
    public void SetIconFinishMoveHandle(Action? action) => onFinishIconMoveAction = action;

    /// <summary>A roll that this interrupts never reports its end.</summary>
    public void PlayCountTextAni(int startNum, int endNum, Action? onFinish)
    {
        StopCountTextAni();
        OnRefreshCount(startNum);
        double change = (double)endNum - startNum;
        float seconds = Scalar.Lerp(0.2f, 0.5f, (float)Math.Abs(change) / 1000);
        m_tween_countText = Tween.Sequence().OwnedBy(this)
            .Then(Tween.Value(0, 1, seconds, share => OnRefreshCount((int)Math.Floor(startNum + change * share))))
            .Wait(kPauseAfterRoll)
            .OnComplete(() =>
            {
                m_tween_countText = null;
                onFinish?.Invoke();
            });
    }

    public void StopCountTextAni()
    {
        m_tween_countText?.Kill();
        m_tween_countText = null;
    }

    /// <summary>A visible copy of the icon, beside it in the tree.</summary>
    public NodeRect PopCoinIcon()
    {
        NodeRect copy = coinIconObjQueue.TryDequeue(out NodeRect? pooled) ? pooled : icon.Node.Copy(icon.Node.Parent).Rect;
        copy.Node.SetActive(true);
        return copy;
    }

    public void PushCoinIcon(NodeRect? copy)
    {
        if (copy == null)
            return;
        copy.Node.SetActive(false);
        coinIconObjQueue.Enqueue(copy);
    }

    private static void RunOnce(ref Action? action)
    {
        Action? taken = action;
        action = null;
        taken?.Invoke();
    }

    /// <summary>Answers what to call when the flight has landed.</summary>
    private Action BeginFlight(Action? onFinish)
    {
        m_FlightCount++;
        RunOnce(ref onBeforeIconMoveAction);
        return () =>
        {
            m_FlightCount--;
            RunOnce(ref onFinishIconMoveAction);
            onFinish?.Invoke();
        };
    }
}
