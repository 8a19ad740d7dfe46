/*
 * Turns objects into UTF-8 JSON bytes and back through JsonHelper, with Base64 as an optional
 * outer layer. ToBytes pairs with ToObject, and ToBytesAndEncode with ToObjectFromEncode; bytes
 * have to be read by the partner of the method that wrote them. Both readers end in Read, which
 * returns failures instead of throwing them, whereas the writers let exceptions through.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Hueknot.Framework.Serialization;

namespace Hueknot.Data.Files;

/// <summary>Records to and from the bytes of a save file: JSON, or Base64 of JSON.</summary>
public static class SerializeUtil
{
    [return: NotNullIfNotNull(nameof(text))]
    public static string? EncodeToBase64String(string? text) =>
        text is null ? null : Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? DecodeFromBase64String(string? text) =>
        text is null ? null : Encoding.UTF8.GetString(Convert.FromBase64String(text));

    public static byte[]? ToBytes(object? obj) => ToBytes(obj, out _);

    /// <summary>
    /// Also hands out the JSON text, so a caller that needs both forms serializes once.
    /// </summary>
    public static byte[]? ToBytes(object? obj, out string? json)
    {
        json = JsonHelper.ToJson(obj);
        // Empty JSON gives null rather than an empty array, so a caller has to check before
        // writing.
        return string.IsNullOrEmpty(json) ? null : Encoding.UTF8.GetBytes(json);
    }

    /// <summary>
    /// Base64 is plain ASCII, so the JSON text {} is stored as the four bytes of "e30=".
    /// </summary>
    public static byte[]? ToBytesAndEncode(object? obj) =>
        ToBytes(obj) is { } json ? Encoding.UTF8.GetBytes(Convert.ToBase64String(json)) : null;

    public static T? ToObject<T>(byte[]? bytes) where T : class => ToObject<T>(bytes, out _);

    /// <param name="error">Why the bytes do not read, if they do not.</param>
    public static T? ToObject<T>(byte[]? bytes, out Exception? error) where T : class =>
        Read<T>(bytes, isEncoded: false, out error);

    public static T? ToObjectFromEncode<T>(byte[]? bytes) where T : class => ToObjectFromEncode<T>(bytes, out _);

    /// <inheritdoc cref="ToObject{T}(byte[], out Exception)"/>
    public static T? ToObjectFromEncode<T>(byte[]? bytes, out Exception? error) where T : class =>
        Read<T>(bytes, isEncoded: true, out error);

    private static T? Read<T>(byte[]? bytes, bool isEncoded, out Exception? error) where T : class
    {
        error = null;
        // Absent bytes are not an error: the result and the error are both null, which lets a
        // caller tell a missing file from an unreadable one.
        if (bytes is null)
            return null;
        // Covers the Base64 step as well as the JSON parsing, so damage in either layer ends up in
        // the error.
        try
        {
            string text = Encoding.UTF8.GetString(bytes);
            return JsonHelper.ToObject<T>(isEncoded ? DecodeFromBase64String(text) : text);
        }
        catch (Exception e)
        {
            error = e;
            return null;
        }
    }
}
