/*
 * Supplies the windows that the tests in this namespace show, hide and destroy. The base class
 * builds a card with one button and writes a word into a shared list from its lifecycle and input
 * hooks, so a test can compare the exact order of events as one string. The derived windows differ
 * in layer, mask, animation or content. The path attribute on the concrete classes is needed for
 * the window manager to create them.
 */
using Hueknot.Framework.Effects;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tests.Framework.Windows;

/// <summary>Notes everything that happens to it.</summary>
internal abstract class SampleWindow(UIWindowType layer, UIWindowBgMaskMode mask = UIWindowBgMaskMode.None) : BaseWindow
{
    /// <summary>
    /// Public so that callbacks in the tests can add their own words between those of the hooks,
    /// which puts both into one order.
    /// </summary>
    public readonly List<string> Seen = [];
    public ThemedButton btn_ok = null!;
    public Node card = null!;

    /// <summary>What was noted since the last look.</summary>
    public string Take()
    {
        // The text is built before the list is cleared, so two calls in a row give the notes and
        // then an empty string.
        string seen = string.Join(' ', Seen);
        Seen.Clear();
        return seen;
    }

    /// <summary>
    /// Fills btn_ok and card through out parameters, so both are null until this has run, and stay
    /// null in a window whose override does not call it.
    /// </summary>
    protected internal override Node[] Layout() => [Card(800, 600, GoButton(out btn_ok)).As(out card)];

    protected override void OnInitProperty(UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode, property.bgMaskAlpha) = (layer, mask, 0.75f);

    protected override void OnInit() => Seen.Add($"Init({Node.Rect.Width})");
    protected override void OnInitEnd() => Seen.Add($"InitEnd({Node.Parent!.Name})");
    protected override void OnBeforeShow(UIWindowContextData? showData) => Seen.Add("BeforeShow" + showData?["tag"]);
    protected override void OnShow(UIWindowContextData? showData) => Seen.Add("Show");
    protected override void OnAfterShow(UIWindowContextData? showData) => Seen.Add("AfterShow");
    protected override void OnBeforeHide(UIWindowContextData? hideData) => Seen.Add("BeforeHide");
    protected override void OnHide(UIWindowContextData? hideData) => Seen.Add("Hide");
    protected override void OnAfterHide(UIWindowContextData? hideData) => Seen.Add("AfterHide");
    protected override void OnResetWindow(UIWindowContextData? data) => Seen.Add("Reset" + data?["tag"]);
    protected override void OnClickButton(Node button) => Seen.Add(button.Name);
    protected override void OnClickBgMask() => Seen.Add("Mask");
    protected override void OnAndroidBackDown() => Seen.Add("Back");
    protected override void OnDestroyWindow() => Seen.Add("Destroy");
}

[UIResPath("Test/Home")]
internal sealed class HomeWindow() : SampleWindow(UIWindowType.Normal);

[UIResPath("Test/Level")]
internal sealed class LevelWindow() : SampleWindow(UIWindowType.Normal)
{
    /// <summary>
    /// The numbers are relative and get packed behind the window's own canvas. At depth 100 the
    /// order 9 becomes 104, and the three fives become 101 for Middle, 102 for Twin and 103 for
    /// Effect: canvases go before other parts, and equal canvases keep tree order.
    /// </summary>
    protected internal override Node[] Layout() =>
    [
        Group().Named("Front").OwnCanvas(9),
        Group().Named("Effect").With(new Effect { sortingOrder = 5 }),
        Group().Named("Middle").OwnCanvas(5),
        Group().Named("Twin").OwnCanvas(5),
        .. base.Layout(),
    ];

    private sealed class Effect : Component, IRenderOrder
    {
        public int sortingOrder { get; set; }
    }
}

[UIResPath("Test/Bar")]
internal sealed class BarWindow() : SampleWindow(UIWindowType.Fixed);

[UIResPath("Test/Shield")]
internal sealed class ShieldWindow() : SampleWindow(UIWindowType.Top, UIWindowBgMaskMode.Normal)
{
    /// <summary>
    /// With no content there is no card or button, so tests must not touch btn_ok or card on this
    /// window.
    /// </summary>
    protected internal override Node[] Layout() => [];

    protected override void OnInitProperty(UIWindowProperty property)
    {
        // The base call sets layer and mask; the two flags then keep the window from taking the
        // back key and let it outlive DestroyAllWindow.
        base.OnInitProperty(property);
        (property.allowBecomeTopWindow, property.dontDestroy) = (false, true);
    }
}

[UIResPath("Test/Dialog")]
internal class DialogWindow() : SampleWindow(UIWindowType.Popup, UIWindowBgMaskMode.Black), IWindowAnimation
{
    /// <summary>
    /// The window stays locked until onComplete is called, and AfterShow is noted after that, so
    /// the callback must reach the tween.
    /// </summary>
    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.PopupOpen(card, m_BgMaskObj, m_WindowProperty.bgMaskAlpha, onComplete, "pop_up");

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        UITweenHelper.PopupClose(card, m_BgMaskObj, onComplete);
}

[UIResPath("Test/Watched")]
internal sealed class WatchedDialog : DialogWindow
{
    /// <summary>
    /// The listener sits on a hidden node, which shows that window stages reach listeners whose own
    /// node is inactive.
    /// </summary>
    protected internal override Node[] Layout() => [.. base.Layout(), Group().With(new Listener()).Hidden()];

    private sealed class Listener : WindowListener
    {
        public override void OnWindowInit() => Note("init");
        public override void OnWindowBeforeShow(UIWindowContextData? showData) => Note("beforeShow");
        public override void OnWindowAfterShow(UIWindowContextData? showData) => Note("afterShow");
        /// <summary>
        /// Records whether the node is still active, because hiding switches it off between this
        /// stage and the next: hide(True), then afterHide(False).
        /// </summary>
        public override void OnWindowHide(UIWindowContextData? hideData) => Note($"hide({window.Node.ActiveSelf})");
        public override void OnWindowAfterHide(UIWindowContextData? hideData) => Note($"afterHide({window.Node.ActiveSelf})");

        /// <summary>
        /// Writes into the window's own list so that the order between window hooks and listener
        /// calls can be compared; the cast requires a SampleWindow as owner.
        /// </summary>
        private void Note(string stage) => ((SampleWindow)window).Seen.Add(stage);
    }
}
