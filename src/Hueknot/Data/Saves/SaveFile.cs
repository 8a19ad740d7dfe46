using Hueknot.Data.Files;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;

namespace Hueknot.Data.Saves;

/// <summary>A record kept as Base64 of its JSON. A file that cannot be read is moved aside, never written over.</summary>
/// <param name="kind">What the player is told of when the file cannot be read or written; null to tell nothing.</param>
internal sealed class SaveFile<T>(string path, SaveKind? kind = null) where T : class
{
    private bool m_IsDamaged;

    /// <summary>Null when the file is missing or damaged.</summary>
    public T? Read()
    {
        if (!File.Exists(path))
            return null;
        if (SerializeUtil.ToObjectFromEncode<T>(FileUtil.ReadAllBytes(path), out Exception? error) is { } record)
            return record;

        m_IsDamaged = !TryMoveAside(out string? aside, out _);
        string why = error?.Message ?? "it holds no record";
        string line = aside is null
            ? $"SaveFile: {path} is damaged: {why}"
            : $"SaveFile: {path} is damaged, and was set aside as {aside}: {why}";
        if (error is null)
            Debuger.LogError(line);
        else
            Debuger.LogCaught(line, error);
        // One that cannot be moved, as in a read-only folder, stays under its own name, and is said all the same.
        if (kind is { } said)
            SaveNotice.CouldNotRead(said, aside ?? path);
        return null;
    }

    public void Write(T record)
    {
        Exception? failure = null;
        if (m_IsDamaged)
            m_IsDamaged = !TryMoveAside(out _, out failure);
        if (!m_IsDamaged && FileHelper.WriteRecord(path, record, SerializeUtil.ToBytesAndEncode, out failure))
            return;
        if (kind is not null)
            SaveNotice.CouldNotWrite(path, failure);
    }

    /// <param name="aside">Where the file went; null when there was none.</param>
    private bool TryMoveAside(out string? aside, out Exception? failure)
    {
        aside = null;
        failure = null;
        try
        {
            if (File.Exists(path))
                aside = SafeFile.MoveAside(path, ".damaged");
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Debuger.LogError($"SaveFile: {path} cannot be moved aside: {e.Message}");
            failure = e;
            return false;
        }
    }
}
