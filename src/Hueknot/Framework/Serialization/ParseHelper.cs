/*
 * Turns text, bytes and JSON trees into each other without making callers catch format errors. The
 * number and date methods share one generic parser, while the JSON methods log the exception's
 * message and answer null, which callers must check for.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hueknot.Framework.Core;

namespace Hueknot.Framework.Serialization;

/// <summary>Conversions of text that answer a default or null where others would throw.</summary>
public static class ParseHelper
{
    public static int TryParseInt(string? text, int defaultValue = 0) => Parse(text, defaultValue);

    public static float TryParseFloat(string? text, float defaultValue = 0) => Parse(text, defaultValue);

    public static ulong TryParseUlong(string? text, ulong defaultValue = 0) => Parse(text, defaultValue);

    public static DateTime TryParseDateTime(string? text, DateTime defaultValue = default) => Parse(text, defaultValue);

    public static JsonNode? TryParseStringToJsonData(string? text)
    {
        // Text refused here gives null without a log entry; only a failure in the parse below is
        // logged.
        if (!YTools.IsValidJsonString(text))
            return null;
        try
        {
            // The tree is built lazily, so a repeated key would otherwise throw at whoever walks it.
            return JsonNode.Parse(text?.TrimStart('\uFEFF') ?? "", documentOptions: new() { AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            Debuger.Log("ParseHelper => TryParseToJsonData failed, msg = " + e.Message);
            return null;
        }
    }

    public static string? TryParseJsonDataToString(JsonNode? data)
    {
        try
        {
            return JsonHelper.ToJson(data);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            Debuger.Log("ParseHelper => TryParseJsonDataToString failed, msg = " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Invalid bytes become replacement characters instead of an error, since this encoding is not
    /// strict.
    /// </summary>
    public static string? ParseBytesToString(byte[]? bytes) =>
        bytes is { Length: > 0 } ? EncodingUtil.UTF8.GetString(bytes) : null;

    /// <summary>
    /// Invariant formatting keeps the decimal point in every locale: a = 1 and b = 2.5 give
    /// a=1&amp;b=2.5.
    /// </summary>
    public static string? ParseDicToUrlStr(Dictionary<string, object>? pairs) => pairs is { Count: > 0 }
        ? string.Join('&', pairs.Select(pair => FormattableString.Invariant($"{pair.Key}={pair.Value}")))
        : null;

    public static string ParseListToString(List<string>? items, string? separator) => string.Join(separator, items ?? []);

    /// <summary>
    /// Null or malformed text gives the default, as does an integer out of range, such as -1 read
    /// as ulong. The invariant culture makes 1.5 read alike in every locale.
    /// </summary>
    private static T Parse<T>(string? text, T defaultValue) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out T? value) ? value : defaultValue;
}
