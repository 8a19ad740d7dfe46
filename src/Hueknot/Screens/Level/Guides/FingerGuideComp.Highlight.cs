/*
 * Moves a two-step hint through level 2 as game events arrive at TryToShowHighLightGuide. A call
 * switches off the old glow, works out the next step from the level, the trigger, the current step
 * and the rope, then switches that step's glow on. The step is static, so it outlasts a single
 * component until ResetFingerGuideHasShowData sets it back.
 */
using Hueknot.Game.Levels;

namespace Hueknot.Screens.Level.Guides;

// The second level only suggests: a handle glows, then the slots to put it in.
public sealed partial class FingerGuideComp
{
    public enum HighLightGuideType { GuideStep1, GuideStep2, noGuide }

    public const int H_GuideLevelId = 2;

    private const int H_GuideStep1RopeId = 1;

    private static readonly int[] H_GuideStep2SlotPos = [2, 3];

    private static HighLightGuideType highLightGuideType = HighLightGuideType.noGuide;

    public void TryToShowHighLightGuide(int levelId, GuideTriggerType triggerType, int ropeId)
    {
        // A Start clears the glows of both steps, whichever is current; other triggers clear the
        // current one.
        foreach (var step in Enum.GetValues<HighLightGuideType>())
        {
            if (triggerType == GuideTriggerType.Start || step == highLightGuideType)
                SetHighlightShown(step, false);
        }

        // In level 2, Start gives GuideStep1, picking up rope 1 then gives GuideStep2, and the
        // next pick-up or put-down gives noGuide. Picking up another rope during GuideStep1 ends
        // the guide at once.
        highLightGuideType = (levelId, triggerType, highLightGuideType, ropeId) switch
        {
            (H_GuideLevelId, GuideTriggerType.Start, _, _) => HighLightGuideType.GuideStep1,
            (H_GuideLevelId, GuideTriggerType.PickUp, HighLightGuideType.GuideStep1, H_GuideStep1RopeId) =>
                HighLightGuideType.GuideStep2,
            _ => HighLightGuideType.noGuide,
        };
        SetHighlightShown(highLightGuideType, true);
    }

    private static void SetHighlightShown(HighLightGuideType step, bool isShow)
    {
        if (step == HighLightGuideType.GuideStep1)
            GameController.Instance.SetRopeHandleHintEffectShowByRopeSortID(H_GuideStep1RopeId, isShow);
        else if (step == HighLightGuideType.GuideStep2)
            Array.ForEach(H_GuideStep2SlotPos, slot => GameController.Instance.SetHandleSlotHintEffectShow(slot, isShow));
    }
}
