/*
 * Holds the choices for a new level and hands them to LEController when Start is clicked. A click
 * on a row or type button stores the choice and recolours its group through Mark. The rows are
 * remembered as buttons, and only OnClickStartBtn turns them into template names, through the
 * LevelObjInfo on each button's node.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;

namespace Hueknot.Tools.Editor.Panels;

/// <summary>The dialog in which a new level's type and rows are chosen. It keeps its choices between showings.</summary>
public sealed partial class Panel_CreateLevel : Component
{
    private Button? m_SelectedPinBtn;
    private Button? m_SelectedHandleBtn;
    private RopeLevelType m_LevelType;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void OnClickStartBtn()
    {
        // Names are looked up only now, because they depend on the level type, which may change
        // after a row was clicked.
        if (m_SelectedPinBtn is null || m_SelectedHandleBtn is null)
            return;
        LEController.Instance.StartCreateLevel(RowName(m_SelectedPinBtn), RowName(m_SelectedHandleBtn), m_LevelType);
        Hide();
    }

    public void OnClickCloseBtn() => Hide();

    public void OnClickBtnLevelType_Normal() => SetLevelType(RopeLevelType.Normal);

    public void OnClickBtnLevelType_Challenge() => SetLevelType(RopeLevelType.Challenge);

    public void OnClickPinBtn(Button button) => SetPinButtn(button);

    public void OnClickHandleBtn(Button button) => SetHandleButtn(button);

    public void SetPinButtn(Button button) => Mark(pinBtns, m_SelectedPinBtn = button);

    public void SetHandleButtn(Button button) => Mark(handleBtns, m_SelectedHandleBtn = button);

    protected override void OnCreate()
    {
        pinBtns.ForEach(button => button.Clicked += () => OnClickPinBtn(button));
        handleBtns.ForEach(button => button.Clicked += () => OnClickHandleBtn(button));
        btn_start.Clicked += OnClickStartBtn;
        btn_close.Clicked += OnClickCloseBtn;
        btn_LevelType_Normal.Clicked += OnClickBtnLevelType_Normal;
        btn_LevelType_Challenge.Clicked += OnClickBtnLevelType_Challenge;
    }

    protected override void OnStart()
    {
        // A choice made before OnStart is kept; otherwise the first button is taken, so each list
        // needs at least one button.
        SetPinButtn(m_SelectedPinBtn ?? pinBtns[0]);
        SetHandleButtn(m_SelectedHandleBtn ?? handleBtns[0]);
        SetLevelType(m_LevelType);
        inputSlider_ropeThickness.Value = LESetting.ropeThickness;
    }

    private static void Mark(IEnumerable<Button> buttons, Button chosen)
    {
        foreach (var button in buttons)
            button.Target?.Color = button == chosen ? Theme.Green : Color.White;
    }

    /// <summary>
    /// Null when the button carries no LevelObjInfo or the level type has no such row; the null is
    /// passed on to StartCreateLevel.
    /// </summary>
    private string? RowName(Button button) => button.Node.Get<LevelObjInfo>()?.GetObjName(m_LevelType);

    private void SetLevelType(RopeLevelType levelType)
    {
        m_LevelType = levelType;
        // Any type other than Challenge marks the Normal button.
        Mark([btn_LevelType_Normal, btn_LevelType_Challenge],
            levelType == RopeLevelType.Challenge ? btn_LevelType_Challenge : btn_LevelType_Normal);
    }
}
