/*
 * Draws one settings row and holds its on/off state. The owner sets the state from what is stored
 * and registers a handler; a tap on the switch flips the state and passes the new value on.
 * Nothing is saved here, so the handler has to do that.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Settings;

/// <summary>A row with an icon, a name and an on/off switch.</summary>
public sealed class SettingItem(Sprite icon, string key, float width) : BaseUIComponent, IView
{
    internal ScaleButton btn = null!;
    internal Node unSelectObj = null!;

    private Func<bool>? m_IsLocked;
    private Action<bool>? m_ClickHandle;
    private bool m_IsSelect;

    public Node Layout() =>
        Well(width, 140,
            Icon(icon, 76).Tinted(Theme.Primary).At(Alignment.Left, x: 74),
            Label(out _, key, Theme.BodyText).Aligned(Alignment.Left).Stretch(left: 140, right: 230),
            Switch(out btn, out unSelectObj).At(Alignment.Right, x: -122));

    public void SetDefaultStatus(bool isSelect) => SetSelect(isSelect);

    /// <summary>
    /// Changes only the look and the remembered state and does not call the handler, so stored
    /// values can be shown without being saved again.
    /// </summary>
    public void SetSelect(bool isSelect)
    {
        m_IsSelect = isSelect;
        unSelectObj.SetActive(!isSelect);
    }

    /// <param name="isLocked">While it answers true a tap does nothing, so no refused state is ever shown.</param>
    public void SetClickHandler(Action<bool>? handler, Func<bool>? isLocked = null) =>
        (m_ClickHandle, m_IsLocked) = (handler, isLocked);

    protected override void OnInit() => btn.Clicked += OnBtnClick;

    private void OnBtnClick()
    {
        // Without a lock check the comparison with true fails and the tap goes through.
        if (m_IsLocked?.Invoke() == true)
            return;
        SetSelect(!m_IsSelect);
        m_ClickHandle?.Invoke(m_IsSelect);
    }
}
