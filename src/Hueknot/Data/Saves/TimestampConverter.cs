using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hueknot.Data.Saves;

/// <summary>
/// Reads a time stamp of any JSON kind, so that one odd value does not make the whole save unreadable: a number is taken as
/// its text, and any other value as no time stamp. It is always written as text.
/// </summary>
internal sealed class TimestampConverter : JsonConverter<string?>
{
    public override bool HandleNull => true;

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                return reader.HasValueSequence ? Encoding.UTF8.GetString(reader.ValueSequence) : Encoding.UTF8.GetString(reader.ValueSpan);
            default:
                reader.Skip();
                return null;
        }
    }

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options)
    {
        if (value is null)
            writer.WriteNullValue();
        else
            writer.WriteStringValue(value);
    }
}
