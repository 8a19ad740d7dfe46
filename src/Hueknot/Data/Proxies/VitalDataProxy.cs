/*
 * Base for data that must survive updates of the game. CheckVersion compares the stored version
 * with DefineVersion and calls the subclass's DoPatch once per step, while the static helpers turn
 * objects into JSON, optionally encrypted, and back. Archives may live in the settings, in a file
 * or in both, and loading prefers the settings. A subclass decides when to call these; nothing
 * here runs by itself.
 */
using System.Text;
using Hueknot.Data.Files;
using Hueknot.Data.Prefs;
using Hueknot.Framework.Core;
using Hueknot.Framework.Serialization;

namespace Hueknot.Data.Proxies;

/// <summary>A proxy whose data has a stored version, and can be archived in the stored settings and in a file.</summary>
public abstract class VitalDataProxy : DataProxy
{
    /// <summary>
    /// Raise this together with a DoPatch that handles the new step; the default DoPatch accepts
    /// any step and changes nothing.
    /// </summary>
    public virtual int DefineVersion => 1;

    public virtual int GetDataVersion() => GamePrefs.GetInt(GetDataVersionPrefKey(), 1);

    /// <summary>
    /// Built from the runtime class name, so renaming a subclass loses its stored version: it reads
    /// as 1 and the patches run again.
    /// </summary>
    protected virtual string GetDataVersionPrefKey() => $"__{GetType().Name}Version";

    protected virtual bool DoPatch(int oldVersion, int newVersion, out string? error)
    {
        error = null;
        return true;
    }

    /// <summary>Patches the data up to <see cref="DefineVersion"/>; a later call resumes at the patch that failed.</summary>
    public void CheckVersion()
    {
        int origin = GetDataVersion();
        for (int version = origin; version < DefineVersion; version++)
        {
            string facts =
                $"oldVersion = {version}, newVersion = {version + 1}, originVersion = {origin}, defineVersion = {DefineVersion}";
            if (!DoPatch(version, version + 1, out string? error))
            {
                Debuger.LogError($"{GetType().Name} DoPatch Failed, {facts}, error = {error}");
                return;
            }
            Debuger.Log($"<color=#FFFF88>{GetType().Name} DoPatch Success, {facts}</color>");
            // Stored after each step, not at the end. From 1 to 3, if 2 to 3 fails, 2 is already
            // kept and the first patch is not repeated. This needs the main thread, as SetInt is
            // ignored elsewhere.
            GamePrefs.SetInt(GetDataVersionPrefKey(), version + 1);
            GamePrefs.Save();
        }
    }

    /// <summary>Reads from the stored settings, or from the file when they hold nothing under the key.</summary>
    protected static T? LoadObjFromArchiveData<T>(string? prefKey, string? filePath, bool isDecrypt) where T : class
    {
        string? text = string.IsNullOrEmpty(prefKey) ? null : GamePrefs.GetString(prefKey);
        // The file is only read when the settings are empty, so a newer file does not override
        // them. A null path simply does not exist.
        if (string.IsNullOrEmpty(text) && File.Exists(filePath))
            text = FileUtil.ReadAllText(filePath, Encoding.UTF8);
        if (string.IsNullOrEmpty(text))
            return null;
        // Covers decryption as well as parsing. Damaged data, or an isDecrypt that does not match
        // how it was saved, is logged and then looks to the caller like no data.
        try
        {
            return JsonHelper.ToObject<T>(isDecrypt ? StringEncrypt.Decrypt(text, SConfig.STRINGENCRYPTIONKEY) : text);
        }
        catch (Exception e)
        {
            Debuger.LogCaught($"Parse {typeof(T).Name} failed: {e.Message}", e);
            return null;
        }
    }

    protected static void SaveObjToArchiveData(object? obj, string path, bool isEncrypt) =>
        SaveObjToArchiveData(obj, null, path, isEncrypt, immediately: false);

    protected static void SaveObjToArchiveData(object? obj, string? prefKey, string? path, bool isEncrypt, bool immediately)
    {
        // An object that yields no JSON leaves the earlier archive untouched instead of emptying
        // it.
        if (JsonHelper.ToJson(obj) is not { Length: > 0 } json)
            return;
        string text = isEncrypt ? StringEncrypt.Encrypt(json, SConfig.STRINGENCRYPTIONKEY) : json;
        if (!string.IsNullOrEmpty(prefKey))
        {
            GamePrefs.SetString(prefKey, text);
            // Only marks the settings for the next RealSave; the file below is written during this
            // call whatever the flag says.
            if (immediately)
                GamePrefs.Save();
        }
        if (!string.IsNullOrEmpty(path))
            FileUtil.WriteAllText(path, text);
    }
}
