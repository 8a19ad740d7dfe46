using System.Buffers;
using System.Text.Json;

namespace Hueknot.Engine.Platform;

/// <summary>
/// Small values that outlive the run, in settings.json in the data folder. A change reaches the disk by itself within a few
/// seconds, and when the application pauses. A key that holds another kind of value reads as missing. Any thread.
/// </summary>
public static class StoredSettings
{
    private const double FlushDelay = 2;
    private const double RetryDelay = 60;

    private static readonly Lock s_Lock = new();
    private static volatile bool s_IsDirty;
    private static double? s_FlushAt;

    public static string FilePath => Folders.Data + "/settings.json";

    /// <summary>
    /// Where the settings that this run found unreadable are kept: set aside, or where they were when they could not be
    /// moved; null when none were unreadable.
    /// </summary>
    public static string? SetAsideAs
    {
        get
        {
            lock (s_Lock)
            {
                _ = Values;
                return field;
            }
        }
        private set;
    }

    private static Dictionary<string, object> Values => field ??= Read();

    public static int GetInt(string key, int fallback = 0) => Get(key) is int value ? value : fallback;

    // A whole float comes back from the file as an int.
    public static float GetFloat(string key, float fallback = 0) => Get(key) switch
    {
        float value => value,
        int value => value,
        _ => fallback,
    };

    public static string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public static bool Contains(string key) => Get(key) is not null;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void Remove(string key)
    {
        lock (s_Lock)
            s_IsDirty |= Values.Remove(key);
    }

    public static void Clear()
    {
        lock (s_Lock)
        {
            Values.Clear();
            s_IsDirty = true;
        }
    }

    /// <summary>Writes unsaved changes now. A failure is logged, and the changes stay unsaved for the next attempt.</summary>
    public static void Flush()
    {
        lock (s_Lock)
        {
            if (!s_IsDirty)
                return;
            try
            {
                SafeFile.Write(FilePath, Serialise());
                s_IsDirty = false;
                s_FlushAt = null;
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                Log.Error($"The settings could not be saved: {error.Message}");
                s_FlushAt = Clock.RealTime + RetryDelay;
            }
        }
    }

    /// <summary>Called every frame.</summary>
    internal static void FlushWhenDue()
    {
        if (s_IsDirty && Clock.RealTime >= (s_FlushAt ??= Clock.RealTime + FlushDelay))
            Flush();
    }

    private static object? Get(string key)
    {
        lock (s_Lock)
            return Values.GetValueOrDefault(key);
    }

    private static void Set(string key, object value)
    {
        lock (s_Lock)
        {
            s_IsDirty |= !value.Equals(Values.GetValueOrDefault(key));
            Values[key] = value;
        }
    }

    private static ReadOnlySpan<byte> Serialise()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            if (value is string text)
                json.WriteString(key, text);
            else if (value is int whole)
                json.WriteNumber(key, whole);
            else if (value is float real && float.IsFinite(real))
                json.WriteNumber(key, real);
        }
        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan;
    }

    private static Dictionary<string, object> Read()
    {
        var values = new Dictionary<string, object>();
        if (!File.Exists(FilePath))
            return values;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
                values[entry.Name] = ValueOf(entry.Value);
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is JsonException or InvalidOperationException)
        {
            values.Clear();
            SetAside(error);
        }
        return values;
    }

    private static object ValueOf(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
            return value.GetString()!;
        return value.TryGetInt32(out int whole) ? whole : (object)value.GetSingle();
    }

    // Numbered, so that a second damaged file does not take the place of the first.
    private static void SetAside(Exception reason)
    {
        try
        {
            SetAsideAs = SafeFile.MoveAside(FilePath, ".unreadable");
            Log.Error($"The settings are unreadable and were set aside as {SetAsideAs}: {reason.Message}");
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            SetAsideAs = FilePath;
            Log.Error($"The settings are unreadable ({reason.Message}) and could not be set aside: {error.Message}");
        }
    }
}
