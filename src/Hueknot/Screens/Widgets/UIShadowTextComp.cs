using Hueknot.Engine.UI;

namespace Hueknot.Screens.Widgets;

/// <summary>A label whose shadow can be greyed while its button is disabled.</summary>
public abstract class ShadowedLabel : Component
{
    public Color grayColor = new Color32(92, 94, 92);

    /// <summary>A label with a <see cref="LocalizationAgent"/> takes the value as a key, any other as its text.</summary>
    protected static void Write(Text? label, string key)
    {
        if (label?.Node.Get<LocalizationAgent>() is { } agent)
            agent.SetText(key);
        else
            label?.Value = key;
    }
}

/// <summary>Drives the label and the <see cref="TextShadow"/> on its own node.</summary>
public sealed class UIShadowTextComp_New : ShadowedLabel
{
    private Color? orgin_shadowTxt_color;

    private TextShadow? Shadow => Node.Get<TextShadow>();

    public Text GetText() => Node.Get<Text>()!;

    public void SetText(string key) => Write(GetText(), key);

    public void SetShadowColor(Color color)
    {
        CheckInit();
        Shadow?.Color = color;
    }

    public void SetShadowGray(bool gray) => SetShadowColor(gray ? grayColor : CheckInit());

    protected override void OnCreate() => CheckInit();

    private Color CheckInit() => orgin_shadowTxt_color ??= Shadow?.Color ?? Color.White;
}

/// <summary>Drives two labels, one the shadow of the other.</summary>
public sealed class UIShadowTextComp : ShadowedLabel
{
    public Text? shadowText;
    public Text realText = null!;

    private Color? orgin_shadowTxt_color;

    public void SetText(string key)
    {
        Write(shadowText, key);
        Write(realText, key);
    }

    public void SetGray(bool gray)
    {
        var original = CheckInit();
        shadowText?.Color = gray ? grayColor : original;
    }

    public void SetFontSize(int size)
    {
        realText.FontSize = size;
        shadowText?.FontSize = size;
    }

    protected override void OnCreate() => CheckInit();

    private Color CheckInit() => orgin_shadowTxt_color ??= shadowText?.Color ?? Color.White;
}
