using Hueknot.Engine.UI;

namespace Hueknot.Framework.Fitting;

/// <summary>Keeps the words of the text on its node together, by turning its spaces into no-break spaces.</summary>
public sealed class UITextSpaceCharacterAdaptor : Component
{
    public const string kno_breaking_space = "\u00A0";

    private Text? m_Text;

    protected override void OnCreate()
    {
        m_Text = Node.Get<Text>();
        m_Text?.Changed += ReplaceSpaces;
    }

    protected override void OnDestroy() => m_Text?.Changed -= ReplaceSpaces;

    private void ReplaceSpaces()
    {
        if (Enabled)
            m_Text?.Value = m_Text.Value.Replace(" ", kno_breaking_space);
    }
}
