/*
 * Draws a star as a filled image over an empty one and reports taps to the handler given in Init,
 * which also sets its place.
 */
using Hueknot.Engine.Animation;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Rating;

/// <summary>One star of the rating pop-up.</summary>
public sealed class StarItem : Component, IView
{
    internal Node StarImage = null!;
    internal ScaleButton btn = null!;

    /// <summary>Its place, from 1.</summary>
    public int Id => Suffix + 1;

    /// <summary>Its place, from 0.</summary>
    public int Suffix { get; private set; }

    public Node Layout() =>
        Group(140, 150, Icon(Icons.StarEmpty, 132), Icon(Icons.Star, 132).As(out StarImage)).Clickable(out btn);

    public void Init(int suffix, Action<StarItem> onClick)
    {
        Suffix = suffix;
        btn.Clicked += () => onClick(this);
    }

    public void SetFilled(bool isFilled)
    {
        // Checked before SetActive, so only newly lit stars pop: going from 3 to 5 animates the
        // last two, over 0.37 and 0.41 seconds, and the rest hold still.
        if (isFilled && !StarImage.ActiveSelf)
            StarImage.Scaled(0.3f).TweenScale(Vector3.One, 0.25f + 0.04f * Suffix).Eased(Ease.OutBack);
        StarImage.SetActive(isFilled);
    }
}
