/*
 * Plays one timeline: the budget stands for showTime, flies to the HUD counter and vanishes there,
 * and then the counter pulses. A subclass's Layout calls Stage, which fills the node fields, and
 * must itself fill tip2, where ShowWithAni writes the step count. OnInit then records the flyer's
 * resting pose, which ShowWithAni restores before it starts a run. The inherited Begin supplies
 * the sequence that, on completion, hides the tip and runs onfinish. Land is reached from both the
 * timeline and OnAfterHide, so the real counter comes back even when the tip is cut short.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Tips;

/// <summary>Shows the level's budget over the whole screen, then flies it into the HUD's counter. A tap skips it.</summary>
/// <param name="showTime">How long it stands before the flight.</param>
/// <param name="landingScale">The scale at which what flies is as large as the counter.</param>
public abstract class FlyingCountTip(float showTime, float landingScale) : SequencedTip
{
    private const float moveTime = 0.5f;
    private const float scaleTime = 0.2f;

    internal Button btn = null!;
    internal GraphicGroup bg_canvas = null!;
    internal Text tip1 = null!, tip2 = null!;

    private Node m_Flyer = null!, m_Captions = null!;
    private Vector3 m_FlyerOrigin;
    private float m_FlyerScale;
    private NodeRect? m_Counter;

    protected static LabelStyle Lettering => Theme.ButtonText with { Size = 76 };

    public void ShowWithAni(NodeRect moveText, Action? onfinish, string tipStr)
    {
        // Begin comes first because it hides the previous run, and hiding leads to Land, which
        // would switch off a flyer that had already been switched on for this run.
        Sequence flight = Begin(onfinish);
        (tip1.Value, tip2.Value, bg_canvas.Alpha) = (tipStr, $"{RemainStep}", 1);
        (m_Flyer.LocalPosition, m_Flyer.LocalScale) = (m_FlyerOrigin, new Vector3(m_FlyerScale));
        m_Flyer.SetActive(true);
        m_Captions.SetActive(true);
        m_Counter = moveText;
        moveText.Node.SetActive(false);

        // With a showTime of 1 the flight lasts from 1 to 1.5 s, Land swaps the flyer for the
        // counter, and the pulse of two 0.2 s steps ends at about 1.9 s.
        flight
            .At(showTime, () => m_Captions.SetActive(false))
            .At(showTime, bg_canvas.TweenAlpha(0, 0.3f))
            .At(showTime, m_Flyer.TweenPosition(moveText.Node.Position, moveTime).Eased(Ease.OutExpo))
            .At(showTime, m_Flyer.TweenScale(landingScale, moveTime).Eased(Ease.OutExpo))
            .Then(Land)
            .Then(moveText.Node.TweenScale(1.15f, scaleTime).Eased(Ease.InCubic))
            .Then(moveText.Node.TweenScale(1, scaleTime).Eased(Ease.OutCubic));
    }

    /// <summary>Lays out the whole tip round the budget, which is <paramref name="flyer"/> and whatever stays behind.</summary>
    protected Node Stage(Node flyer, params ReadOnlySpan<Node> captions)
    {
        Curve popUp = [(0, 0.4f), (0.45f, 1, Ease.OutBack)];
        var entrance = new MotionClip("enter", 0.45f)
            .Scale("medal", popUp)
            .Scale("budget", popUp)
            .Alpha("budget", (0, 0), (0.2f, 1));
        return TouchArea().With(new Button { Colors = ControlColors.None }, out btn).With(new ClipAnimator(entrance)).Holding(
            Group(
                Box(Theme.Ink.WithAlpha(0.86f), radius: 0).Stretch(),
                Group(0, 0, Sunburst(700).Tinted(Theme.Blue.WithAlpha(0.7f)), Medal(Theme.Blue, 350).At(y: -8))
                    .Named("medal").At(y: 60)).Faded().As(out bg_canvas),
            Group(0, 0,
                Group(0, 0, captions).As(out m_Captions)
                    .Holding(Label(out tip1, "", Lettering, lines: 2).Sized(920, 200).Aligned(Alignment.Bottom).At(y: 400)),
                flyer.As(out m_Flyer)).Named("budget").Faded().At(y: 60));
    }

    protected override void OnInit()
    {
        (m_FlyerOrigin, m_FlyerScale) = (m_Flyer.LocalPosition, m_Flyer.LocalScale.X);
        // Completing the sequence, rather than hiding the tip, lets its callbacks run, so a tap
        // still leads to onfinish. After the end the sequence is null and a tap does nothing.
        btn.Clicked += () => sequence?.Complete();
    }

    protected override void OnAfterHide() => Land();

    private void Land()
    {
        m_Flyer.SetActive(false);
        m_Counter?.Node.SetActive(true);
    }
}
