using Hueknot.Engine.Rendering;
using Hueknot.Rope.Objects;

namespace Hueknot.Rope.Slots;

/// <summary>A tap, in which a rope's fixed end sits. Its id is that rope's sort id.</summary>
public sealed class PinSlot : Slot
{
    public SpriteRenderer switchSpriteRenderer = null!;
    public RopeColorStyle colorStyle;
    public RopePin? activePin;

    /// <summary>Also opens the tap again: a replayed level keeps its row, in which the freed ropes' taps were shut.</summary>
    public void SetColorStyle(RopeColorStyle style)
    {
        switchSpriteRenderer.Node.LocalAngle = 0;
        colorStyle = style;
        RefreshTexture();
    }

    public void RefreshTexture() => switchSpriteRenderer.Sprite = SceneSprites.Load("swich_", colorStyle, "_pic");

    public void SetTintColor(Color color)
    {
        foreach (var renderer in Node.GetAllInChildren<SpriteRenderer>())
            renderer.Color = color;
    }

    protected override void OnDestroy()
    {
        if (activePin?.currentSlot == this)
            activePin.currentSlot = null;
    }
}
