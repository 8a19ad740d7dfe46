using System.Security.Cryptography;

namespace Hueknot.Framework.Core;

/// <summary>Knows the main thread, and makes digests.</summary>
public static class YTools
{
    private static int s_MainThreadID;

    /// <summary>Records the calling thread as the main thread.</summary>
    public static void Init() => s_MainThreadID = Environment.CurrentManagedThreadId;

    public static bool IsMainThread() => Environment.CurrentManagedThreadId == s_MainThreadID;

    /// <summary>The MD5 digest as 32 lower-case hexadecimal digits; null for no bytes.</summary>
    public static string? MD5Counter(byte[]? bytes) =>
        bytes is { Length: > 0 } ? Convert.ToHexStringLower(MD5.HashData(bytes)) : null;
}
