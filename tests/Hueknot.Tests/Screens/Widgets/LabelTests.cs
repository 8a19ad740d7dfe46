/*
 * Covers the text widgets: localized labels, their shadows and the progress bar caption. The tests
 * share m_Label, which is attached to a different set of components each time. Those that look up
 * text call StartIn first, because the language has to be set before the data manager is used.
 */
using Hueknot.Data;
using Hueknot.Engine.Platform;
using Hueknot.Engine.UI;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Framework.Utilities;
using Hueknot.Screens.Widgets;

namespace Hueknot.Tests.Screens.Widgets;

public class LabelTests : WidgetTest
{
    /// <summary>
    /// Differs from the English text only by the missing full stop, which is what tells a looked-up
    /// label from an untouched one.
    /// </summary>
    private const string Key = "Add 3 moves to keep playing";
    private const string English = "Add 3 moves to keep playing.";

    private readonly Text m_Label = new();

    [IsolatedFact]
    public void AKeyIsLookedUpDressedAndRepeatedWhenTheTableReloads()
    {
        StartIn(DeviceLanguage.Thai);
        m_Label.Value = Key;
        var agent = new LocalizationAgent { useTextContentForKey = true, doOnAwake = true };
        var sizes = new AutoFontSizeCtrl
            { m_languageStructList = [new(DeviceLanguage.German, 20), new(DeviceLanguage.Thai, 33)] };
        Place(500, 100, m_Label, agent, sizes);
        Assert.Equal((English, 33), (m_Label.Value, m_Label.FontSize));

        m_Label.SetLocalizationText("");
        Assert.Equal(English, m_Label.Value);

        agent.textStyle = UITextTools.TextStyle.b;
        m_Label.SetLocalizationText("(", "Level {0}", ")", ["24"]);
        // Blanking the label first shows that the reload rebuilds the text from the remembered
        // key, affixes and arguments, not from what the label holds.
        m_Label.Value = "";
        GameResponse.NetLoad.onAfterFinishLoadLanguageConfig?.Invoke(new());
        Assert.Equal("<b>(Level 24)</b>", m_Label.Value);

        m_Label.SetLocalizationText("{0} {1} {2}", "a", "b", "c");
        Assert.Equal("<b>a b c</b>", m_Label.Value);
        // The agent was the sole subscriber, so the event falls back to null once it lets go.
        agent.DestroyNow();
        Assert.Null(GameResponse.NetLoad.onAfterFinishLoadLanguageConfig);
    }

    [IsolatedTheory]
    [InlineData(DeviceLanguage.ChineseTraditional, "no\u00A0entry")]
    [InlineData(DeviceLanguage.English, "no entry")]
    public void SpacesAreReplacedOnlyInChinese(DeviceLanguage language, string expected)
    {
        StartIn(language);
        Place(500, 100, m_Label);
        m_Label.SetLocalizationText("no entry", replaySpace: true);
        Assert.Equal(expected, m_Label.Value);
    }

    [IsolatedFact]
    public void AShadowGetsItsOwnColourBackEvenIfItWasGreyedBeforeItWasShown()
    {
        var original = new Color(0.1f, 0.5f, 0.2f, 0.7f);
        var node = new Node("Label").With(m_Label)
            .With(new TextShadow { Color = original }, out var shadow).With(new UIShadowTextComp_New(), out var label);
        // Both calls come before the node joins the tree. The shadow's own colour must be
        // remembered before grey overwrites it, or turning grey off later would have nothing to
        // restore.
        label.SetText(Key);
        label.SetShadowGray(true);
        Place(0, 0).AddChild(node);
        Assert.Equal((Key, label.grayColor), (m_Label.Value, shadow.Color));

        label.SetShadowGray(false);
        Assert.Equal(original, shadow.Color);
    }

    [IsolatedFact]
    public void AProgressBarRevealsItsShareAndCaptionsIt()
    {
        var bar = new ProgressBar { img_backBar = new Image(), img_frontBar = new Image(), lb_percent = m_Label };
        Place(400, 40, bar.img_backBar, bar);
        bar.mask = Place(10, 40, new Clip()).Rect;
        Place(10, 40, bar.img_frontBar);
        bar.Init();

        // The percentage is cut, not rounded: 25.9 becomes 25%. With 3 of 4 the mask takes 300 of
        // the bar's 400 units, and 0 of 0 gives an empty bar instead of a division error.
        bar.SetProgress(0.259f);
        Assert.Equal("25%", m_Label.Value);
        bar.SetProgress(3, 4);
        Assert.Equal((300, "3/4"), (bar.mask.Width, m_Label.Value));
        bar.SetProgress(0, 0);
        Assert.Equal(0, bar.mask.Width);
    }

    private static void StartIn(DeviceLanguage language)
    {
        SystemFacts.Language = language;
        YTools.Init();
        _ = DataManager.Instance;
    }
}
