using Hueknot.Data.Files;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;

namespace Hueknot.Data.Saves;

/// <summary>A record kept as Base64 of its JSON. A file that cannot be read is moved aside, never written over.</summary>
internal sealed class SaveFile<T>(string path) where T : class
{
    private bool m_IsDamaged;

    /// <summary>Null when the file is missing or damaged.</summary>
    public T? Read()
    {
        if (!File.Exists(path))
            return null;
        if (SerializeUtil.ToObjectFromEncode<T>(FileUtil.ReadAllBytes(path), out string? error) is { } record)
            return record;

        Debuger.LogError($"SaveFile: {Path.GetFileName(path)} is damaged: {error ?? "it holds no record"}");
        m_IsDamaged = !TryMoveAside();
        return null;
    }

    public void Write(T record)
    {
        if (m_IsDamaged && !TryMoveAside())
            return;
        m_IsDamaged = false;
        FileHelper.WriteRecord(path, record, SerializeUtil.ToBytesAndEncode);
    }

    private bool TryMoveAside()
    {
        string aside = path + ".damaged";
        for (int number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        try
        {
            if (File.Exists(path))
                File.Move(path, aside);
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Debuger.LogError($"SaveFile: {Path.GetFileName(path)} cannot be moved aside: {e.Message}");
            return false;
        }
    }
}
