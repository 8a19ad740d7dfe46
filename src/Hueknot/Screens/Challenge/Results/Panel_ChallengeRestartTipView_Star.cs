using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Challenge.Results;

/// <summary>Offers another try at a lost challenge, with one action for yes and one for no.</summary>
[UIResPath("UI/Prefabs/ChallengePopWindow/Panel_ChallengeRestartTipView_Star")]
public sealed class Panel_ChallengeRestartTipView_Star : BaseChallengeRestartTipView
{
    private Action? okActon;
    private Action? cancelActon;

    public static void ShowView(Action? okHandle, Action? cancelHandle)
    {
        var data = new UIWindowContextData();
        data.AddAction("okHandle", okHandle);
        data.AddAction("cancelHandle", cancelHandle);
        UIManager.Instance.ShowWindow<Panel_ChallengeRestartTipView_Star>(data);
    }

    protected internal override Node[] Layout() => [Body(footHeight: 245)];

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        (okActon, cancelActon) = (showData?.GetAction("okHandle"), showData?.GetAction("cancelHandle"));
        base.OnBeforeShow(showData);
    }

    protected override void Choose(bool isRetry)
    {
        Hide();
        (isRetry ? okActon : cancelActon)?.Invoke();
    }
}
