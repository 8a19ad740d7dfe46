using Hueknot.Framework.Windows;
using Hueknot.Game.Config;

namespace Hueknot.Screens.Challenge.Results;

/// <summary>Celebrates a won challenge.</summary>
[UIResPath("UI/Prefabs/ChallengePopWindow/Panel_ChallengeWinView")]
public sealed partial class Panel_ChallengeWinView : BaseChallengeWinView
{
    private Action? onHideHandle;

    /// <param name="hideAction">Runs as the pop-up starts to close.</param>
    public static void ShowView(LevelChallengeConfig? challengeConfig, Action? hideAction)
    {
        var data = About(challengeConfig);
        data.AddAction("hideAction", hideAction);
        UIManager.Instance.ShowWindow<Panel_ChallengeWinView>(data);
    }

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        base.EnterAnimation(showData, ShowFireworks + onComplete);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        onHideHandle = showData?.GetAction("hideAction");
    }

    protected override void Dismiss()
    {
        Hide();
        onHideHandle?.Invoke();
    }
}
