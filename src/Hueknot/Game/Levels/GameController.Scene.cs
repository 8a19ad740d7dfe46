/*
 * Passes requests about ropes, handle slots, the barrel and the guide area on to the scene's
 * singletons, adding small checks, an event and plain values as answers. Most methods name a rope
 * by ropeID, but the hint methods take a sort ID or a slot ID, which are looked up separately.
 * Nothing is stored here, so each answer holds for the moment of the call.
 */
using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Game.Config;
using Hueknot.Rope;
using Hueknot.Rope.Effects;
using Hueknot.Rope.Scenes;

namespace Hueknot.Game.Levels;

// What the in-level screen may ask of the rope scene.
public sealed partial class GameController
{
    public void IncreaseRopeMoveStep(int step) => Ropes.runtimeData.IncreaseStep(step);

    /// <summary>Gives a bomb more steps.</summary>
    public void IncreaseRopeStepLimit(int ropeID, int step)
    {
        // False means that no limit was raised, so listeners are not told of a change.
        if (!Ropes.runtimeData.IncreaseRopeStepLimit(ropeID, step))
            return;
        GameResponse.Rope.onRopeStepLimitCountChanged?.Invoke(
            new() { ropeID = ropeID, type = RopeStepLimitCountChangedArgs.ChangeType.Increase });
    }

    /// <summary>The rope whose gem is under a screen point, unless it is being freed.</summary>
    public RopeInfo? GetRopeByScreenPos(Vector2 screenPos) => Ropes.GetRope(screenPos, useSmallCollider: true) is { } rope
        ? new RopeInfo { ropeID = rope.ropeID, ropeColor = rope.GetColor(), gemWorldPos = rope.ropeHandle.gemPosObj.Position }
        : null;

    /// <summary>Whether a rope is still there to be struck: the level goes on, and the rope is not being freed.</summary>
    public bool CanStrikeRope(int ropeID) =>
        RopeGameStatus.state == RopeGameStatus.State.Playing && Ropes.GetRopeByRopeID(ropeID) is { isWillFree: false };

    /// <summary>
    /// The mask object must carry a BoxCollider; without one this throws rather than answering an
    /// empty area.
    /// </summary>
    public CornerInfo GetGuideMaskAreaInWorldSpace() =>
        CornerInfo.Of(SceneController.Instance.guideMaskAreaObj.Get<BoxCollider>()!.Bounds);

    public CornerInfo CalcBarrelRendererCornerToUIPos() => Barrel.CalcRendererCornerToUIPos();

    public Texture? GetSceneSampleTexture() => SceneController.Instance.sceneSampleRenderCtrl.GetTexture();

    /// <summary>
    /// False while a rope handle is tweening. Callers must ask first, since ForceFreeRope and
    /// ForceFreeBomb do not check it here.
    /// </summary>
    public bool CanUseItems() => !Ropes.IsRopeHandleTweening();

    public void PutDownCurrentRopeHandle() => Ropes.PutDownCurrentRopeHandle();

    public void ForceFreeRope(int ropeID, bool tweenBombDrop) => Ropes.ForceFreeRope(ropeID, tweenBombDrop);

    public void ForceFreeBomb(int ropeID) => Ropes.ForceFreeBomb(ropeID);

    public void SetAllRopeHighlight(bool isHighlight, bool includeRopeBody) =>
        Ropes.SetAllRopeHighlight(isHighlight, includeRopeBody);

    /// <summary>
    /// Takes the sort ID, by which a level's config also names its bombs. An unknown one does
    /// nothing.
    /// </summary>
    public void SetRopeHandleHintEffectShowByRopeSortID(int ropeSortID, bool isShow) =>
        ShowHint(Ropes.GetRopeBySortID(ropeSortID)?.ropeHandle, isShow);

    public void SetHandleSlotHintEffectShow(int handleSlotID, bool isShow) =>
        ShowHint(SceneController.Instance.GetHandleSlot(handleSlotID), isShow);

    public string GetCurrentRecordDataString() => Ropes.recorder.EncodeToString();

    /// <summary>
    /// A missing target or a node without a HintEffect is passed over silently, so callers may hand
    /// in the result of a failed lookup.
    /// </summary>
    private static void ShowHint(Component? target, bool isShow)
    {
        var hint = target?.Node.Get<HintEffect>();
        if (isShow)
            hint?.PlayHintEff();
        else
            hint?.StopHintEff();
    }
}
