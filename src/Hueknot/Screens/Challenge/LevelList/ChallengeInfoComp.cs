/*
 * Shows one challenge level in one of three looks, which RefreshUI picks from the unlock state and
 * the stored pass. Layout builds the looks together, the beaten and unbeaten ones nested in the
 * unlocked panel, so a change of state only switches panels. SetChallengeData supplies the level,
 * shows the widget and refreshes it, and hiding drops the level again. A list row can therefore
 * reuse the widget for one level after another.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.LevelList;

/// <summary>One level of the challenge list: locked, waiting to be beaten, or beaten.</summary>
public sealed class ChallengeInfoComp : BaseUIComponent, IView
{
    private const float kDiscSize = 200;

    internal Node lockPanel = null!, unlockPanel = null!, challengedPanel = null!, notChallengedPanel = null!;
    internal ScaleButton lockBtn = null!, challengedBtn = null!, notChallengedBtn = null!;
    internal Text lockCondition = null!, challengeLevelName = null!, challengeInfo = null!, notChallengeLevelName = null!;
    internal ChallengeNewTagComp newTagComp = null!;
    internal ChallengeLevelStarInfoComp starInfoComp = null!;

    public CustomSingleChallengeLevelData? challengeLevelData { get; private set; }

    public Node Layout() => Group(kDiscSize, kDiscSize,
        Group(
            Disc(Theme.Dormant, Icon(Icons.Lock, 108)).Clickable(out lockBtn),
            Plate(out lockCondition, Theme.Ink, Theme.Lilac)).As(out lockPanel),
        Group(
            Group(
                Disc(Theme.Go, Figures(out challengeLevelName), Tick()).Clickable(out challengedBtn),
                Plate(out challengeInfo, Theme.Cream, Theme.Ink),
                View(out starInfoComp).At(y: 130).Scaled(0.45f)).As(out challengedPanel),
            Group(
                Icon(Icons.Glow, 400).Tinted(Theme.Yellow.WithAlpha(0.6f)),
                Disc(Theme.Accent, Figures(out notChallengeLevelName)).Clickable(out notChallengedBtn),
                View(out newTagComp).At(y: 128)).As(out notChallengedPanel)).As(out unlockPanel));

    public void SetChallengeData(CustomSingleChallengeLevelData? data)
    {
        if (data is null)
        {
            Hide();
            return;
        }
        // Has to be set before RefreshUI, which stops early while there is no level.
        challengeLevelData = data;
        Show();
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Hidden first, so that a reused widget does not keep the tag of its last level; just the
        // unbeaten look brings it back.
        newTagComp.Hide();
        if (challengeLevelData is not { challengeConfig: var config } data)
            return;

        bool isUnlocked = ChallengeListDataModel.IsChallengeLevelUnlock(config);
        // Null means that the level has not been beaten.
        var pass = DataHelper.GetLevelPassInfo_Challenge(config.levelId);
        lockPanel.SetActive(!isUnlocked);
        unlockPanel.SetActive(isUnlocked);
        // These two are switched for a locked level as well, but stay out of sight there because
        // their parent is inactive.
        challengedPanel.SetActive(pass is not null);
        notChallengedPanel.SetActive(pass is null);
        if (!isUnlocked)
        {
            lockCondition.SetLocalizationText("Locked with Lv {0}", $"{config.unlockLevelID}");
        }
        else if (pass is null)
        {
            notChallengeLevelName.Value = $"{config.levelId}";
            // The flag comes with the data and is not worked out here, so an unbeaten level may go
            // without a tag.
            if (data.IsShowNew)
                newTagComp.Show();
        }
        else
        {
            challengeLevelName.Value = $"{config.levelId}";
            starInfoComp.Hide();
            // The cast drops the fraction, so a time of 12.9 reads as 12.
            challengeInfo.SetLocalizationText("Best in {0}s", $"{(int)pass.passTime}");
        }
    }

    protected override void OnInit()
    {
        // One handler serves the three looks, so a click on a locked level is passed on too, with
        // nothing but its id. It reads the level at the time of the click, which keeps it right
        // after the widget is reused, and does nothing while there is none.
        foreach (var button in (ScaleButton[])[lockBtn, challengedBtn, notChallengedBtn])
            button.Clicked += () => challengeLevelData?.itemClickHandle(challengeLevelData.challengeConfig.levelId);
    }

    protected override void OnAfterHide()
    {
        challengeLevelData = null;
        newTagComp.Hide();
    }

    private static Node Disc(Color color, params ReadOnlySpan<Node> children) =>
        Group(kDiscSize, kDiscSize, Medal(color, kDiscSize, children));

    private static Node Figures(out Text label) => Number(out label).FontSize(104).Sized(160, 130);

    private static Node Tick() => Medal(Theme.Blue, 68, Icon(Icons.Check, 42)).At(76, 70);

    /// <summary>
    /// The insets of 20 leave 250 of the 290 units for the text.
    /// </summary>
    private static Node Plate(out Text label, Color ground, Color lettering) => Pill(290, 62,
            Label(out label, "", Theme.CaptionText with { Color = lettering, Weight = FontWeight.ExtraBold })
                .Stretch(left: 20, right: 20))
        .Tinted(ground).At(y: -134);
}
