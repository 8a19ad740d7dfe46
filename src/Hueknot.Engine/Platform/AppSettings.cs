using System.Text.Json;

namespace Hueknot.Engine.Platform;

/// <summary>The values that belong to a deployment, from appsettings.json beside the executable.</summary>
/// <param name="ContentHosts">The two hosts that serve downloads, without a scheme.</param>
/// <param name="SupportAddress">Where feedback is mailed; empty when there is none.</param>
/// <param name="StoreLink">The page on which the game is rated; empty when there is none.</param>
/// <param name="CipherKey">The key of stored texts. What was stored under one key cannot be read under another.</param>
public sealed record AppSettings(IReadOnlyList<string> ContentHosts, string SupportAddress, string StoreLink, string CipherKey)
{
    public static AppSettings Current
    {
        get => field ??= Read(Folders.Application + "/appsettings.json");
        set;
    }

    /// <summary>A value that is absent is empty. A file that cannot be read is logged, and every value is empty.</summary>
    public static AppSettings Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            JsonElement root = document.RootElement;
            string Text(string name) => root.TryGetProperty(name, out JsonElement value) ? value.GetString() ?? "" : "";
            string[] hosts = root.TryGetProperty(nameof(ContentHosts), out JsonElement list)
                ? [.. list.EnumerateArray().Select(host => host.GetString() ?? "")]
                : [];
            return new AppSettings(hosts, Text(nameof(SupportAddress)), Text(nameof(StoreLink)), Text(nameof(CipherKey)));
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is JsonException or InvalidOperationException)
        {
            Log.Error($"{path} could not be read: {error.Message}");
            return new AppSettings([], "", "", "");
        }
    }

    // The generated text would show the key.
    public override string ToString() => nameof(AppSettings);
}
