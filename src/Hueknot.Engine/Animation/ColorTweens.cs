namespace Hueknot.Engine.Animation;

/// <summary>A component with an opacity that tweens and clips can change.</summary>
public interface IFading
{
    float Alpha { get; set; }
}

/// <summary>A component with a colour that tweens and clips can change.</summary>
public interface ITinted : IFading
{
    Color Color { get; set; }

    float IFading.Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
}

/// <summary>Fades of graphics, groups and sprites. Each is killed when its component is destroyed.</summary>
public static class ColorTweens
{
    public static Tween<float> TweenAlpha<T>(this T target, float to, float seconds) where T : Component, IFading =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, to, seconds).OwnedBy(target);
}
