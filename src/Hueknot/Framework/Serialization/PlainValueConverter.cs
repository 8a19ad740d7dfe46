/*
 * Gives untyped JSON values plain .NET types on reading and serializes by runtime type on writing.
 * Lists and dictionaries hold object elements, so nested values come back through the same
 * converter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hueknot.Framework.Serialization;

/// <summary>Reads a value of no declared type as a string, bool, int, long, double, list or dictionary.</summary>
internal sealed class PlainValueConverter : JsonConverter<object>
{
    /// <summary>
    /// The order of the number cases matters: the narrowest type that fits wins, so 5 becomes int,
    /// 3000000000 long and 2.5 double.
    /// </summary>
    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
            JsonTokenType.Number when reader.TryGetInt32(out int small) => small,
            JsonTokenType.Number when reader.TryGetInt64(out long large) => large,
            JsonTokenType.Number => reader.GetDouble(),
            JsonTokenType.StartArray => JsonSerializer.Deserialize<List<object?>>(ref reader, options),
            _ => JsonSerializer.Deserialize<Dictionary<string, object?>>(ref reader, options),
        };

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        // A bare object would select this converter again and recurse without end, so it is
        // written as an empty JSON object.
        if (value.GetType() == typeof(object))
            writer.WriteRawValue("{}");
        else
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }
}
