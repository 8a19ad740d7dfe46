using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Utilities;
using Hueknot.Game;

namespace Hueknot.Framework.Windows;

/// <summary>
/// The animations with which windows open and close. Those of pop-ups run on real time, the others on game time.
/// </summary>
public static partial class UITweenHelper
{
    private const float kSlideTime = 0.3f;

    private static readonly Vector3 s_Overshoot = new(0.1f, 0.1f, 0);

    private static float ScreenWidth => UIManager.Instance.GetCanvasActiveSize().X;

    public static void PopupOpen(Node bg, Action? onComplete, string? soundName) =>
        PopupOpen(bg, null, 0.6f, onComplete, soundName);

    /// <summary>Pops <paramref name="bg"/> up to full size, fading it in if it has a <see cref="GraphicGroup"/>.</summary>
    public static void PopupOpen(Node bg, Graphic? bgMask, float bgMaskAlpha, Action? onComplete, string? soundName)
    {
        GameSoundHelp.PlaySound2D(soundName);
        bg.LocalScale = new Vector3(0.7f);
        Sequence sequence = PopupSequence(bg).At(0, bg.TweenScale(1, 0.25f).Eased(Ease.OutBack));
        if (bg.Get<GraphicGroup>() is { } group)
        {
            group.Alpha = 0;
            sequence.At(0, group.TweenAlpha(1, 0.21f).Eased(Ease.OutCubic));
        }
        if (bgMask != null)
        {
            bgMask.SetAlpha(0);
            sequence.At(0, bgMask.TweenAlpha(bgMaskAlpha, 0.21f).Eased(Ease.OutCubic));
        }
        sequence.OnComplete(onComplete);
    }

    public static void PopupClose(Node bg, Action? onComplete) => PopupClose(bg, null, onComplete);

    /// <summary>Leaves <paramref name="bg"/> at full size, but faded out like the mask.</summary>
    public static void PopupClose(Node bg, Graphic? bgMask, Action? onComplete)
    {
        Sequence sequence = PopupSequence(bg).At(0, bg.TweenScale(0.85f, 0.25f).Eased(Ease.InBack));
        if (bg.Get<GraphicGroup>() is { } group)
            sequence.At(0.08f, group.TweenAlpha(0, 0.17f).Eased(Ease.InCubic));
        if (bgMask != null)
            sequence.At(0.08f, bgMask.TweenAlpha(0, 0.17f).Eased(Ease.InCubic));
        sequence.OnComplete(() => bg.LocalScale = Vector3.One).OnComplete(onComplete);
    }

    public static void PopupOpen2(Node bg, Action? onComplete, string? soundName) => PopupOpen2(bg, null, onComplete, soundName);

    /// <summary>
    /// Activates <paramref name="bg"/> and swells it past its scale and back, while the mask fades in to its own alpha.
    /// </summary>
    public static void PopupOpen2(Node bg, Graphic? bgMask, Action? onComplete, string? soundName)
    {
        GameSoundHelp.PlaySound2D(soundName);
        bg.SetActive(true);
        Vector3 scale = bg.LocalScale;
        bg.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Sequence sequence = PopupSequence(bg).Eased(Ease.InOutSine)
            .At(0, bg.TweenScale(scale + s_Overshoot, 0.3f))
            .At(0.3f, bg.TweenScale(scale, 0.2f));
        if (bgMask != null)
        {
            sequence.At(0, bgMask.TweenAlpha(bgMask.GetAlpha(), 0.3f));
            bgMask.SetAlpha(0);
        }
        sequence.OnComplete(onComplete);
    }

    public static void PopupClose2(Node bg, Action? onComplete) => PopupClose2(bg, null, onComplete);

    /// <summary>Leaves <paramref name="bg"/> inactive, with its scale and the mask's alpha as they were.</summary>
    public static void PopupClose2(Node bg, Graphic? bgMask, Action? onComplete)
    {
        Vector3 scale = bg.LocalScale;
        float alpha = bgMask.GetAlpha();
        Sequence sequence = PopupSequence(bg).Eased(Ease.InOutSine)
            .At(0, bg.TweenScale(scale + s_Overshoot, 0.2f))
            .At(0.2f, bg.TweenScale(Vector3.UnitZ, 0.3f));
        if (bgMask != null)
            sequence.At(0.08f, bgMask.TweenAlpha(0, 0.42f));
        sequence.OnComplete(() =>
        {
            bg.SetActive(false);
            bg.LocalScale = scale;
            bgMask.SetAlpha(alpha);
            onComplete?.Invoke();
        });
    }

    public static void ScreenLeftToCenter(Node transform, Action? onFinish) => Slide(transform, -ScreenWidth, 0, onFinish);

    public static void ScreenRightToCenter(Node transform, Action? onFinish) => Slide(transform, ScreenWidth, 0, onFinish);

    /// <summary>The node is back in the centre once <paramref name="onFinish"/> has run.</summary>
    public static void ScreenCenterToLeft(Node transform, Action? onFinish) =>
        Slide(transform, 0, -ScreenWidth, onFinish + (() => transform.SetLocalPositionX(0)));

    /// <inheritdoc cref="ScreenCenterToLeft"/>
    public static void ScreenCenterToRight(Node transform, Action? onFinish) =>
        Slide(transform, 0, ScreenWidth, onFinish + (() => transform.SetLocalPositionX(0)));

    /// <summary>The endless, slow pulse of a button that asks to be pressed.</summary>
    public static Tween Breathe(Node face) =>
        face.TweenScale(new Vector3(0.97f, 1.07f, 1), 0.75f).From(Vector3.One).Eased(Ease.InOutSine).BackAndForth().Forever();

    private static Sequence PopupSequence(Node bg) => Tween.Sequence().Unscaled().OwnedBy(bg);

    private static void Slide(Node node, float from, float to, Action? onFinish)
    {
        node.SetLocalPositionX(from);
        node.TweenLocalX(to, kSlideTime).OnComplete(onFinish);
    }
}
