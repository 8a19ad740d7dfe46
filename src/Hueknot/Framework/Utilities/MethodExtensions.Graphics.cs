using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Resources;

namespace Hueknot.Framework.Utilities;

public static partial class MethodExtensions
{
    public static void SetAlpha(this SpriteRenderer? renderer, float alpha) => renderer?.Color = renderer.Color.WithAlpha(alpha);

    /// <summary>Clamped to 0..1.</summary>
    public static void SetAlpha(this Graphic? graphic, float alpha) =>
        graphic?.Color = graphic.Color.WithAlpha(Scalar.Clamp01(alpha));

    public static float GetAlpha(this Graphic? graphic) => graphic?.Color.A ?? 0;

    /// <summary>Shows a sprite of the folder <paramref name="atlasName"/>, or none, and answers whether there was one.</summary>
    public static bool SetSprite(this Image? image, string? spriteName, string atlasName)
    {
        if (image == null || string.IsNullOrEmpty(spriteName))
            return false;
        image.Sprite = ResourceManager.Instance.Load<Sprite>($"UI/Atlas/{atlasName}/{spriteName}");
        return image.Sprite != null;
    }

    /// <summary>Lets it scroll only when its content does not fit.</summary>
    public static void CheckIfCanScroll(this ScrollArea scroll) =>
        scroll.Enabled = scroll.Content.Width > scroll.Viewport.Width || scroll.Content.Height > scroll.Viewport.Height;
}
