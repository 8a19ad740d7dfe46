using System.Globalization;
using Hueknot.Engine.Platform;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Utilities;
using Hueknot.Game;

namespace Hueknot.Screens.Widgets;

/// <summary>Sets the label on its node from the language table, and again when the table has been reloaded.</summary>
public class LocalizationAgent : Component
{
    public string textKey = "";

    /// <summary>Takes the key from the label's own text when the component is created.</summary>
    public bool useTextContentForKey;

    public bool doOnAwake;
    public UITextTools.TextStyle textStyle;
    public string? prefix = "";
    public string? suffix = "";
    public string[]? param;

    /// <summary>In Chinese, where a line may break anywhere else, keeps it from breaking at spaces.</summary>
    public bool m_replaceSpace;

    /// <summary>Called after every attempt to change the text.</summary>
    public Action? m_onStrChangeAct;

    private Text? m_Label;
    private bool m_IsInit;

    public static string GetText(string key) => DataHelper.GetLocalizationText(key);

    public void SetText(string textKey, params string[]? args) => SetText(null, textKey, null, args);

    /// <summary>An empty key leaves the label as it is.</summary>
    public virtual void SetText(string? prefix, string textKey, string? suffix, string[]? args)
    {
        (this.prefix, this.textKey, this.suffix, param) = (prefix, textKey, suffix, args);
        CheckInit();
        if (m_Label is null)
            return;
        if (GetText(textKey) is { Length: > 0 } text)
            m_Label.Value = Dress(prefix + text + suffix);
        m_onStrChangeAct?.Invoke();
    }

    public void DoLocalization()
    {
        if (!string.IsNullOrEmpty(textKey))
            SetText(prefix, textKey, suffix, param);
    }

    protected override void OnCreate()
    {
        CheckInit();

        // Only a component that was created hears of its destruction, so no other may subscribe.
        GameResponse.NetLoad.onAfterFinishLoadLanguageConfig += OnLanguageLoaded;
        if (useTextContentForKey && textKey.Length == 0 && m_Label is not null)
            textKey = m_Label.Value;
        if (doOnAwake)
            DoLocalization();
    }

    protected override void OnDestroy() => GameResponse.NetLoad.onAfterFinishLoadLanguageConfig -= OnLanguageLoaded;

    private void OnLanguageLoaded(FinishLoadLanguageConfigArgs args) => DoLocalization();

    private void CheckInit()
    {
        if (m_IsInit)
            return;
        m_IsInit = true;
        m_Label = Node.Get<Text>();
        Node.Get<AutoFontSizeCtrl>()?.CallInit();
    }

    private string Dress(string text)
    {
        if (m_replaceSpace
            && DataHelper.GetCurrentLanguage() is DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional)
            text = text.Replace(' ', '\u00A0');
        if (param is { Length: > 0 })
            text = string.Format(CultureInfo.InvariantCulture, text, param);
        return UITextTools.AddStyleSymbol(text, textStyle);
    }
}

/// <summary>Sets any label by its key in the language table. A missing label is passed over.</summary>
public static class LocalizationMethodExtends
{
    public static void SetLocalizationText(this Text? text, string textKey, bool replaySpace)
    {
        AgentOf(text)?.m_replaceSpace = replaySpace;
        AgentOf(text)?.SetText(textKey);
    }

    public static void SetLocalizationText(this Text? text, string textKey, params string[]? args) =>
        AgentOf(text)?.SetText(textKey, args);

    public static void SetLocalizationText(this Text? text, string? prefix, string textKey, string? suffix, string[]? args) =>
        AgentOf(text)?.SetText(prefix, textKey, suffix, args);

    private static LocalizationAgent? AgentOf(Text? text) => text.OrNull()?.Node.GetOrAdd<LocalizationAgent>();
}
