using Hueknot.Engine.Platform;

namespace Hueknot.Framework.Serialization;

/// <summary>Holds the key of <see cref="StringEncrypt"/>, which comes with the deployment's settings.</summary>
public static class SConfig
{
    public static string STRINGENCRYPTIONKEY => AppSettings.Current.CipherKey;
}
