using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Play;

/// <summary>"3, 2, 1, Start", a second each.</summary>
public sealed class CountDownComp : BaseUIComponent, IView
{
    private const float kLeadSeconds = 0.2f;

    internal Node rect_1 = null!, rect_2 = null!, rect_3 = null!, rect_Start = null!;
    private Sequence? sequence;

    public Node Layout() => Group(640, 320,
        Count("3", Theme.Red).As(out rect_3),
        Count("2", Theme.Accent).As(out rect_2),
        Count("1", Theme.Blue).As(out rect_1),
        Popping(Ribbon("Start").Sized(620, 230).At(Alignment.Center).FontSize(132).CatchesPointer(false)
            .Set<RoundedBox>(box => (box.Color, box.LipColor, box.Radius) = (Theme.Go, Theme.LipOf(Theme.Go), 100)))
            .As(out rect_Start));

    /// <param name="onfinish">Not called if the count-down is hidden or restarted first.</param>
    public void ShowWithAni(Action? onfinish)
    {
        sequence?.Kill();
        Node[] signs = [rect_3, rect_2, rect_1, rect_Start];
        ShowOnly(null);
        Show(isAnimate: true);
        GameSoundHelp.PlaySound2D("countdown");

        sequence = Tween.Sequence().OwnedBy(this);
        foreach (var (second, sign) in signs.Index())
            sequence.At(kLeadSeconds + second, () => ShowOnly(sign));
        sequence.At(kLeadSeconds + signs.Length, () =>
        {
            Hide(isAnimate: true);
            onfinish?.Invoke();
        });

        void ShowOnly(Node? shown) => Array.ForEach(signs, sign => sign.SetActive(sign == shown));
    }

    protected override void OnBeforeHide() => sequence?.Kill();

    private static Node Count(string figure, Color color) => Popping(Medal(color, 300, Number(figure).FontSize(210).Stretch()));

    private static Node Popping(Node sign) =>
        sign.Hidden().With(new ClipPlayer(new MotionClip("pop", 0.3f).Scale("", (0, 0.5f), (0.3f, 1, Ease.OutBack))));
}
