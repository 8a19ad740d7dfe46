/*
 * Shows how many steps a rope has left and plays the bomb's exit. The count is not stored here:
 * TryGetRemainStep works it out from the controller's runtime data whenever it is asked. Notices
 * of a handle picked up, put down or given a new limit drive the display between OnCreate and
 * OnDestroy. The bomb leaves by being thrown off, removed at once or blown up, and both animated
 * exits first call Detach to free it from the handle.
 */
using System.Collections;
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Core;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Rope.Effects;
using Hueknot.Rope.Rules;

namespace Hueknot.Rope.Objects;

/// <summary>The bomb on a handle, which counts down the steps within which its rope must be freed.</summary>
public sealed class RopeHandleBomb : Component
{
    public const string kRemainStepParameter = "remainStep";
    public const string kPreExplosionTrigger = "pre_explosion";
    /// <summary>
    /// LoseExplosionAnim waits for this state by name, so a name that the animator does not have
    /// would keep it waiting for ever.
    /// </summary>
    public const string kPreExplosionState = "step_warning_pre_explosion";

    /// <summary>With this many steps left or fewer, it warns.</summary>
    public const int kWarningSteps = 2;

    private const float kOutOfSightY = -20;

    public Node root = null!;
    public SpriteRenderer sp_bomb = null!;
    public SpriteRenderer sp_warningMask = null!;
    public SpriteRenderer sp_selectedMask = null!;
    public Text lb_step = null!;
    public Node bombSparkEff = null!;
    public BaseEffect bombIncreaseStepEff = null!;
    public RopeHandle? ropeHandle;

    private Sprite? m_Bomb_Normal;
    private Sprite? m_Bomb_Highlight;
    private ClipAnimator m_Anim = null!;
    private bool m_IsDrop;

    /// <summary>
    /// Null without a handle or a rope, and also once the rope is due to be freed.
    /// </summary>
    private RopeObject? LiveRope => ropeHandle?.ropeObj is { isWillFree: false } rope ? rope : null;

    /// <summary>False, with -1, when its rope has no limit. Steps added to the whole level do not count.</summary>
    public bool TryGetRemainStep(out int remainStep)
    {
        var runtimeData = RopeController.Instance.runtimeData;
        int limit = ropeHandle is null ? -1 : runtimeData.GetRopeStepLimitCount(ropeHandle.ropeObj.sortID);
        // A limit of 5 leaves 2 after 3 steps, and 0 rather than -2 after 7, so that -1 can only
        // mean no limit.
        remainStep = limit == -1 ? -1 : Math.Max(0, limit - runtimeData.currentStepCount);
        return limit != -1;
    }

    public void RefreshStepShow()
    {
        if (!TryGetRemainStep(out int remainStep))
            return;
        lb_step.Value = $"{remainStep}";
        m_Anim.SetInt(kRemainStepParameter, remainStep);
        // The handle cannot be null here, because TryGetRemainStep returns false without one.
        GameResponse.Rope.onRopeBombRemainStepRefresh?.Invoke(
            new() { ropeID = ropeHandle!.ropeObj.ropeID, remainStep = remainStep });
    }

    public void RefreshSelectedMode(bool isSelected)
    {
        // Selecting a bomb with 3 or more steps left changes nothing, while at 2 or fewer the
        // selected mask replaces the warning mask. Deselecting has no such threshold and puts the
        // warning mask back at any count.
        if (!TryGetRemainStep(out int remainStep) || (isSelected && remainStep > kWarningSteps))
            return;
        sp_warningMask.Node.SetActive(!isSelected);
        sp_selectedMask.Node.SetActive(isSelected);
    }

    public void SetBombSparkEffActive(bool active) => bombSparkEff.SetActive(active);

    public void SetHightlight(bool isHighlight) => sp_bomb.Sprite = isHighlight ? m_Bomb_Highlight : m_Bomb_Normal;

    public void PlayBombIncreaseStepEff() => bombIncreaseStepEff.Play();

    /// <summary>Throws it off the handle and out of sight.</summary>
    public void RemoveTween()
    {
        Detach();
        _ThrowTween();
    }

    public void RemoveImmediate() => Node.Destroy();

    /// <summary>Flies to the middle of the screen and blows up; <paramref name="onFinish"/> runs a second later.</summary>
    public void LoseExplosionAnim(Action? onFinish) => StartRoutine(_DoLoseExplosionAnim(onFinish));

