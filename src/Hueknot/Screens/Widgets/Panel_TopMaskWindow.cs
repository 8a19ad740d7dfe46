/*
 * Covers the screen for as long as requests are outstanding, counted in the static s_Count. The
 * first OpenTopMask shows the window and passes on whether to show the loading plate, which OnShow
 * reads; later ones only add to the count. The CloseTopMask that brings it to zero hides the
 * window.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Widgets;

/// <summary>Swallows every touch until each <see cref="OpenTopMask"/> has had its <see cref="CloseTopMask"/>.</summary>
[UIResPath("UI/Prefabs/MaskWindows/Panel_TopMaskWindow")]
public sealed class Panel_TopMaskWindow : BaseWindow
{
    private const float DegreesPerSecond = -360;

    private static int s_Count;

    private RoundedBox m_loading = null!;
    private Image m_Spinner = null!;

    /// <param name="showLoading">Counts only for the request that opens the mask.</param>
    public static void OpenTopMask(bool showLoading)
    {
        if (!UIManager.Instance.IsWindowShown<Panel_TopMaskWindow>())
            UIManager.Instance.ShowWindow<Panel_TopMaskWindow>(new UIWindowContextData("hello", showLoading));
        s_Count++;
    }

    public static void CloseTopMask()
    {
        // Two opens need two closes: 2, 1, then 0 hides. A surplus close stops at the first test,
        // so the count never falls below zero and cannot cancel a later open.
        if (s_Count > 0 && --s_Count == 0)
            UIManager.InstanceNotAutoCreate?.HideWindow<Panel_TopMaskWindow>();
    }

    protected internal override Node[] Layout()
    {
        var spinner = new Node("Spinner").With(new Image { Sprite = Icons.Load("Icons/spinner") }, out m_Spinner);
        var plate = new Node("Loading", spinner)
            .With(new RoundedBox { Color = Theme.Ink.WithAlpha(0.9f), Radius = 56 }, out m_loading);
        m_Spinner.SetNativeSize();
        plate.Rect.Size = new Vector2(230);
        // Starts hidden; OnShow switches it on when asked.
        plate.SetActive(false);
        return [plate];
    }

    protected override void OnInitProperty(UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Top3, UIWindowBgMaskMode.Normal);

    protected override void OnShow(UIWindowContextData? showData)
    {
        // The flag is read back through its text, and anything that does not parse as true hides
        // the plate. Without show data the plate stays as it was.
        if (showData is not null)
            m_loading.Node.SetActive(bool.TryParse(showData.data?.ToString(), out bool showLoading) && showLoading);
    }

    /// <summary>
    /// Scaled by elapsed time, so it makes one turn a second at any frame rate.
    /// </summary>
    protected override void OnUpdate() => m_Spinner.Node.LocalAngle += DegreesPerSecond * Clock.RealDelta;
}
