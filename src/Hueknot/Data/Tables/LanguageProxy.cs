using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Hueknot.Data.Proxies;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;

namespace Hueknot.Data.Tables;

/// <summary>The game's texts by key, in the device's language or else in English.</summary>
public class LanguageProxy : VitalDataProxy
{
    public const string kKey_GameTest_GameLanguage = "_GameTest_GameLanguage";

    private const string kTablePath = "Data/Language";

    private Dictionary<string, NetLanguageData> m_BuiltinLanguageDic = [];
    private DeviceLanguage m_CurrentLanguate = DeviceLanguage.English;

    public DeviceLanguage currentLanguage => m_CurrentLanguate;

    /// <summary>Consulted ahead of the built-in table.</summary>
    public LanguageSaveData? saveData { get; set; }

    /// <summary>Reads the table at once, so that the start-up screen has its texts.</summary>
    public void Init()
    {
        m_CurrentLanguate = SystemFacts.Language;
        LoadBuiltinLanguage();
    }

    public override void Load() => m_IsDone = true;

    [return: NotNullIfNotNull(nameof(key))]
    public string? GetText(string? key) => GetText(key, m_CurrentLanguate);

    /// <summary>A key without a text stands for itself. A backslash followed by n becomes a line break.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public string? GetText(string? key, DeviceLanguage language) =>
        key is null ? null : (Find(key, language) ?? Find(key, DeviceLanguage.English) ?? key).Replace(@"\n", "\n");

    /// <summary>A name that is no language counts as English.</summary>
    public static DeviceLanguage __ConvertStringToSystemLanguage(string name) =>
        Enum.GetNames<DeviceLanguage>().Contains(name) ? Enum.Parse<DeviceLanguage>(name) : DeviceLanguage.English;

    private string? Find(string key, DeviceLanguage language)
    {
        string name = language.ToString();
        return saveData?.languageDic.GetValueOrDefault(name)?.dic.GetValueOrDefault(key)
            ?? m_BuiltinLanguageDic.GetValueOrDefault(name)?.dic.GetValueOrDefault(key);
    }

    /// <summary>
    /// A table that is missing, does not read or holds no text in any language is a damaged install, said in one line; each
    /// text is its key.
    /// </summary>
    private void LoadBuiltinLanguage()
    {
        m_BuiltinLanguageDic = [];
        if (BuiltIn.LoadShipped<DataAsset>(kTablePath) is not { } resource)
            return;
        string text = resource.Text;
        resource.Destroy();

        using JsonDocument? table = ReadTable(text);
        if (table is null)
            return;
        foreach (JsonProperty language in table.RootElement.EnumerateObject())
        {
            string name = __ConvertStringToSystemLanguage(language.Name).ToString();
            if (language.Value.ValueKind == JsonValueKind.Object && !m_BuiltinLanguageDic.TryAdd(name, ReadTexts(language)))
                Debuger.LogWarning($"本地多语言包存在相同的语言种类 , language = {language.Name}");
        }
        if (m_BuiltinLanguageDic.Values.All(texts => texts.dic.Count == 0))
            Log.DamagedInstall($"The table of texts {kTablePath}.json could not be read: It holds no texts.");
    }

    /// <summary>A document, since it keeps duplicate keys, in their order; null, which is said, for no object.</summary>
    private static JsonDocument? ReadTable(string text)
    {
        string why;
        try
        {
            JsonDocument table = JsonDocument.Parse(text);
            if (table.RootElement.ValueKind == JsonValueKind.Object)
                return table;
            why = "It holds no object of languages.";
            table.Dispose();
        }
        catch (JsonException error)
        {
            why = error.Message;
        }
        Log.DamagedInstall($"The table of texts {kTablePath}.json could not be read: {why}");
        return null;
    }

    private static NetLanguageData ReadTexts(JsonProperty language)
    {
        var texts = new NetLanguageData();
        foreach (JsonProperty entry in language.Value.EnumerateObject())
        {
            string text = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
            if (entry.Name.Length == 0)
                Debuger.LogWarning($"本地多语言包存在null的语言key值 , language = {language.Name}");
            else if (!texts.dic.TryAdd(entry.Name, text))
                Debuger.LogWarning($"本地多语言包存在相同的语言key值 , language = {language.Name}, key = {entry.Name}");
        }
        return texts;
    }
}
