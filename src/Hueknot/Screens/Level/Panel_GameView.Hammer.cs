using Hueknot.Engine.Input;
using Hueknot.Engine.UI;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Level.Control;
using Hueknot.Services.Sdk;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Level;

// The hammer: a prop that is spent in normal levels, and the only way to play a hammer level.
public sealed partial class Panel_GameView
{
    /// <summary>Counts the starts, so that a blow aimed before a restart does not land after it.</summary>
    private int m_Attempt;

    /// <summary>Strikes a rope as a hammer level's tap would. The replay of recorded moves comes in here.</summary>
    public void OnHammerClick_For_Test(RopeInfo? ropeinfo)
    {
        if (ropeinfo is null)
            return;
        hammerLevelMaskComp.Show(isAnimate: true);
        HammerLevelClickRope(ropeinfo, () => hammerLevelMaskComp.Hide(isAnimate: true));
    }

    private static Vector3 GemOnCanvas(RopeInfo rope) => GameUtil.TransformWorldPos_To_UIWorldPos(rope.gemWorldPos);

    private void OnHammerClick()
    {
        if (!CanClick || Pointer.TouchCount >= 2)
            return;
        if (DataHelper.GetMyPropCount(PropType.Hammer) > 0)
        {
            ShowHammerMask();
            return;
        }

        NormalGameUICtr.TryToWatchVideo(Scenes_ShowAd.hammer, () =>
        {
            DataHelper.AddMyPropCount(PropType.Hammer, 1);
            ShowHammerMask();
        });
    }

    private void ShowHammerMask()
    {
        // The level may have been decided while the video was starting.
        if (!CanClick || !Level.CanUseItems())
            return;
        Level.PutDownCurrentRopeHandle();
        Level.SetAllRopeHighlight(isHighlight: true, includeRopeBody: false);
        hammerMaskComp.PlayShowAni(Level.GetGuideMaskAreaInWorldSpace(), null);
    }

    private void OnTargetClick(PointerEvent pointer)
    {
        if (!CanClick || Level.GetRopeByScreenPos(pointer.Position) is not { } rope)
            return;
        Action blow = Aim(rope, onHit: () => DataHelper.AddMyPropCount(PropType.Hammer, -1));
        hammerMaskComp.PlayHammerAndHideAni(GemOnCanvas(rope), rope.ropeColor, blow, null);
    }

    private void OnHammerLevelMaskClick(PointerEvent pointer)
    {
        if (CanClick)
            HammerLevelClickRope(Level.GetRopeByScreenPos(pointer.Position), null);
    }

    private void HammerLevelClickRope(RopeInfo? rope, Action? onFinish)
    {
        if (rope is null || Level.GetRuntimeData().RemainStep <= 0)
            return;
        Action blow = Aim(rope, onHit: mainLevelComp.RefreshLevelInfo);
        hammerLevelMaskComp.PlayHammerAndHideAni(GemOnCanvas(rope), rope.ropeColor, blow, onFinish);
    }

    /// <summary>Answers what to do when the hammer lands: nothing, if the rope or the level is gone by then.</summary>
    private Action Aim(RopeInfo rope, Action onHit)
    {
        int attempt = m_Attempt;
        Level.SetAllRopeHighlight(isHighlight: false, includeRopeBody: false);
        return () =>
        {
            if (attempt != m_Attempt || !Level.CanStrikeRope(rope.ropeID))
                return;
            SendFunnelEvent(Play_Level_Action.use_hammer);
            Level.ForceFreeRope(rope.ropeID, tweenBombDrop: false);
            GameSoundHelp.PlaySound2D("hit_rock");
            NormalGameUICtr.Instance.DeviceVibrate(DeviceVibrateLevel.level3);
            onHit();
        };
    }
}
