/*
 * Stacks two panels in one place, one for moves and one for hammer blows, and shows the one that
 * suits the level. SetTopInfoTxt picks the panel, the background and the label, and Write changes
 * the number with a short pop. GetOrginValue, ShowValue and GetTransform serve ILevelWinAni: they
 * give the remaining steps, set the moves label directly and hand out its node.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Screens.Popups.Results;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Hud;

/// <summary>The counter under the level's name: the moves left or, in a hammer level, the blows.</summary>
public sealed class GameMoveInfoComp : BaseUIComponent, IView, Panel_LevelWinTipView.ILevelWinAni
{
    private const float kWidth = 340;
    private const float kHeight = 116;

    internal Node normalPanel = null!, normalbg = null!, hardbg = null!, superHardbg = null!, hammerPanel = null!;
    internal NodeRect normalContent = null!, hammerContent = null!;
    internal Text moveNunTxt = null!, hammerNumTxt = null!;

    private Tween? m_Tick;

    public Node Layout() =>
        Group(kWidth, kHeight,
            Group(
                Pill(kWidth, kHeight).As(out normalbg),
                FieryPill(Theme.Red).As(out hardbg),
                FieryPill(Theme.Purple).As(out superHardbg),
                Caption("Moves").FontSize(42).Tinted(Color.White.WithAlpha(0.78f)).Sized(150, 60).At(x: -52),
                Group(110, 100, Number(out moveNunTxt).Stretch()).At(x: 88).As(out normalContent)).As(out normalPanel),
            Pill(kWidth - 50, kHeight,
                Group(0, 0, Icon(Icons.Hammer, 104), Number(out hammerNumTxt).Sized(110, 100).At(x: 112))
                    .At(x: -52).As(out hammerContent)).Hidden().As(out hammerPanel));

    public void SetTopInfoTxt(int moveCount, bool isHammerLevel, LevelDifficultType hardType)
    {
        hammerPanel.SetActive(isHammerLevel);
        normalPanel.SetActive(!isHammerLevel);
        superHardbg.SetActive(hardType == LevelDifficultType.Super_Hard);
        hardbg.SetActive(hardType == LevelDifficultType.Hard);
        // The plain pill is the fallback for difficulties other than Hard and Super_Hard. It reads
        // the two flags set just above, so it has to come after them; exactly one background is
        // then active.
        normalbg.SetActive(!hardbg.ActiveSelf && !superHardbg.ActiveSelf);
        Write(isHammerLevel ? hammerNumTxt : moveNunTxt, moveCount);
    }

    public int GetOrginValue() => GameController.Instance.GetRuntimeData().RemainStep;

    /// <summary>
    /// Goes round Write, so a caller that counts through many values does not start a pop for each
    /// one.
    /// </summary>
    public void ShowValue(int value) => moveNunTxt.Value = $"{value}";

    public Node GetTransform() => moveNunTxt.Node;

    private static Node FieryPill(Color color) =>
        Pill(kWidth, kHeight, Icon(Icons.Load("Level/flame"), 116).At(Alignment.Left, x: -26, y: 6)).Hidden()
            .Set<RoundedBox>(box => (box.Color, box.BottomColor) = (Theme.LipOf(color), Color.Lerp(color, Theme.Ink, 0.5f)));

    private void Write(Text label, int count)
    {
        // The HUD refreshes on every pick-up as well as on finished moves, so an unchanged number
        // must return here or it would pop without reason.
        if (label.Value == $"{count}")
            return;
        label.Value = $"{count}";
        // Ends a pop that is still running, so that two tweens do not drive the same label's scale
        // at once.
        m_Tick?.Complete();
        // Jumps to 1.3 times the size and settles at 1 within 0.3 seconds; OutBack dips slightly
        // below 1 on the way.
        m_Tick = label.Node.TweenScale(1, 0.3f).From(new Vector3(1.3f)).Eased(Ease.OutBack);
    }
}
