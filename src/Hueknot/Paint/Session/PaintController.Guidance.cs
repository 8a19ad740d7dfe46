/*
 * Guides the player by changing the picture's material and moving the view. Showing a highlight
 * has the paint processor mark the group, switches a shader keyword on, may start a blink tween
 * and then raises an event. Changes that must be seen at once go through RaiseMaterialChanged,
 * which has the picture redrawn. Focusing works through dragCtrl, and hints are passed to the
 * PaintHint on the node.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Paint.Model;
using Hueknot.Paint.View;
using ChangeType = Hueknot.Framework.Events.HighlightRoomGroupChangedArgs.ChangeType;

namespace Hueknot.Paint.Session;

// Showing a player who paints by hand where to go next: the highlight, focusing and hints.
public sealed partial class PaintController
{
    private const string kHighlightKeyword = "PIC_HIGHLIGHT";
    private const string kBlinkFactor = "_HighlightBlinkFactor";
    private const int kBlinkLaps = 3;

    private Tween? m_HighlightTween;

    /// <summary>The patterns that <see cref="SetHighlightTexture"/> chooses from.</summary>
    public Texture[] highlightTextures = [];

    public bool useBlink = true;
    public float blinkTime = 0.28f;

    public void ShowHighlightRoomGroup(int groupID, bool isNewGroup)
    {
        if (CurrentState != State.Ready)
            return;

        // For the same group the processor's earlier highlight is reused; the keyword still has to
        // be set again, since hiding switches it off.
        if (isNewGroup)
            m_PaintProcessor.ShowHighlightRoomGroup(groupID);
        currentPicMaterial.SetKeyword(kHighlightKeyword, true);
        RaiseMaterialChanged();
        // Called whatever the blink setting is, so a group counts as seen even if it did not
        // blink.
        m_PaintRuntimeData.OnHighlightRoomGroup(groupID, out bool already);
        // Going from group 4 to 5 and back to 4 blinks again under EveryTimeNotSame, but not under
        // Once, where "already" is true by then.
        bool blinks = PaintSetting.roomGroupHighlightBlinkType switch
        {
            RoomGroupHighlightBlinkType.EveryTime => true,
            RoomGroupHighlightBlinkType.EveryTimeNotSame => isNewGroup,
            RoomGroupHighlightBlinkType.Once => isNewGroup && !already,
            _ => false,
        };
        if (useBlink && blinks)
        {
            // An earlier blink has to end first, or two tweens would write the same factor in
            // turn.
            StopBlinking();
            // Rounding turns the smooth ramp into a hard switch: 0.3 becomes 0 and 0.7 becomes 1.
            m_HighlightTween = Tween.Value(0, 1, blinkTime, factor => SetBlinkFactor(MathF.Round(factor)))
                .BackAndForth().Eased(Ease.Linear).Repeat(kBlinkLaps).OwnedBy(this);
        }

        GameResponse.Paint.onHighlightRoomGroupChanged?.Invoke(new() { groupID = groupID, type = ChangeType.Show });
    }

    public void HideHighlightRoomGroup()
    {
        m_PaintProcessor.HideHighlightRoomGroup();
        currentPicMaterial.SetKeyword(kHighlightKeyword, false);
        GameResponse.Paint.onHighlightRoomGroupChanged?.Invoke(new() { groupID = -1, type = ChangeType.Hide });
    }

    public void SetHighlightTexture(string name)
    {
        // An unknown name keeps the current pattern and causes no redraw.
        if (Array.Find(highlightTextures, texture => texture.Name == name) is not { } pattern)
            return;

        currentPicMaterial.Set("_HighlightTexSample", pattern);
        RaiseMaterialChanged();
    }

    public void SetHighlightTextureColor(Color color)
    {
        currentPicMaterial.Set("_HighlightTintColor", color);
        RaiseMaterialChanged();
    }

    public bool CanFocusRoom() => CurrentState == State.Ready && !dragCtrl.IsInTweening;

    /// <summary>Zooms in on the room, the more the smaller it is. False when the view cannot move now.</summary>
    public bool FocusRoom(Room? room, Action? onFinish)
    {
        if (room is null || !CanFocusRoom())
            return false;

        // The picture cannot be null here: CanFocusRoom demands the Ready state, which _DoOpen
        // sets only after the picture is there.
        var (gx, gy) = m_PaintTextureData!.GetLabelPoint(room);
        dragCtrl.TweenFocusWithFactor(GridPosToLocalPos(gx, gy), room.centerGridRadius, onFinish);
        return true;
    }

    public bool CanHint() => GetCanHintState() == CanHintState.Can;

    public CanHintState GetCanHintState() => Node.Get<PaintHint>()?.GetCanHintState() ?? CanHintState.Cannot;

    public void PlayHintEffectOnLastHintRoom() => Node.Get<PaintHint>()?.PlayHintEffectOnLastHintRoom();

    /// <summary>
    /// A keyword or value on the material affects the whole picture, so all tiles are marked stale
    /// before the listeners are told to redraw.
    /// </summary>
    private void RaiseMaterialChanged()
    {
        StaleTiles.AddAll();
        onPicRenderUpdate?.Invoke();
    }

    private void StopBlinking()
    {
        m_HighlightTween?.Kill();
        m_HighlightTween = null;
        currentPicMaterial.Set(kBlinkFactor, 1);
    }

    private void SetBlinkFactor(float factor)
    {
        // The tween reports far more often than the rounded factor flips. Without this check each
        // report would redraw every tile.
        if (currentPicMaterial.GetFloat(kBlinkFactor) == factor)
            return;

        currentPicMaterial.Set(kBlinkFactor, factor);
        RaiseMaterialChanged();
    }
}
