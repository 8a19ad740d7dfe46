/*
 * Leads the player through two set moves in level 1. CheckToShowGuide advances one step at a time,
 * and ShowStep puts the hint and the hand in place. From OnInit to OnDestroy the component also
 * answers the game's pick-up and put-down checks, where Allows compares the slot with those of the
 * current step. The steps already shown are kept in static flags, so a new instance carries on
 * from them until ResetFingerGuideHasShowData clears them.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Rope;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Screens.Widgets.GuideKit;

namespace Hueknot.Screens.Level.Guides;

/// <summary>The tutorial. In the first level a hand shows what to tap, and other slots are refused.</summary>
public sealed partial class FingerGuideComp : BaseUIComponent, IView
{
    public enum FingerGuideType { fingerGuideStep1, fingerGuideStep2, noGuide }

    public enum GuideTriggerType { Start, PickUp, PickDown }

    public const int GuideLevelId = 1;

    private const string GuideStep1TipStr_New = "Untwist the tubes to get all the paint";
    private const string GuideStep2TipStr_New = "Now put it down";

    // The slots that each step allows. The hand points at the first.
    private static readonly int[] GuideStep1SlotPos = [3];
    private static readonly int[] GuideStep2SlotPos = [0, 1];

    /// <summary>
    /// Set as soon as a step is shown, not when the player has carried it out.
    /// </summary>
    private static bool IsShownGuideStep1;
    private static bool IsShownGuideStep2;

    internal NodeRect fingerRoot = null!, txtTipPanel = null!;
    internal UISkeletonPlayer skeletonPlayer = null!;
    internal LocalizationAgent txtTip = null!;

    public FingerGuideType CurGuideType { get; private set; } = FingerGuideType.noGuide;

    /// <summary>
    /// Gives the second step's slots for noGuide as well, so CurGuideType has to be tested first,
    /// as Allows does.
    /// </summary>
    private int[] CurrentSlots => CurGuideType == FingerGuideType.fingerGuideStep1 ? GuideStep1SlotPos : GuideStep2SlotPos;

    public static void ResetFingerGuideHasShowData()
    {
        IsShownGuideStep1 = IsShownGuideStep2 = false;
        highLightGuideType = HighLightGuideType.noGuide;
    }

    public Node Layout() =>
        Group(
            HintPlate(out _).At(y: MainLevelComp.kHintY).As(out txtTip).As(out txtTipPanel),
            TappingHand(out skeletonPlayer).As(out fingerRoot));

    /// <summary>Moves on to the first step not yet shown, or hides the guide when there is none.</summary>
    public FingerGuideType CheckToShowGuide(int levelId)
    {
        // After a reset, three calls in level 1 return fingerGuideStep1, fingerGuideStep2 and
        // noGuide. A call for another level hides the guide but leaves the flags as they are.
        if (levelId != GuideLevelId || (IsShownGuideStep1 && IsShownGuideStep2))
        {
            CurGuideType = FingerGuideType.noGuide;
            Hide(isAnimate: true);
        }
        else if (!IsShownGuideStep1)
        {
            IsShownGuideStep1 = true;
            ShowStep(FingerGuideType.fingerGuideStep1, GuideStep1TipStr_New);
        }
        else
        {
            IsShownGuideStep2 = true;
            ShowStep(FingerGuideType.fingerGuideStep2, GuideStep2TipStr_New);
        }
        return CurGuideType;
    }

    protected override void OnInit()
    {
        GameResponse.Rope.onRopeHandleCanPiclUpExternalCheck += CanPickUp;
        GameResponse.Rope.onRopeHandleCanPutDownExternalCheck += CanPutDown;
    }

    /// <summary>
    /// Stops the looping hand while the guide is out of sight; ShowStep plays it again.
    /// </summary>
    protected override void OnBeforeHide() => skeletonPlayer.Pause();

    protected override void OnDestroy()
    {
        // Without this removal, a destroyed guide would go on deciding which slots may be used.
        GameResponse.Rope.onRopeHandleCanPiclUpExternalCheck -= CanPickUp;
        GameResponse.Rope.onRopeHandleCanPutDownExternalCheck -= CanPutDown;
    }

    private void ShowStep(FingerGuideType step, string hintKey)
    {
        // Set before CurrentSlots is read, since that picks its slots by this value; otherwise the
        // hand would point at a slot of the wrong step.
        CurGuideType = step;
        Show(isAnimate: true);
        // The slot lies in the game world and the hand in the UI, so the position is converted
        // before use.
        Vector3 slot = GameController.Instance.GetHandleSlotPos(CurrentSlots[0]);
        fingerRoot.Node.Position = GameUtil.TransformWorldPos_To_UIWorldPos(slot);
        skeletonPlayer.Play(loop: true, reset: true);

        // The plate pops up again for every new text.
        txtTipPanel.Node.SetActive(false);
        txtTip.SetText(hintKey);
        txtTipPanel.Node.SetActive(true);
    }

    private bool CanPickUp(RopeHandleCanPiclUpExternalCheckArgs args) => Allows(args.levelID, args.handleSlotID);

    private bool CanPutDown(RopeHandleCanPutDownExternalCheckArgs args) => Allows(args.levelID, args.handleSlotID);

    /// <summary>
    /// A slot is refused when a normal level is on, it is level 1, a step is active and the slot is
    /// not in that step's list. In fingerGuideStep1 slot 3 passes and slot 0 does not; in
    /// fingerGuideStep2 slots 0 and 1 pass. The type is tested besides the id so that a challenge
    /// level numbered 1 is not held to the guide.
    /// </summary>
    private bool Allows(int levelId, int slot) =>
        RopeSceneManager.Instance.currentLevelType != RopeLevelType.Normal
        || levelId != GuideLevelId
        || CurGuideType == FingerGuideType.noGuide
        || CurrentSlots.Contains(slot);
}
