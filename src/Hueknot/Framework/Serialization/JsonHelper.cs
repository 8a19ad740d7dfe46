using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hueknot.Framework.Serialization;

/// <summary>
/// Reads and writes all of the game's JSON. A record maps to an object by its public fields, inherited ones first; properties
/// are left out. On reading, unknown keys are skipped and missing ones leave a field as the constructor set it.
/// </summary>
public static class JsonHelper
{
    public enum JsonLib { Compact, Indented }

    private static readonly JsonSerializerOptions s_Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
        Converters = { new PlainValueConverter() },
    };

    private static readonly JsonSerializerOptions s_Indented = new(s_Compact) { WriteIndented = true, NewLine = "\n" };

    [return: NotNullIfNotNull(nameof(obj))]
    public static string? ToJson(object? obj, JsonLib libType = JsonLib.Compact) =>
        obj == null ? null : JsonSerializer.Serialize(obj, obj.GetType(), OptionsOf(libType));

    /// <summary>The default of <typeparamref name="T"/> for an empty text.</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the type.</exception>
    public static T? ToObject<T>(string? json, JsonLib libType = JsonLib.Compact) =>
        ToObject(json, typeof(T), libType) is T value ? value : default;

    /// <inheritdoc cref="ToObject{T}"/>
    public static object? ToObject(string? json, Type type, JsonLib libType = JsonLib.Compact) => string.IsNullOrEmpty(json)
        ? null
        : JsonSerializer.Deserialize(json.AsSpan().TrimStart('\uFEFF'), type, OptionsOf(libType));

    private static JsonSerializerOptions OptionsOf(JsonLib libType) => libType == JsonLib.Compact ? s_Compact : s_Indented;

    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        for (int i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i].AttributeProvider is FieldInfo field)
                type.Properties[i].Order = CountAncestors(field.DeclaringType!);
            else
                type.Properties.RemoveAt(i);
        }
    }

    private static int CountAncestors(Type type) => type.BaseType == null ? 0 : 1 + CountAncestors(type.BaseType);
}
