/*
 * Shows a rating as full stars over empty ones. Layout fills both arrays through Place, so it has
 * to run before the other methods. SetStarCount resets the row and shows the stars in one go,
 * while ShowStar and HideStarBg let a caller handle them singly.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge;

/// <summary>Up to three stars, counted from 1, each of which lands on an empty one as it is shown.</summary>
public sealed class ChallengeLevelStarInfoComp : BaseUIComponent, IView
{
    public const int kStarCount = 3;

    internal readonly Node[] stars = new Node[kStarCount];
    internal readonly Image[] starBgs = new Image[kStarCount];

    public Node Layout() => Group(520, 200,
        Place(0).At(-170, -14).Turned(14),
        Place(1).At(y: 18).Scaled(1.2f),
        Place(2).At(170, -14).Turned(-14));

    public void HideAllStar()
    {
        Array.ForEach(stars, star => star.SetActive(false));
        ShowAllStarBg();
    }

    public void ShowAllStarBg() => Array.ForEach(starBgs, empty => empty.Enabled = true);

    public void SetStarCount(int count)
    {
        HideAllStar();
        // A count of 5 shows three stars, and one of 0 or less leaves the empty ones.
        for (int star = 1; star <= Math.Min(count, kStarCount); star++)
            ShowStar(star);
    }

    public void ShowStar(int star)
    {
        // Star 0 looks up index -1 and star 4 index 3; both give null and are ignored.
        if (stars.ElementAtOrDefault(star - 1) is not { } node)
            return;
        node.SetActive(true);
        node.Get<ClipPlayer>()!.Play();
    }

    public void HideStarBg(int star) => starBgs.ElementAtOrDefault(star - 1)?.Enabled = false;

    private Node Place(int index) => Group(160, 160,
        Icon(Icons.StarEmpty, 160).As(out starBgs[index]),
        Icon(Icons.Star, 160).Hidden().As(out stars[index]).With(new ClipPlayer(new MotionClip("land", 0.4f)
            .Scale("", (0, 2.2f), (0.22f, 0.9f, Ease.InQuad), (0.4f, 1))
            .Rotate("", (0, 50), (0.22f, 0))
            .Alpha("", (0, 0), (0.12f, 1)))));
}
