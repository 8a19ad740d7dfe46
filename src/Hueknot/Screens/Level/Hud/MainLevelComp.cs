/*
 * Shows the level's name and remaining moves, and decides with each step whether a guide is
 * running. Panel_GameView calls OnReadyLevelStart when the level is built and OnLevelStart when
 * its tip has ended. From then on, rope events refresh the counter and go through CheckGuide,
 * which drives FingerGuideComp and then SetButtons. Button clicks only pass through the handles,
 * which the owner fills in.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Rope;
using Hueknot.Screens.Widgets;
using static Hueknot.Screens.Level.Guides.FingerGuideComp;

namespace Hueknot.Screens.Level.Hud;

/// <summary>The HUD of a normal level. It follows the player's moves, and moves the guides on with them.</summary>
public sealed partial class MainLevelComp : BaseUIComponent
{
    private const int kFirstHammerLevel = 11;

    public Action? restartHandle;
    public Action? hammerHandle;
    public Action? solutionHandle;

    public int levelId { get; private set; }

    /// <summary>
    /// The rope events are shared by all level types, so the handlers ask this before they touch
    /// the HUD.
    /// </summary>
    private static bool IsNormalMode => RopeSceneManager.Instance.currentLevelType == RopeLevelType.Normal;

    /// <summary>The level is built, and its start tip is about to play.</summary>
    public void OnReadyLevelStart(int curLevelId)
    {
        // Comes first, because the name, the difficulty and the hammer button's visibility are all
        // worked out from levelId.
        levelId = curLevelId;
        ShowLevelInfo();
        // Treats the start tip as a guide, which keeps the hammer button hidden until OnLevelStart
        // has checked for a real one.
        SetButtons(inGuide: true);
        ropeFreeViewAniComp.StopAllAni();
        fingerGuideComp.Hide(isAnimate: true);
    }

    /// <summary>
    /// No rope is involved in a start, so -1 stands in for the rope's id.
    /// </summary>
    public void OnLevelStart() => CheckGuide(GuideTriggerType.Start, ropeId: -1);

    public void ShowLevelInfo()
    {
        Show(isAnimate: true);
        RefreshLevelInfo();
    }

    public void RefreshLevelInfo()
    {
        levelName.GetText().SetLocalizationText("Level {0}", $"{levelId}");
        moveInfoPanel.SetTopInfoTxt(
            GameController.Instance.GetRuntimeData().RemainStep, IsHammerLevel(), DataHelper.GetLevelHardType(levelId));
    }

    public void SetLevelName(string name) => levelName.SetText(name);

    public bool IsHammerLevel() => DataHelper.IsHammerLevel(levelId);

    /// <summary>
    /// Level 10 has no hammer button and level 11 has one, unless 11 is a hammer level, where the
    /// hammer is already the way to play.
    /// </summary>
    public bool CanShowHammerBtn() => levelId >= kFirstHammerLevel && !IsHammerLevel();

    public void OnRestartClick() => restartHandle?.Invoke();

    public void OnHammerClick() => hammerHandle?.Invoke();

    public void OnSolutionClick() => solutionHandle?.Invoke();

    protected override void OnInit()
    {
        moveInfoPanel.Init();
        ropeFreeViewAniComp.Init();
        fingerGuideComp.Init();
        restartBtn.Clicked += OnRestartClick;
        hammerBtn.Clicked += OnHammerClick;
        GameResponse.Rope.onRopeHandlePickUp += OnRopeHandlePickUp;
        GameResponse.Rope.onRopeHandlePutDown += OnRopeHandlePutDown;
        GameResponse.Rope.onRopeFreeStart += OnRopeFreeStart;
        GameResponse.Data.onPropCountChanged += OnPropCountChanged;
        // Read once, at init: a later change of the banner's height would not move the buttons.
        bottomPanel.Height = DataHelper.GetAdBannerHeight() + bottomBtnsPanel.Height;
        RefreshHammerBadge();
    }

    /// <summary>
    /// The events belong to GameResponse and not to this component, so a handler left behind would
    /// still be called after the HUD is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        GameResponse.Rope.onRopeHandlePickUp -= OnRopeHandlePickUp;
        GameResponse.Rope.onRopeHandlePutDown -= OnRopeHandlePutDown;
        GameResponse.Rope.onRopeFreeStart -= OnRopeFreeStart;
        GameResponse.Data.onPropCountChanged -= OnPropCountChanged;
    }

    private void OnRopeHandlePickUp(RopeHandlePickUpArgs args) => OnHandleMoved(GuideTriggerType.PickUp, args.ropeID);

    private void OnRopeHandlePutDown(RopeHandlePutdownArgs args)
    {
        // A put-down that does not end a move changes neither the counter nor the guide.
        if (args.isMoveEnd)
            OnHandleMoved(GuideTriggerType.PickDown, args.ropeID);
    }

    private void OnHandleMoved(GuideTriggerType trigger, int ropeId)
    {
        if (!IsNormalMode)
            return;
        RefreshLevelInfo();
        CheckGuide(trigger, ropeId);
    }

    private void OnRopeFreeStart(RopeFreeStartArgs args)
    {
        // Only the guide level adds a hint to the praise; null elsewhere shows the praise alone.
        string? hint = levelId == GuideLevelId ? "You've Collected All the Colors!" : null;
        if (IsNormalMode)
            ropeFreeViewAniComp.ShowFinishRopeEft(args.ropeIDs.Length, hint);
    }

    private void OnPropCountChanged(PropCountChangedArgs args)
    {
        if (args.type == PropType.Hammer)
            RefreshHammerBadge();
    }

    private void RefreshHammerBadge()
    {
        int count = DataHelper.GetMyPropCount(PropType.Hammer);
        // With no hammers left the video dot replaces the badge, matching the click, which then
        // offers a video instead of the prop.
        hammerADObj.SetActive(count <= 0);
        hammerPropObj.SetActive(count > 0);
        hammerPropCountText.Value = $"{count}";
    }

    private void CheckGuide(GuideTriggerType trigger, int ropeId)
    {
        // Only a start clears what the guide has shown, so that a replay begins it anew while
        // pick-ups and put-downs carry on from the last step.
        if (trigger == GuideTriggerType.Start)
            ResetFingerGuideHasShowData();
        fingerGuideComp.TryToShowHighLightGuide(levelId, trigger, ropeId);
        // Asked after the attempt to show, so that the buttons follow the guide's state as this
        // trigger left it.
        SetButtons(inGuide: fingerGuideComp.CheckToShowGuide(levelId) != FingerGuideType.noGuide);
    }

    /// <summary>
    /// Hides the hammer button during a guide and announces the state. Panel_GameView listens to
    /// the announcement to hide its settings button, which the HUD does not hold.
    /// </summary>
    private void SetButtons(bool inGuide)
    {
        hammerBtn.Node.SetActive(!inGuide && CanShowHammerBtn());
        UIBridge.onGuideStatusChange?.Invoke(new() { inGuide = inGuide });
    }
}
