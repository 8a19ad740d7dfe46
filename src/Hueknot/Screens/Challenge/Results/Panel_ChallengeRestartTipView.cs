using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Challenge.Results;

/// <summary>Offers another try at a lost challenge.</summary>
[UIResPath("UI/Prefabs/ChallengePopWindow/Panel_ChallengeRestartTipView")]
public sealed partial class Panel_ChallengeRestartTipView : BaseChallengeRestartTipView
{
    private Action<RestartTipViewExitType>? clickHandle;

    public enum RestartTipViewExitType { retry, close }

    public static void ShowView(Action<RestartTipViewExitType>? clickHandle) =>
        UIManager.Instance.ShowWindow<Panel_ChallengeRestartTipView>()?.clickHandle = clickHandle;

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(btn_no, () => Choose(isRetry: false));
    }

    protected override void OnAfterHide(UIWindowContextData? hideData) => clickHandle = null;

    protected override void Choose(bool isRetry)
    {
        var handle = clickHandle;
        Hide();
        handle?.Invoke(isRetry ? RestartTipViewExitType.retry : RestartTipViewExitType.close);
    }
}
