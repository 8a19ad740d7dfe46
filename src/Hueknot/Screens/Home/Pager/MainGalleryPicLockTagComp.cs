/*
 * Shows a short note over a picture, with a text, a colour and a padlock that depend on the type.
 * ShowWithType sets all of these before the note becomes visible. Long texts get a smaller font,
 * judged by the size and height that OnInit read from the layout, so Init must come before the
 * first note.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Pager;

/// <summary>The note that lies over a picture which cannot be painted or shown.</summary>
public sealed class MainGalleryPicLockTagComp : BaseUIComponent, IView
{
    public enum TagType { noNetWork, loadFail, Locked, LastItem }

    private const int kLongNoteFontSize = 50;
    private static readonly Color s_Grey = new(0.8f, 0.8f, 0.8f);

    internal Node lockIcon = null!;
    internal Text lb_lockTag = null!;
    private int m_designFontSize;
    private float m_designFontHeight;

    public Node Layout() =>
        Box(Theme.Board, radius: 48).Sized(580, 272).Holding(
            Icon(Icons.Padlock, 132).At(Alignment.Top, y: 16).As(out lockIcon),
            Label(out lb_lockTag, "", Theme.BodyText with { Size = 56 }, lines: 2).Sized(520, 150).At(y: -12)
                .Set<Text>(note => note.MinFontSize = 0))
        .Hidden();

    public void ShowWithType(TagType type)
    {
        __RefreshLockTagText(type);
        Show();
    }

    /// <summary>
    /// Read while the label still has its layout values, a font size of 56 and a height of 150.
    /// Later notes may change the font size.
    /// </summary>
    protected override void OnInit() =>
        (m_designFontSize, m_designFontHeight) = (lb_lockTag.FontSize, lb_lockTag.Node.Rect.Height);

    private void __RefreshLockTagText(TagType type)
    {
        // Only a failed load goes without the padlock, and its text is grey instead of white.
        lockIcon.SetActive(type != TagType.loadFail);
        lb_lockTag.Color = type == TagType.loadFail ? s_Grey : Color.White;
        lb_lockTag.Value = "";
        lb_lockTag.SetLocalizationText(type switch
        {
            TagType.noNetWork => "Currently no pictures available. Please try again later.",
            TagType.loadFail => "Loading failed. Try again later.",
            TagType.Locked => "Complete previous pictures to unlock it",
            TagType.LastItem => "More pictures on the way",
            _ => "",
        });
        // Measured at the size of the note before, a long note would fit every other time and grow back.
        lb_lockTag.FontSize = m_designFontSize;
        // A text that needs more than the design height at size 56 drops to 50, in one step and
        // without measuring again.
        if (lb_lockTag.PreferredHeight > m_designFontHeight)
            lb_lockTag.FontSize = kLongNoteFontSize;
    }
}