    protected override void OnCreate()
    {
        m_Bomb_Normal = SceneSprites.Load("boom_icon");
        m_Bomb_Highlight = SceneSprites.Load("boom_pre_icon");
        m_Anim = Node.Get<ClipAnimator>()!;
        GameResponse.Rope.onRopeHandlePickUp += OnRopeHandlePickUp;
        GameResponse.Rope.onRopeHandlePutDown += OnRopeHandlePutDown;
        GameResponse.Rope.onRopeStepLimitCountChanged += OnRopeStepLimitCountChanged;
    }

    protected override void OnUpdate()
    {
        // Only a thrown bomb is removed by its height.
        if (m_IsDrop && Node.Position.Y < kOutOfSightY)
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        // The events outlive the bomb, and would go on calling it after its node is destroyed.
        GameResponse.Rope.onRopeHandlePickUp -= OnRopeHandlePickUp;
        GameResponse.Rope.onRopeHandlePutDown -= OnRopeHandlePutDown;
        GameResponse.Rope.onRopeStepLimitCountChanged -= OnRopeStepLimitCountChanged;
    }

    private void OnRopeHandlePickUp(RopeHandlePickUpArgs args)
    {
        if (LiveRope?.ropeID == args.ropeID)
            RefreshSelectedMode(true);
    }

    private void OnRopeHandlePutDown(RopeHandlePutdownArgs args)
    {
        if (LiveRope is not { } rope)
            return;
        // Not limited to this bomb's own rope: all limits are measured against the one step count,
        // so a finished move of any rope can change what is left.
        if (args.isMoveEnd)
            RefreshStepShow();

        // When a tap on another handle lowers this one, the notice names the other.
        if (args.ropeID == rope.ropeID || !rope.ropeHandle.IsPickUp)
            RefreshSelectedMode(false);
    }

    private void OnRopeStepLimitCountChanged(RopeStepLimitCountChangedArgs args)
    {
        if (args.type == RopeStepLimitCountChangedArgs.ChangeType.Increase)
            PlayBombIncreaseStepEff();
        RefreshStepShow();
    }

    private void Detach()
    {
        // Keeping the world position stops the bomb from jumping as it leaves its parent. From
        // here on it no longer follows the handle, and RopeHandle.Bomb, which searches below the
        // handle, does not find it.
        Node.SetParent(null, keepWorldPosition: true);
        SortingLayerModifiler.SetAllUnder(Node, SortingLayerDefine.Foreground2);
    }

    private void _ThrowTween()
    {
        // It flies up and to the right before gravity pulls it down, and turns one and a half
        // times if it starts upright.
        Node.Add(new ThrownBody { GravityScale = 6, Velocity = new Vector2(13, 16) });
        Node.TweenRotation(-540, 1.2f).From(Node.LocalAngle).Eased(Ease.Linear);
        // From now on OnUpdate watches for the bomb to fall below the view and destroys it.
        m_IsDrop = true;
        GameSoundHelp.PlaySound2D("bomb_throw");
    }

    private IEnumerator _DoLoseExplosionAnim(Action? onFinish)
    {
        Detach();
        m_Anim.SetTrigger(kPreExplosionTrigger);
        yield return Wait.Seconds(0.3f);
        // The state is checked along with the time, because until the animator has switched, the
        // time belongs to the state before.
        while (m_Anim.State != kPreExplosionState || m_Anim.NormalizedTime <= 0.99f)
            yield return null;
        yield return Wait.Seconds(0.05f);

        var middle = InputUtil.ViewportToBoard(new Vector2(0.5f)) with { Z = Node.Position.Z };
        // The move ends at 0.5 seconds and the growth at 0.65, when Explode destroys the node. The
        // last second is therefore timed by CoroutineController and not by a routine of this
        // component.
        Tween.Sequence().Eased(Ease.Linear)
            .At(0, Node.TweenPosition(middle, 0.5f).From(Node.Position))
            .At(0, Node.TweenScale(Node.LocalScale * 2, 0.65f).From(Node.LocalScale))
            .At(0.65f, Explode)
            .OnComplete(() => CoroutineController.DelayDoAction(1, onFinish));
    }

    private void Explode()
    {
        // The effect is played on its own at the bomb's position, which has to be read before the
        // node goes.
        EffController.Instance.PlayRopeBombExplosionEff(Node.Position);
        GameSoundHelp.PlaySound2D("explode");
        Node.Destroy();
    }
}
