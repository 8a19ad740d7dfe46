using System.Text.Json;
using System.Text.Json.Nodes;
using Hueknot.Framework.Core;

namespace Hueknot.Services.Sdk;

/// <summary>Lenient reading of the JSON that the native side sends.</summary>
internal static class JsonPayload
{
    private static readonly JsonDocumentOptions s_Options = new() { AllowDuplicateProperties = false };

    /// <summary>Null, with the reason, when the text is not a JSON object.</summary>
    public static JsonObject? Parse(string? text, out string error)
    {
        try
        {
            error = "not a JSON object";
            return JsonNode.Parse(text ?? "", documentOptions: s_Options) as JsonObject;
        }
        catch (JsonException failure)
        {
            error = failure.Message;
            return null;
        }
    }

    /// <summary>Null for an empty payload, and for one that is not a JSON object, which is logged.</summary>
    public static JsonObject? ParseOrLog(string payload, string logPrefix)
    {
        if (payload.Length == 0)
            return null;
        JsonObject? json = Parse(payload, out string error);
        if (json is null)
            Debuger.LogError($"{logPrefix}: json to object error! msg = {error}");
        return json;
    }

    /// <summary>A member that is a JSON string; null for any other.</summary>
    public static string? Text(this JsonObject json, string name) =>
        json[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public static string? NonEmptyText(this JsonObject json, string name) =>
        json.Text(name) is { Length: > 0 } text ? text : null;

    public static int? Int(this JsonObject json, string name) =>
        json[name] is JsonValue value && value.TryGetValue(out int number) ? number : null;
}
