using System.Security.Cryptography;
using System.Text;
using Hueknot.Framework.Core;

namespace Hueknot.Framework.Serialization;

/// <summary>The cipher of stored texts: AES-128-CBC as Base64. The key doubles as the IV, which stored texts rely on.</summary>
public static class StringEncrypt
{
    private const int kKeySize = 16;

    // Strict, because one wrong key in 256 happens to leave valid padding.
    private static readonly UTF8Encoding s_StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly Dictionary<string, Aes> s_Ciphers = [];

    /// <summary>Empty for an empty text or key.</summary>
    public static string Encrypt(string? src, string? key)
    {
        if (string.IsNullOrEmpty(src) || string.IsNullOrEmpty(key))
            return "";
        Aes cipher = GetCipher(key);
        return Convert.ToBase64String(cipher.EncryptCbc(EncodingUtil.UTF8.GetBytes(src), cipher.IV));
    }

    /// <summary>Empty for an empty text or key; null when the text was not made with this key.</summary>
    public static string? Decrypt(string? src, string? key)
    {
        if (string.IsNullOrEmpty(src) || string.IsNullOrEmpty(key))
            return "";
        try
        {
            Aes cipher = GetCipher(key);
            return s_StrictUtf8.GetString(cipher.DecryptCbc(Convert.FromBase64String(src), cipher.IV));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException)
        {
            Debuger.Log(e.Message);
            return null;
        }
    }

    private static Aes GetCipher(string key)
    {
        if (s_Ciphers.TryGetValue(key, out Aes? cipher))
            return cipher;
        byte[] keyBytes = EncodingUtil.UTF8.GetBytes(key);
        Array.Resize(ref keyBytes, kKeySize);
        cipher = Aes.Create();
        cipher.Key = keyBytes;
        cipher.IV = keyBytes;
        return s_Ciphers[key] = cipher;
    }
}

/// <summary><see cref="StringEncrypt"/> as extensions of a text.</summary>
public static class SExtensions
{
    public static string Encrypt(this string? src, string? key) => StringEncrypt.Encrypt(src, key);

    public static string? Decrypt(this string? src, string? key) => StringEncrypt.Decrypt(src, key);
}
