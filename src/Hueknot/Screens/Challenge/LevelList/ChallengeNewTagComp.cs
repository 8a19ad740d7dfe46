/*
 * Draws the tag and bobs it with one endless tween, which is paused while the tag is hidden.
 */
using Hueknot.Engine.Animation;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.LevelList;

/// <summary>The bobbing tag over the challenge to play next.</summary>
public sealed class ChallengeNewTagComp : BaseUIComponent, IView
{
    internal Node rectImage = null!;
    private Tween? tweener;

    public Node Layout() => Group(170, 70,
        Group(170, 70,
            Box(Theme.Red, radius: 6).Sized(40).Turned(45).At(y: -28),
            Pill(170, 70, Label(out _, "NEW", Theme.ButtonText with { Size = 42 }).Inset(8)).Tinted(Theme.Red))
        .As(out rectImage));

    protected override void OnBeforeShow()
    {
        // Made once and then resumed: the target is 13 above the current height, so a new tween
        // begun in mid-bob would shift the range.
        tweener ??= rectImage.TweenLocalY(rectImage.LocalPosition.Y + 13, 1).Eased(Ease.Linear).BackAndForth().Forever();
        tweener.Resume();
    }

    /// <summary>
    /// The tween is still null if the tag is hidden before it was first shown.
    /// </summary>
    protected override void OnBeforeHide() => tweener?.Pause();
}
