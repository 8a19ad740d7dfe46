/*
 * Builds the win pop-up's card and the coin that flies during the count-down, and fills the fields
 * the other parts of the class work on. Layout must have run before those are touched, since the
 * controls start as null. The multiplier bar is drawn from randomDatas, so its boxes follow the
 * same order and weights as the sweep that picks among them.
 */
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Popups.Props;
using Hueknot.Screens.Popups.Shared;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Results;

public sealed partial class Panel_LevelWinTipView
{
    private const float kBarWidth = 728;

    internal ThemedButton adBtn = null!, cliamBtn = null!;
    internal Node coinIcon = null!, getCoinParticle = null!;
    internal Text baseCoinNum = null!, claimRatio = null!;
    /// <summary>
    /// cursorRoot is as wide as the bar and cursorRect hangs from its left edge, so SetCursor can
    /// turn 0 to 1 straight into 0 to 728.
    /// </summary>
    internal NodeRect cursorRoot = null!, cursorRect = null!;
    internal UIShadowTextComp_New coinRatio = null!;

    private RewardedVideoButton m_Video = null!;
    private Node[] m_Segments = [];

    protected internal override Node[] Layout() =>
    [
        Card(width: 880, height: 1120,
            Sunburst(480).At(y: 270),
            Ribbon("Level complete!", width: 670),
            CloseButton(out closeBtn),
            Icon(Icons.Coin, 220).At(y: 290).As(out coinIcon),
            Number(out baseCoinNum).FontSize(104).Sized(400, 130).Outlined(Theme.Ink, 9).At(y: 150),
            MultiplierBar().At(y: -50),
            VideoButton().At(y: -260),
            LinkButton(out cliamBtn, "Claim").At(y: -430)).At(y: -30).As(out content),
        CoinComet().Hidden().As(out getCoinParticle),
    ];

    private static Node CoinComet() => Group(0, 0,
        Group(0, 0).With(new ParticleEmitter
        {
            Loops = true, Rate = 90, LeavesBehind = true, Shape = ParticleShape.Sparkle, Palette = [Theme.Yellow, Theme.Accent],
            Life = (0.2f, 0.4f), Speed = (60, 260), Size = (34, 64),
        }),
        Icon(Icons.Glow, 220).Tinted(Theme.Yellow),
        Icon(Icons.Coin, 96));

    private static Color ColorOf(int ratio) => ratio switch
    {
        <= 2 => Theme.Blue,
        3 => Theme.Green,
        4 => Theme.Accent,
        _ => Theme.Red,
    };

    private Node MultiplierBar()
    {
        // Seven weights of 1 make a unit of 728 / 7 = 104, and each box takes 104 - 8 = 96. The 8
        // leaves room for the spacing in the row.
        float unit = kBarWidth / randomDatas.Sum(entry => entry.weight);
        m_Segments = [.. randomDatas.Select(entry =>
            Box(ColorOf(entry.ratio), radius: 24).Sized(unit * entry.weight - 8, 96)
                .Set<RoundedBox>(box => (box.Lip, box.Gloss) = (8, 0.2f))
                .Holding(Number($"x{entry.ratio}").FontSize(46).Stretch(bottom: 8)))];
        return Box(Theme.Ink, radius: 36).Sized(kBarWidth + 20, 124).Holding(
            Row(8, m_Segments),
            Group(kBarWidth, 124,
                Art(Icons.Load("Results/cursor")).At(Alignment.TopLeft, y: 14).As(out cursorRect)).As(out cursorRoot));
    }

    private Node VideoButton()
    {
        // The listener sits on the button's own node because it looks there for the ThemedButton
        // it greys.
        Node button = WideButton(out adBtn, Theme.Go, Icons.Video, width: kBarWidth + 20)
            .With(new RewardedVideoButton(), out m_Video);
        // No key is passed for the label, as SetRatio writes its text.
        claimRatio = adBtn.Label;
        adBtn.Content.Holding(PropCounterLook.CoinTag(out _).As(out coinRatio));
        return button;
    }

    /// <summary>
    /// An index outside the bar, such as -1, leaves every box without a border.
    /// </summary>
    private void HighlightSegment(int index)
    {
        for (int i = 0; i < m_Segments.Length; i++)
            m_Segments[i].Set<RoundedBox>(box => box.BorderWidth = i == index ? 6 : 0);
    }
}
