using System.Globalization;
using System.Security.Cryptography;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;
using Hueknot.Framework.Serialization;
using Hueknot.Services.Sdk;

namespace Hueknot.Game;

/// <summary>Time stamps, digests, device facts and canvas geometry that screens and services share.</summary>
public static partial class GameUtil
{
    private static readonly DateTime s_Epoch = DateTime.UnixEpoch.ToLocalTime();

    public static long GetCurrentTimestamp() => GetTimestampFromDateTime(Clock.Now);

    /// <summary>The whole seconds from the start of 1970 to a local time.</summary>
    public static long GetTimestampFromDateTime(DateTime dateTime) => (dateTime - s_Epoch).Ticks / TimeSpan.TicksPerSecond;

    public static bool TryGetDateTimeFromTimestamp(string? timestamp, out DateTime dateTime)
    {
        bool isValid = long.TryParse(timestamp, CultureInfo.InvariantCulture, out long seconds)
            && seconds >= GetTimestampFromDateTime(DateTime.MinValue)
            && seconds <= GetTimestampFromDateTime(DateTime.MaxValue);
        dateTime = isValid ? s_Epoch.AddTicks(seconds * TimeSpan.TicksPerSecond) : new DateTime(1970, 1, 1);
        return isValid;
    }

    public static DateTime ParseToDateTime(string? text, DateTime defaultValue) =>
        ParseHelper.TryParseDateTime(text, defaultValue);

    /// <summary>As Base64, or else as lower-case hexadecimal digits; null for no bytes.</summary>
    public static string? ComputeMD5FromBytes(byte[]? bytes, bool base64)
    {
        try
        {
            return base64 && bytes is { Length: > 0 } ? Convert.ToBase64String(MD5.HashData(bytes)) : YTools.MD5Counter(bytes);
        }
        catch (CryptographicException e)
        {
            Debuger.LogError($"ComputeMD5FromBytes() failed, error: {e.Message}");
            return null;
        }
    }

    /// <param name="unloadAssets">Also has finalisers free what unreferenced assets hold outside the managed heap.</param>
    /// <remarks>
    /// Without assets to unload, the collection runs beside the game rather than stopping a frame for it. It must be asked not
    /// to compact: the collector is set to conserve memory, and left to choose it compacted, which stopped the game for 15 ms.
    /// </remarks>
    public static void ClearMemory(bool unloadAssets)
    {
        if (!unloadAssets)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
            return;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    public static void ShowSystemMessageBox(string? title, string? message) =>
        SDKManager.Instance?.ShowSystemMsgWindow(title, message);

    public static bool IsNetworkAvailable() => Network.IsReachable;

    public static bool IsIPhoneX() => false;

    public static Vector2 GetIOSDevicePT() => Vector2.Zero;

    public static void SetLayerDeep(Node node, string? layerName)
    {
        if (!string.IsNullOrEmpty(layerName))
            node.SetLayerRecursively(Layers.Named(layerName));
    }
}
