using Hueknot.Engine.UI;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Challenge.LevelList;

/// <summary>A list's background that stands still and scrolls the repeating texture of the image on its node.</summary>
public sealed class ChallengeListBgComp : BaseUIComponent
{
    /// <summary>What stands at the foot of the list, and sinks out of sight as it scrolls.</summary>
    public NodeRect movePanel = null!;

    /// <summary>One repeat, in canvas units. Zero takes the texture's size.</summary>
    public Vector2 texSize;

    private TextureImage Image => Node.Get<TextureImage>()!;

    public void OnScrollIng(float bottomDistance)
    {
        movePanel.AnchoredPosition = movePanel.AnchoredPosition with { Y = -MathF.Max(0, bottomDistance) };
        Image.UvRect = new Rect(new Vector2(0, bottomDistance % texSize.Y / texSize.Y), Image.UvRect.Size);
    }

    protected override void OnInit()
    {
        if (texSize == Vector2.Zero && Image.Texture is { } texture)
            texSize = new Vector2(texture.Width, texture.Height);
        Image.UvRect = new Rect(Vector2.Zero, rectTransform.Size / texSize);
    }
}
