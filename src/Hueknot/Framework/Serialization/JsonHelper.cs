using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Threading.Tasks;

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

    /// <summary>
    /// Has each type prepared on the thread pool. The first use of a type builds its contract and compiles an accessor for each
    /// of its fields, which would otherwise stall the first save or load of the kind by several milliseconds.
    /// </summary>
    public static void PrepareInBackground(params Type[] types) => Task.Run(() =>
    {
        foreach (Type type in types)
        {
            // A sample that cannot be written or read back costs nothing but its share of the preparation.
            try
            {
                Prepare(type);
            }
            catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException
                or MissingMethodException or ArgumentException or TargetInvocationException)
            {
            }
        }
    });

    /// <summary>Writes a sample of the type and reads it back, throwing as the serializer does for a type that it cannot.</summary>
    internal static void Prepare(Type type) =>
        JsonSerializer.Deserialize(JsonSerializer.Serialize(SampleOf(type, depth: 0), type, s_Compact), type, s_Compact);

    /// <summary>An instance with one element in every list and map, so that the types inside are prepared too.</summary>
    private static object? SampleOf(Type type, int depth)
    {
        const int DeepestSample = 6;
        if (type == typeof(string))
            return "";
        if (type.IsValueType)
            return Nullable.GetUnderlyingType(type) is { } inner ? SampleOf(inner, depth) : Activator.CreateInstance(type);
        if (depth > DeepestSample)
            return null;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(SampleOf(type.GetElementType()!, depth + 1), 0);
            return array;
        }
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            return null;

        object sample = Activator.CreateInstance(type)!;
        Type[] arguments = type.IsGenericType ? type.GetGenericArguments() : [];
        if (sample is IList list && arguments.Length == 1)
            list.Add(SampleOf(arguments[0], depth + 1));
        else if (sample is IDictionary map && arguments.Length == 2 && SampleOf(arguments[0], depth + 1) is { } key)
            map[key] = SampleOf(arguments[1], depth + 1);
        else if (sample is not IEnumerable)
        {
            foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!field.IsInitOnly && SampleOf(field.FieldType, depth + 1) is { } value)
                    field.SetValue(sample, value);
            }
        }
        return sample;
    }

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
