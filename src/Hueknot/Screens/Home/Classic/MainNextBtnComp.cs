/*
 * Stacks three buttons in one place, one for each skin, and shows one of them according to the
 * level's difficulty. All three pass their clicks to a single handler and are enabled together, so
 * callers need not know which is on show. Layout must run before Init, which subscribes to the
 * buttons it created.
 */
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game.Config;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Classic;

/// <summary>The button into the next level, which breathes and has a skin for each difficulty.</summary>
public sealed class MainNextBtnComp : BaseUIComponent, IView
{
    private const float kWidth = 560;
    private const float kHeight = 180;

    internal ThemedButton normalBtn = null!, hardBtn = null!, superHardBtn = null!;

    private Node normalBtnBg = null!;
    private Action? clickHandle;

    /// <summary>
    /// Built anew on each read, so it picks up the buttons that Layout has put into the fields.
    /// </summary>
    private ThemedButton[] Buttons => [normalBtn, hardBtn, superHardBtn];

    public Node Layout() =>
        Group(kWidth, kHeight,
            Group(
                WideButton(out normalBtn, Theme.Go, Icons.Play, "Start", kWidth, kHeight),
                WideButton(out hardBtn, Theme.Red, Icons.Load("Level/flame"), "Start", kWidth, kHeight).Hidden(),
                WideButton(out superHardBtn, Theme.Purple, Icons.Load("Level/flame"), "Start", kWidth, kHeight).Hidden())
            .As(out normalBtnBg));

    public void SetHardType(LevelDifficultType hardType)
    {
        hardBtn.Node.SetActive(hardType == LevelDifficultType.Hard);
        superHardBtn.Node.SetActive(hardType == LevelDifficultType.Super_Hard);
        // Comes last because it reads the state just set on the other two. Any difficulty other
        // than Hard and Super_Hard therefore gets the normal button.
        normalBtn.Node.SetActive(!hardBtn.Node.ActiveSelf && !superHardBtn.Node.ActiveSelf);
    }

    public void SetBtnEnable(bool enable) => Array.ForEach(Buttons, button => button.Interactable = enable);

    public void SetShowOrHide(bool isShown) => Node.SetActive(isShown);

    public void SetClikcHandle(Action? handle) => clickHandle = handle;

    protected override void OnInit()
    {
        // The handler is looked up at the moment of the click, so it may be set or replaced after
        // Init, and a null one makes clicks do nothing.
        foreach (ThemedButton button in Buttons)
            button.Clicked += () => clickHandle?.Invoke();
        // The group around the buttons is animated, so whichever skin is on show breathes.
        UITweenHelper.Breathe(normalBtnBg);
    }
}
