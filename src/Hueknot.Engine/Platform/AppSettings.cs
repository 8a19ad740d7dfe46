using System.Text.Json;

namespace Hueknot.Engine.Platform;

/// <summary>The values of a deployment, from appsettings.json beside the executable. An absent one is empty.</summary>
public sealed record AppSettings
{
    public static AppSettings Current
    {
        get => field ??= Read(Folders.Application + "/appsettings.json");
        set;
    }

    /// <summary>The two hosts that serve downloads, without a scheme.</summary>
    public IReadOnlyList<string> ContentHosts { get; init; } = [];

    /// <summary>Where feedback is mailed.</summary>
    public string SupportAddress { get; init; } = "";

    /// <summary>The page on which the desktop game is rated.</summary>
    public string StoreLink { get; init; } = "";

    /// <summary>The game's number in the iPhone's store.</summary>
    public string AppStoreId { get; init; } = "";

    /// <summary>The id of the game's own page on the social network.</summary>
    public string SocialPageId { get; init; } = "";

    /// <summary>What the maker of a deep link writes for each "+".</summary>
    public string LinkPlusMarker { get; init; } = "";

    /// <summary>The key of stored texts. What was stored under one key cannot be read under another.</summary>
    public string CipherKey { get; init; } = "";

    /// <summary>
    /// A longer answer is a failed download, so that no host can fill the memory. Far above the largest picture and video;
    /// it also bounds what the downloads that run at once can hold.
    /// </summary>
    public int LargestDownloadMegabytes { get; init; } = 16;

    /// <summary>A file that cannot be read is logged, and every value is empty; an absent limit is the default.</summary>
    public static AppSettings Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            JsonElement root = document.RootElement;
            string Text(string name) => root.TryGetProperty(name, out JsonElement value) ? value.GetString() ?? "" : "";
            return new AppSettings
            {
                ContentHosts = root.TryGetProperty(nameof(ContentHosts), out JsonElement hosts)
                    ? [.. hosts.EnumerateArray().Select(host => host.GetString() ?? "")]
                    : [],
                SupportAddress = Text(nameof(SupportAddress)),
                StoreLink = Text(nameof(StoreLink)),
                AppStoreId = Text(nameof(AppStoreId)),
                SocialPageId = Text(nameof(SocialPageId)),
                LinkPlusMarker = Text(nameof(LinkPlusMarker)),
                CipherKey = Text(nameof(CipherKey)),
                LargestDownloadMegabytes = root.TryGetProperty(nameof(LargestDownloadMegabytes), out JsonElement largest)
                    ? Positive(largest, nameof(LargestDownloadMegabytes))
                    : new AppSettings().LargestDownloadMegabytes,
            };
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is JsonException or InvalidOperationException)
        {
            Log.Error($"{path} could not be read: {error.Message}");
            return new AppSettings();
        }
    }

    // A fraction, or a number past the range of int, would otherwise throw what the reader does not expect.
    private static int Positive(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int whole) && whole > 0
            ? whole
            : throw new InvalidOperationException($"{name} must be a whole number of at least 1, not {value.GetRawText()}.");

    // The generated text would show the key.
    public override string ToString() => nameof(AppSettings);
}
