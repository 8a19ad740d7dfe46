using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Layouts;
using Hueknot.Screens.Home.Pour;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Results;

/// <summary>What the two pop-ups of a won challenge share: the cheering painter and the fireworks.</summary>
public abstract class BaseChallengeWinView() : BaseChallengeFigureView(DeviceObject.TargetStateType.Win)
{
    internal Node particleFireWorkObj = null!;

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(rateBtn, Dismiss);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        particleFireWorkObj.SetActive(false);
    }

    protected void ShowFireworks()
    {
        particleFireWorkObj.SetActive(true);
        GameSoundHelp.PlaySound2D("picture_finish");
    }

    protected Node Celebration() => Group(560, 520,
        Sunburst(640),
        FloorShadow(340).At(y: -222),
        PainterFigure.Build(out gayAni).At(y: -220).Scaled(1.62f));

    /// <summary>Large enough to go off all round a card that stands in front of them.</summary>
    protected Node Fireworks() => PaintEffects.GrandFireworks().Scaled(1.35f).Hidden().As(out particleFireWorkObj);
}
