namespace Hueknot.Screens.Popups.Messages;

/// <summary>What a <see cref="Panel_CommonPopUpView"/> says and does. The caller localises the title and the content.</summary>
public sealed class CommonPopUpViewContextData(
    CommonPopUpViewContextData.ViewType viewType, string? title, string content, bool okBtnOnly,
    Action? onOkClick, Action? onNoClick)
{
    public enum ViewType { normal, challenge }

    public ViewType viewType = viewType;
    public bool okBtnOnly = okBtnOnly;
    public string? title = title;
    public string content = content;
    public int titleFontSize = 70;
    public int conentFontSize = 50;
    public Action? onOkClick = onOkClick;

    /// <summary>Also answers the cross and the back key.</summary>
    public Action? onNoClick = onNoClick;

    /// <summary>A key of the language table, like <see cref="noBtnStr"/>.</summary>
    public string okBtnStr = "OK";

    public string noBtnStr = "Cancel";

    public CommonPopUpViewContextData(ViewType viewType, string content, bool okBtnOnly, Action? onOkClick, Action? onNoClick)
        : this(viewType, null, content, okBtnOnly, onOkClick, onNoClick) { }
}
