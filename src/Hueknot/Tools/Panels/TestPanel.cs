/*
 * Connects the drawer's buttons to the game and keeps its texts in step with GlobalData. OnStart
 * attaches the handlers, closes the drawer and fills in the first values. The widgets don't follow
 * GlobalData by themselves, so a handler that changes it must then call ShowGroupId or
 * ResheshTestModelUI.
 */
using System.Globalization;
using Hueknot.Data.Prefs;
using Hueknot.Framework.Events;
using Hueknot.Framework.Serialization;
using Hueknot.Game;
using Hueknot.Game.Config;

namespace Hueknot.Tools.Panels;

/// <summary>A developer's drawer over the game: start any level, draw a new user group, add props.</summary>
public sealed partial class TestPanel : Component
{
    private bool isFinishNormalLevle;

    public bool IsFinishNormalLevle
    {
        get => isFinishNormalLevle;
        set
        {
            if (isFinishNormalLevle == value)
                return;
            // Stored before the refresh, because ResheshTestModelUI reads the property again.
            isFinishNormalLevle = value;
            ResheshTestModelUI();
        }
    }

    protected override void OnStart()
    {
        ShowGroupId();
        testSwitchBtn.Clicked += __OnTestSwitchBtnClick;
        btn.Clicked += __OnBtnClick;
        unlockChallengeBtn.Clicked += OnUnlockChallengeBtnClick;
        groupId_btn.Clicked += OnGroupIdBtnClick;
        hammer_btn.Clicked += OnHammerBtnClick;
        testModelBtn.Clicked += OnTestModelBtnClick;
        recordStepBtn.Clicked += OnRecordStepBtnClick;
        testPanel.SetActive(false);
        ResheshTestModelUI();
    }

    private static void OnUnlockChallengeBtnClick()
    {
    }

    private static void OnHammerBtnClick()
    {
        DataHelper.AddMyPropCount(PropType.Hammer, 10);
        DataHelper.AddMyPropCount(PropType.PaintBucket, 10);
        DataHelper.AddMyPropCount(PropType.LevelVideoGuide, 10);
    }

    private static void OnRecordStepBtnClick() => GameHelper.SaveRopeStepsRecord();

    private void __OnTestSwitchBtnClick() => testPanel.SetActive(!testPanel.ActiveSelf);

    private void __OnBtnClick()
    {
        // Only a number above zero starts a level: 12 raises the event with levelId 12, while 0 or
        // -3 does nothing.
        if (ParseHelper.TryParseInt(inputField.Value) is > 0 and var levelId)
            UIBridge.onNormalLevelItemClick?.Invoke(new NormalLevelItemClickArgs { levelId = levelId });
    }

    private void OnGroupIdBtnClick()
    {
        // Gives 0 to 99, since the upper bound is excluded. The draw can hit the group that was
        // already set.
        GlobalData.UserGroupId = Random.Shared.Next(100);
        GamePrefs.Save();
        ShowGroupId();
    }

    private void OnTestModelBtnClick()
    {
        GlobalData.IsRecordTestModel = !GlobalData.IsRecordTestModel;
        ResheshTestModelUI();
    }

    private void ShowGroupId() => groupId_txt.Value = GlobalData.UserGroupId.ToString(CultureInfo.InvariantCulture);

    private void ResheshTestModelUI()
    {
        testModelTxt.Value = "模式:" + (GlobalData.IsRecordTestModel ? "录制测试" : "普通");
        // Steps can be saved only in the recording test mode and once IsFinishNormalLevle is set,
        // so a change of either has to come through here.
        recordStepBtn.Node.SetActive(GlobalData.IsRecordTestModel && IsFinishNormalLevle);
    }
}
