/*
 * Shows a message with one button or two and runs the caller's handler for the answer. ShowView
 * passes the data to OnBeforeShow, which applies the skin, the texts and the matching button row.
 * Every way out ends in Answer: both OK buttons call onOkClick, while the cross, the No button and
 * the back key call onNoClick.
 */
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Widgets;
using static Hueknot.Screens.Popups.Messages.CommonPopUpViewContextData;

namespace Hueknot.Screens.Popups.Messages;

/// <summary>The message box: an optional title, a text, and one button or two.</summary>
[UIResPath("UI/Prefabs/CommonView/Panel_CommonPopUpView")]
public sealed partial class Panel_CommonPopUpView() : BasePopupWindow(PopupStyle.Pop)
{
    private CommonPopUpViewContextData? m_Data;

    public static void ShowView(CommonPopUpViewContextData? data)
    {
        // Null data opens nothing.
        if (data is not null)
            UIManager.Instance.ShowWindow<Panel_CommonPopUpView>(new UIWindowContextData { ["data"] = data });
    }

    public static void HideView(bool animation) => UIManager.Instance.HideWindow<Panel_CommonPopUpView>(animation);

    protected override void OnInit()
    {
        OnClick(btn_close, OnCancelClick);
        OnClick(btn2_no, OnCancelClick);
        OnClick(btn1_ok, OnOkClick);
        OnClick(btn2_ok, OnOkClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        m_Data = showData?["data"] as CommonPopUpViewContextData;
        SetUIwithViewType(m_Data?.viewType ?? ViewType.normal);
        // Without data only the normal skin is applied.
        if (m_Data is null)
            return;

        SetTxtAndAdjustContentHeigth(m_Data);
        bgn1_root.SetActive(m_Data.okBtnOnly);
        bgn2_root.SetActive(!m_Data.okBtnOnly);
        // Both OK buttons get the text, though only one row is on, so the choice of row does not
        // matter here.
        btn1_ok.Label.SetLocalizationText(m_Data.okBtnStr);
        btn2_ok.Label.SetLocalizationText(m_Data.okBtnStr);
        btn2_no.Label.SetLocalizationText(m_Data.noBtnStr);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData) => m_Data = null;

    /// <summary>
    /// The back key counts as a refusal even in a box with only an OK button.
    /// </summary>
    protected override void OnAndroidBackDown() => UnlessLocked(OnCancelClick);

    private void SetUIwithViewType(ViewType viewType)
    {
        Skin skin = viewType == ViewType.challenge ? s_ChallengeSkin : s_NormalSkin;
        content.Tinted(skin.Card);
        bgImage.LipColor = skin.Lip;
        ornament.Tinted(skin.Ornament);
        ornateImage.Sprite = skin.Emblem();
        text_title.Color = skin.Title;
        text_content.Color = skin.Content;
    }

    private void SetTxtAndAdjustContentHeigth(CommonPopUpViewContextData data)
    {
        (text_title.Value, text_title.FontSize) = (data.title ?? "", data.titleFontSize);
        (text_content.Value, text_content.FontSize) = (data.content, data.conentFontSize);
        // Both texts and font sizes must be set by now, since the card is fitted to them, to the
        // title first and then to the content.
        content.GrownToFit(text_title).GrownToFit(text_content);
    }

    private void OnOkClick() => Answer(m_Data?.onOkClick);

    private void OnCancelClick() => Answer(m_Data?.onNoClick);

    private void Answer(Action? handler)
    {
        // The handler was read from m_Data before this call, so OnAfterHide can clear the data
        // without losing it. Hiding first also lets the handler open another message box without
        // this Hide closing it.
        Hide();
        handler?.Invoke();
    }
}
