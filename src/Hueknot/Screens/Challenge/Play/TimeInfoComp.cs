using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game.Levels;
using Hueknot.Screens.Popups.Results;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Play;

/// <summary>The clock of a challenge level, which turns red for its last seconds.</summary>
public sealed class TimeInfoComp : BaseUIComponent, IView, Panel_LevelWinTipView.ILevelWinAni
{
    private const int kWarningSeconds = 3;

    /// <summary>Whether it follows the level's time; otherwise it keeps what it shows.</summary>
    public bool refreshTime;

    internal readonly Color normalCol = Color.White, redlCol = Theme.Red;
    internal Text timeTxt = null!;
    internal Graphic Bgtime = null!;

    private int? m_ShownSeconds;

    public Node Layout() => Pill(350, 100,
        Icon(Icons.Clock, 62).At(Alignment.Left, x: 60).Tinted(Theme.Accent),
        Box(Color.Clear, RoundedBox.Round).Stretch(left: 106, bottom: 11, right: 11, top: 11).As(out Bgtime)
            .Holding(Number(out timeTxt, "").FontSize(62).Stretch()));

    public int GetOrginValue() => (int)GameController_Challenge.Instance.GetRuntimeData().RemainTime;

    public void ShowValue(int seconds)
    {
        m_ShownSeconds = null;
        timeTxt.Value = $"{seconds / 60:D2}:{seconds % 60:D2}";
    }

    public Node GetTransform() => timeTxt.Node;

    protected override void OnBeforeHide() => refreshTime = false;

    // Late, so that it shows this frame's time whether the rules were updated before the windows or after them.
    protected override void OnLateUpdate()
    {
        if (!refreshTime || GetOrginValue() is var seconds && seconds == m_ShownSeconds)
            return;
        ShowValue(seconds);
        m_ShownSeconds = seconds;
        timeTxt.Color = seconds <= kWarningSeconds ? redlCol : normalCol;
        Bgtime.Color = timeTxt.Color.WithAlpha(0.15f);
    }
}
