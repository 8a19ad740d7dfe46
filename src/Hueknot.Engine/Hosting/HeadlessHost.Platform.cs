using Hueknot.Engine.Audio;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Hosting;

/// <summary>A sound that was started.</summary>
public sealed record PlayedSound(string Name, float Volume, bool Loop, float RealTime);

// A headless game touches nothing of the user's: not the saves, the pictures, the speakers or the browser.
public sealed partial class HeadlessHost
{
    /// <summary>
    /// Holds the data folder unless one is named, and the album. A host that is given a data folder needs no temporary folder:
    /// this one is made only if the game saves a picture to the album.
    /// </summary>
    private string m_ScratchFolder = "";

    /// <summary>Every sound started so far, in order. The caller may clear it.</summary>
    public List<PlayedSound> Sounds { get; } = [];

    /// <summary>Every link handed to the <see cref="UrlOpener"/>, in order.</summary>
    public List<string> OpenedUrls { get; } = [];

    private DataFolderLock? m_DataFolderLock;

    private void OpenPlatform(string? dataFolder)
    {
        m_ScratchFolder = dataFolder is null
            ? Directory.CreateTempSubdirectory("hueknot-").FullName
            : Path.Combine(Path.GetTempPath(), $"hueknot-{Path.GetRandomFileName()}");
        Folders.Data = dataFolder ?? m_ScratchFolder + "/data";
        m_DataFolderLock = DataFolderLock.Take(Folders.Data);
        if (m_DataFolderLock is null)
        {
            DeleteScratchFolder();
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
            DeleteScratchFolder();
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // A worker thread may still be writing there.
            Log.Warning($"{m_ScratchFolder} was left behind: {error.Message}");
        }
    }

    private void DeleteScratchFolder()
    {
        if (Directory.Exists(m_ScratchFolder))
            Directory.Delete(m_ScratchFolder, recursive: true);
    }

    private void RecordSound(Speaker speaker) =>
        Sounds.Add(new PlayedSound(speaker.Clip!.Name, speaker.Volume, speaker.Loop, Clock.RealTime));

    private bool RecordUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}
