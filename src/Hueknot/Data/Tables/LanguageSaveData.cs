using Hueknot.Data.Proxies;

namespace Hueknot.Data.Tables;

/// <summary>Texts that take the place of the built-in ones, by language name.</summary>
public class LanguageSaveData : BaseSaveData
{
    public Dictionary<string, NetLanguageData> languageDic = [];
}

/// <summary>The texts of one language, by key.</summary>
public class NetLanguageData
{
    public string version = "-1";
    public Dictionary<string, string> dic = [];
}
