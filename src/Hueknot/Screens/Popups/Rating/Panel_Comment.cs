/*
 * Turns taps on the stars into a count, and the count into texts, button state and card height.
 * OnInit must run first, as it gathers the stars and records the design height that SetStarCount
 * needs; each showing then starts again from zero stars. Rate reads the count to choose between
 * the store and the mail.
 */
using Hueknot.Data.Prefs;
using Hueknot.Engine.Platform;
using Hueknot.Engine.UI;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Screens.Widgets;

namespace Hueknot.Screens.Popups.Rating;

/// <summary>Asks for a rating, once. Full marks lead to the store, and fewer to a mail to support.</summary>
[UIResPath("UI/Prefabs/Panel_Comment/Panel_Comment")]
public sealed partial class Panel_Comment() : BasePopupWindow(PopupStyle.Swell)
{
    private const string kShownKey = "IsShownCommentWindow";

    internal StarItem[] stars = [];
    private float m_DesignHeight;
    private int m_StarCount;

    private bool IsFullMarks => m_StarCount == stars.Length;

    public static void ShowView() => UIManager.Instance.ShowWindow<Panel_Comment>();

    public static bool HasShownCommentView() => GamePrefs.GetBool(kShownKey);

    protected override void OnInit()
    {
        m_DesignHeight = content.Rect.Height;
        OnClick(rateBtn, Rate);
        OnClick(closeBtn, () => Hide());
        stars = [.. starGroup.Children.Select(star => star.Get<StarItem>()!)];
        foreach (var (index, star) in stars.Index())
            star.Init(index, tapped => SetStarCount(tapped.Id));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // Stored on showing rather than on rating, so closing the card without an answer still
        // counts as shown.
        GamePrefs.SetBool(kShownKey, true);
        SetStarCount(0);
    }

    protected override void OnAndroidBackDown() => Hide();

    /// <summary>
    /// How much taller the text wants to be than its box; negative when it needs less, which
    /// shortens the card.
    /// </summary>
    private static float Overhang(Text label) => label.PreferredHeight - label.Node.Rect.Height;

    private void SetStarCount(int count)
    {
        m_StarCount = count;
        // Suffix starts at 0, so a count of 3 fills the stars 0, 1 and 2.
        foreach (StarItem star in stars)
            star.SetFilled(star.Suffix < count);
        lb_describe1.SetLocalizationText(IsFullMarks ? "Thank You" : "Your Opinion Matters!");
        lb_describe2.SetLocalizationText(!IsFullMarks ? "Leave us a review to let us know:)"
            : SystemFacts.IsIOS ? "How about a rating on App Store, then?" : "How about a rating on Google Play, then?");
        (rateBtn.Interactable, rateBtn.IsGray) = (count > 0, count <= 0);
        // Starts from the design height, not the current one, so repeated taps don't add up; the
        // texts must be set before they are measured.
        content.Rect.Height = m_DesignHeight + Overhang(lb_describe1) + Overhang(lb_describe2);
    }

    private void Rate()
    {
        if (IsFullMarks)
            GameHelper.GotoComment();
        else
            GameHelper.GotoEmail_ContactUs();
        Hide();
    }
}
