using Hueknot.Engine.Audio;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Hosting;

/// <summary>A sound that was started.</summary>
public sealed record PlayedSound(string Name, float Volume, bool Loop, float RealTime);

// A headless game touches nothing of the user's: not the saves, the pictures, the speakers or the browser.
public sealed partial class HeadlessHost
{
    private readonly string m_ScratchFolder = Directory.CreateTempSubdirectory("hueknot-").FullName;

    /// <summary>Every sound started so far, in order. The caller may clear it.</summary>
    public List<PlayedSound> Sounds { get; } = [];

    /// <summary>Every link handed to the <see cref="UrlOpener"/>, in order.</summary>
    public List<string> OpenedUrls { get; } = [];

    private DataFolderLock? m_DataFolderLock;

    private void OpenPlatform(string? dataFolder)
    {
        Folders.Data = dataFolder ?? m_ScratchFolder + "/data";
        m_DataFolderLock = DataFolderLock.Take(Folders.Data);
        if (m_DataFolderLock is null)
        {
            Directory.Delete(m_ScratchFolder, recursive: true);
            throw new DataFolderInUseException(DataFolderLock.InUse(Folders.Data));
        }
        Folders.Pictures = m_ScratchFolder + "/pictures";
        SystemFacts.Language = DeviceLanguage.English;
        FileRequest.WaitsForDisk = true;
        UrlOpener.Launcher = RecordUrl;
        Speaker.Started += RecordSound;
    }

    private void ClosePlatform()
    {
        Speaker.Started -= RecordSound;
        m_DataFolderLock?.Dispose();
        try
        {
            Directory.Delete(m_ScratchFolder, recursive: true);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // A worker thread may still be writing there.
            Log.Warning($"{m_ScratchFolder} was left behind: {error.Message}");
        }
    }

    private void RecordSound(Speaker speaker) =>
        Sounds.Add(new PlayedSound(speaker.Clip!.Name, speaker.Volume, speaker.Loop, Clock.RealTime));

    private bool RecordUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}
