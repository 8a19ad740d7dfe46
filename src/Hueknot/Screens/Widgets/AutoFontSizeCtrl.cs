using Hueknot.Engine.Platform;
using Hueknot.Engine.UI;
using Hueknot.Game;

namespace Hueknot.Screens.Widgets;

/// <summary>The font size of a label in one language.</summary>
public readonly record struct LanguageStruct(DeviceLanguage m_language, int m_fontSize);

/// <summary>Gives a localised label its language's font size after every change of its text.</summary>
public sealed class AutoFontSizeCtrl : Component
{
    public List<LanguageStruct> m_languageStructList = [];

    private Text? m_text;

    public void CallInit()
    {
        if (m_text is not null || Node.Get<LocalizationAgent>() is not { } agent || Node.Get<Text>() is not { } text)
            return;
        m_text = text;
        agent.m_onStrChangeAct += CallSetFontSize;
    }

    public void CallSetFontSize()
    {
        var language = DataHelper.GetCurrentLanguage();
        int index = m_languageStructList.FindIndex(entry => entry.m_language == language);
        if (index >= 0)
            m_text?.FontSize = m_languageStructList[index].m_fontSize;
    }
}
