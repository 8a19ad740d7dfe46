using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;
using Hueknot.Game.Config;

namespace Hueknot.Data.Prefs;

/// <summary>The game's only way to the stored settings. A setter called from another than the main thread does nothing.</summary>
public static class GamePrefs
{
    /// <summary>The next <see cref="RealSave"/> writes the settings out.</summary>
    public static bool IsDirty { get; set; }

    public static string __GetKey(string key) => AppConst.DebugPic ? key + "_DebugPic" : key;

    public static int GetInt(string key, int defaultValue = 0) => StoredSettings.GetInt(__GetKey(key), defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => StoredSettings.GetFloat(__GetKey(key), defaultValue);

    public static string GetString(string key, string defaultValue = "") => StoredSettings.GetString(__GetKey(key), defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Set(key, value, StoredSettings.SetInt);

    public static void SetFloat(string key, float value) => Set(key, value, StoredSettings.SetFloat);

    public static void SetString(string key, string? value) => Set(key, value, StoredSettings.SetString);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool HasKey(string key) => StoredSettings.Contains(__GetKey(key));

    public static void DeleteKey(string key) => StoredSettings.Remove(__GetKey(key));

    public static void DeleteAll() => StoredSettings.Clear();

    /// <summary>Asks for the settings to be written with the next save of the game.</summary>
    public static void Save() => IsDirty = true;

    public static void RealSave()
    {
        if (IsDirty)
            StoredSettings.Flush();
        IsDirty = false;
    }

    private static void Set<T>(string key, T value, Action<string, T> store)
    {
        if (YTools.IsMainThread())
            store(__GetKey(key), value);
    }
}
