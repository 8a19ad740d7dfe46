/*
 * Carries one end of a rope between handle slots. PickUp raises it by pickUpOffset, MoveTowardsX
 * drags it sideways, TweenToSlot glides it to another slot and PutDown lowers it. IsPickUp decides
 * whether a lift or a lowering has anything to do, and whether a glide stays raised. SetSlot keeps
 * the link between handle and slot in both directions, and the running tweens are held in fields
 * so that OnRopeDestroy can stop them.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope.Objects;

/// <summary>The end of a rope that the player lifts, moves and puts down.</summary>
public sealed class RopeHandle : Component
{
    private const float kLiftSeconds = 0.06f;

    /// <summary>How far past the outer slots it can be dragged.</summary>
    private const float kDragMargin = 0.6f;

    /// <summary>The bolt.</summary>
    public SpriteRenderer handleSpriteRenderer = null!;

    /// <summary>The gem on the bolt.</summary>
    public SpriteRenderer handleSpriteRenderer2 = null!;

    public RopeObject ropeObj = null!;
    public HandleSlot? currentSlot;
    public Node handleBombRoot = null!;
    public Node gemPosObj = null!;
    public Vector3 pickUpOffset = new(0, 0.5f, -1);

    /// <summary>In world units a second.</summary>
    public float dragMoveSpeed = 15;

    private Vector3 m_LastPosOnPickUp;
    private Sprite? m_Sprite_Normal;
    private Sprite? m_Sprite_Highlight;
    private (SpriteSortingInfo bolt, SpriteSortingInfo gem) m_RestingOrder;
    private Tween? m_MoveToSlotTween;
    private Tween? m_PickUpTween;
    private Tween? m_PutDownTween;

    public bool IsPickUp { get; private set; }

    /// <summary>The bomb that it still carries.</summary>
    public RopeHandleBomb? Bomb => Node.GetInChildren<RopeHandleBomb>(includeInactive: true);

    public void InitData(Vector3 pickUpOffset) => this.pickUpOffset = pickUpOffset;

    public void SetSlot(HandleSlot? slot, bool applyPos)
    {
        if (slot is null)
            return;
        // The old slot is released before the new one is claimed. In the other order, setting the
        // slot that it already has would leave that slot empty.
        currentSlot?.activeHandle = null;
        currentSlot = slot;
        slot.activeHandle = this;
        if (applyPos)
            SetPositionXY(slot.GetSlotPos());
    }

    /// <summary>
    /// Z stays as it is, because it holds the depth of the lift.
    /// </summary>
    public void SetPositionXY(Vector3 pos) => Node.Position = pos with { Z = Node.Position.Z };

    public void SetPositionX(Vector3 pos) => Node.Position = Node.Position with { X = pos.X };

    public void ResetPositionX()
    {
        if (currentSlot is not null)
            SetPositionX(currentSlot.GetSlotPos());
    }

    public void MoveTowardsX(Vector3 target, float deltaTime)
    {
        float reach = dragMoveSpeed * deltaTime;
        // The step is limited first and the range last, so the range wins. At speed 15 and 0.02
        // seconds a step is at most 0.3; with outer slots at -2.25 and 2.25, x stays within -2.85
        // and 2.85. Without a slot range only the speed limits it.
        target.X = Math.Clamp(target.X, Node.Position.X - reach, Node.Position.X + reach);
        Vector3 first = default, last = default;
        if (Facade.sceneController.GetHandleSlotMinMaxPos(ref first, ref last))
            target.X = Scalar.Clamp(target.X, first.X - kDragMargin, last.X + kDragMargin);
        SetPositionX(target);
    }

    /// <summary>Glides to <paramref name="slot"/>. The handle belongs to its old slot until it arrives.</summary>
    public void TweenToSlot(HandleSlot? slot, Action? onFinish)
    {
        // Without a slot nothing moves and onFinish does not run.
        if (slot is null)
            return;

        // A held handle glides at its lifted height. Only x and y of this target take effect,
        // since SetPositionXY keeps the depth.
        var target = slot.GetSlotPos() + (IsPickUp ? pickUpOffset : Vector3.Zero);
        float distance = MathF.Abs(Node.Position.X - target.X);
        float spacing = Facade.sceneController.GetHandleSlotLayoutSpace();
        // At a spacing of 1.5 the limits are 1.05 and 3.9: settling back within a slot takes 0.1
        // seconds, a move of one or two slots 0.2, and three or more 0.3.
        float seconds = distance < 0.7f * spacing ? 0.1f : distance < 2.6f * spacing ? 0.2f : 0.3f;
        m_MoveToSlotTween = Tween.Value(Node.Position, target, seconds, SetPositionXY).OwnedBy(this).OnComplete(() =>
        {
            // The slot changes hands before onFinish runs, so the callback already sees the new
            // one.
            SetSlot(slot, applyPos: false);
            onFinish?.Invoke();
        });
    }

    public void PickUp(Action? onFinish)
    {
        // A second lift would record the raised position as the resting one, so a held handle only
        // reports that it is done.
        if (IsPickUp)
        {
            onFinish?.Invoke();
            return;
        }
        m_LastPosOnPickUp = Node.Position;
        m_PickUpTween = Lift(isPickUp: true, Node.Position + pickUpOffset).OnComplete(onFinish);
    }

    /// <summary>Sinks where it is in x.</summary>
    public void PutDown(Action? onFinish)
    {
        // Height and depth come from the position that PickUp recorded, and x from where the
        // handle has been dragged since.
        if (IsPickUp)
            m_PutDownTween = Lift(isPickUp: false, m_LastPosOnPickUp with { X = Node.Position.X }).OnComplete(onFinish);
        else
            onFinish?.Invoke();
    }

    public void SetRenderOrder(bool isPickUp)
    {
        string? lifted = isPickUp ? SortingLayerDefine.Top : null;
        handleSpriteRenderer.SortingLayer = lifted ?? m_RestingOrder.bolt.sortingLayerName;
        handleSpriteRenderer2.SortingLayer = lifted ?? m_RestingOrder.gem.sortingLayerName;
        SortingLayerModifiler.SetAllUnder(Node, lifted);
    }

    /// <summary>
    /// Needs SetColorStyle to have run, since both gem sprites are null until then.
    /// </summary>
    public void SetHighlight(bool isHighlight, bool includeRopeBody)
    {
        handleSpriteRenderer2.Sprite = isHighlight ? m_Sprite_Highlight : m_Sprite_Normal;
        if (includeRopeBody)
            ropeObj.SetHighlight(isHighlight);
        Bomb?.SetHightlight(isHighlight);
    }

    public void SetColorStyle(RopeColorStyle style)
    {
        handleSpriteRenderer.Sprite = SceneSprites.Load("", style, "_bottom");
        handleSpriteRenderer2.Sprite = m_Sprite_Normal = SceneSprites.Load("", style, "_gem");
        m_Sprite_Highlight = SceneSprites.Load("", style, "_gem_pre");
    }

    public void OnRopeDestroy()
    {
        m_MoveToSlotTween?.Kill();
        m_PickUpTween?.Kill();
        m_PutDownTween?.Kill();
        // Another handle may have claimed the slot since, and its link must survive.
        if (currentSlot?.activeHandle == this)
            currentSlot.activeHandle = null;
    }

    /// <summary>
    /// Records the resting layers before any lift replaces them, so both renderers must be assigned
    /// by now.
    /// </summary>
    protected override void OnCreate() =>
        m_RestingOrder = (SpriteSortingInfo.Of(handleSpriteRenderer), SpriteSortingInfo.Of(handleSpriteRenderer2));

    /// <summary>
    /// State, layer and highlight change at once, before the 0.06 seconds of motion, so IsPickUp
    /// tells the direction of the move and not that it has ended.
    /// </summary>
    private Tween Lift(bool isPickUp, Vector3 target)
    {
        IsPickUp = isPickUp;
        SetRenderOrder(isPickUp);
        SetHighlight(isPickUp, includeRopeBody: true);
        return Node.TweenPosition(target, kLiftSeconds).From(Node.Position);
    }

    private readonly record struct SpriteSortingInfo(string sortingLayerName, int sortingOrder)
    {
        public static SpriteSortingInfo Of(SpriteRenderer sprite) => new(sprite.SortingLayer, sprite.SortingOrder);
    }
}
