using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Controls;

/// <summary>Gives an image another sprite and scale while it is selected.</summary>
public sealed class UISpriteState : Component
{
    /// <summary>The image on this node unless set.</summary>
    public Image? targetSprite;

    public Sprite? sprite_Selected;
    public Vector3 scale_selected = Vector3.One;

    private (Sprite? Sprite, Vector3 Scale)? m_Normal;

    public bool IsSelect
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if ((targetSprite ??= Node.Get<Image>()) is not { } image)
                return;
            m_Normal ??= (image.Sprite, image.Node.LocalScale);
            (image.Sprite, image.Node.LocalScale) = value ? (sprite_Selected, scale_selected) : m_Normal.Value;
        }
    }
}
