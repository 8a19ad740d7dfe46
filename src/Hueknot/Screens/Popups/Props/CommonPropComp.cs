using System.Globalization;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Props;

/// <summary>A prop's counter in a window: a button with an icon and a number, near its parent's top right corner.</summary>
public sealed class CommonPropComp(PropAniViewType type) : BaseUIComponent, IView
{
    private const int kLargestShown = 99999;

    internal ScaleButton totalBtn = null!;
    internal NodeRect icon = null!;
    internal Text numTxt = null!;

    public Action? ClickHandle { get; set; }

    public static string GetPropNumStr(int num) => num > kLargestShown ? "99999+" : num.ToString(CultureInfo.InvariantCulture);

    public Node Layout() => PropCounterLook.Build(type, out icon, out numTxt).Clickable(out totalBtn);

    public void RefreshNum(int num) => numTxt.Value = GetPropNumStr(num);

    protected override void OnInit() => totalBtn.Clicked += () => ClickHandle?.Invoke();
}
