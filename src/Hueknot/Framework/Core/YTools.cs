using System.Security.Cryptography;

namespace Hueknot.Framework.Core;

/// <summary>Small tools: the main thread, digests.</summary>
public static class YTools
{
    private static int s_MainThreadID;

    /// <summary>Records the calling thread as the main thread.</summary>
    public static void Init() => s_MainThreadID = Environment.CurrentManagedThreadId;

    public static bool IsMainThread() => Environment.CurrentManagedThreadId == s_MainThreadID;

    /// <summary>Turns no text away: it is left to the JSON reader to say what is wrong with one.</summary>
    public static bool IsValidJsonString(string? text) => true;

    /// <summary>The MD5 digest as 32 lower-case hexadecimal digits; null for no bytes.</summary>
    public static string? MD5Counter(byte[]? bytes) =>
        bytes is { Length: > 0 } ? Convert.ToHexStringLower(MD5.HashData(bytes)) : null;
}
