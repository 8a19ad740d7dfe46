using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hueknot.Engine.Platform;

/// <summary>The values of a deployment, from appsettings.json beside the executable.</summary>
public sealed record AppSettings
{
    // Escapes what would break the line, and leaves the rest of a host as written.
    private static readonly JsonSerializerOptions s_Quoting = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static AppSettings Current
    {
        get => field ??= Read(Folders.Application + "/appsettings.json");
        set;
    }

    /// <summary>
    /// The two hosts that serve downloads, each with its port or without, and without a scheme: a leading "https://" and a
    /// trailing "/" are taken off as the file is read.
    /// </summary>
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

    /// <summary>
    /// A file that cannot be read, or that holds no object of values, is logged in one line and every value is its default.
    /// Otherwise a value that is missing, of the wrong type or out of range is logged in one line and takes its default,
    /// and every other value is read as written. An entry of the hosts that is no host is logged in one line and left out;
    /// a list that is left with none is out of range.
    /// </summary>
    public static AppSettings Read(string path)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            root = document.RootElement.Clone();
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is JsonException)
        {
            Log.Error($"{path} could not be read: {(error is JsonException notJson ? Where(notJson) : error.Message)}");
            return new AppSettings();
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"{path} could not be read: it holds {Describe(root)}, not an object of values.");
            return new AppSettings();
        }

        var defaults = new AppSettings();
        T Value<T>(string name, T fallback, string kind, Reader<T> read, bool isSecret = false) =>
            ValueOf(root, path, name, fallback, kind, read, isSecret);
        return new AppSettings
        {
            ContentHosts = Value(nameof(ContentHosts), defaults.ContentHosts, "a list of at least one host name",
                (JsonElement value, out IReadOnlyList<string> hosts) => HostNames(value, path, out hosts)),
            SupportAddress = Value(nameof(SupportAddress), defaults.SupportAddress, "a text", Text),
            StoreLink = Value(nameof(StoreLink), defaults.StoreLink, "a text", Text),
            AppStoreId = Value(nameof(AppStoreId), defaults.AppStoreId, "a text", Text),
            SocialPageId = Value(nameof(SocialPageId), defaults.SocialPageId, "a text", Text),
            LinkPlusMarker = Value(nameof(LinkPlusMarker), defaults.LinkPlusMarker, "a text", Text),
            CipherKey = Value(nameof(CipherKey), defaults.CipherKey, "a text", Text, isSecret: true),
            LargestDownloadMegabytes = Value(nameof(LargestDownloadMegabytes), defaults.LargestDownloadMegabytes,
                "a whole number of at least 1", Positive),
        };
    }

    private delegate bool Reader<T>(JsonElement value, out T result);

    /// <summary>The value named, or, when it is missing or does not fit, its default, said in one line.</summary>
    private static T ValueOf<T>(
        JsonElement root, string path, string name, T fallback, string kind, Reader<T> read, bool isSecret)
    {
        if (root.TryGetProperty(name, out JsonElement value) && read(value, out T result))
            return result;
        string found = value.ValueKind == JsonValueKind.Undefined
            ? "missing"
            : $"{(isSecret && value.ValueKind == JsonValueKind.Number ? "a number" : Describe(value))}, not {kind}";
        Log.Error($"{name} in {path} is {found}: {JsonSerializer.Serialize(fallback)} is used in its place.");
        return fallback;
    }

    private static bool Text(JsonElement value, out string text)
    {
        text = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        return value.ValueKind == JsonValueKind.String;
    }

    /// <summary>The hosts of a list of texts. Each entry that is no host is said, and left out.</summary>
    private static bool HostNames(JsonElement value, string path, out IReadOnlyList<string> hosts)
    {
        hosts = [];
        bool isTexts = value.ValueKind == JsonValueKind.Array
            && value.EnumerateArray().All(entry => entry.ValueKind == JsonValueKind.String);
        if (!isTexts)
            return false;
        var kept = new List<string>();
        foreach (string written in value.EnumerateArray().Select(entry => entry.GetString()!))
        {
            if (HostName.TryRead(written, out string? host))
                kept.Add(host);
            else
                Log.Error($"{nameof(ContentHosts)} in {path} holds {Quoted(written)}, which is not {HostName.Taken}: "
                    + "it is left out.");
        }
        hosts = kept;
        return kept.Count > 0;
    }

    // A fraction, or a number past the range of int, does not fit.
    private static bool Positive(JsonElement value, out int whole)
    {
        whole = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out whole) && whole > 0;
    }

    /// <summary>
    /// Where a text stops being JSON. The parser's own message quotes the text there, which may be the cipher key's.
    /// </summary>
    private static string Where(JsonException error) => error is { LineNumber: { } line, BytePositionInLine: { } position }
        ? $"it is not JSON: the parser stopped at line {line + 1}, byte {position + 1}."
        : "it is not JSON.";

    /// <summary>A text as JSON writes it, so that it shows its own ends and stays on one line whatever it holds.</summary>
    private static string Quoted(string text) => JsonSerializer.Serialize(text, s_Quoting);

    /// <summary>A value in a few words, on one line whatever it holds.</summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.String => "a text",
        JsonValueKind.Array => value.GetArrayLength() == 0 ? "an empty list" : "a list",
        JsonValueKind.Object => "an object",
        _ => value.GetRawText(),
    };

    // The generated text would show the key.
    public override string ToString() => nameof(AppSettings);
}
