using Hueknot.Engine.Hosting;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Durability;

/// <summary>A data folder with every kind of file: one picture is finished, and the second lacks two buckets.</summary>
public sealed class PlayedFolder : IDisposable
{
    public const int Level = 9;

    private readonly string m_Root = Directory.CreateTempSubdirectory("hueknot-").FullName;

    public PlayedFolder() => FreshContext.Run(Original, static data =>
    {
        using var host = new HeadlessHost(data);
        var game = new GameDriver(host).StartAt(5).Solve();
        for (int level = 6; level < Level; level++)
            game.PlayNext().Solve();
        game.AwaitHome();
    });

    private string Original => m_Root + "/original";

    /// <summary>Its name has spaces, letters beyond ASCII, and characters that mean something in an address.</summary>
    public string Copy()
    {
        string copy = NewFolder();
        FolderCopy.Make(Original, copy);
        return copy;
    }

    /// <summary>A place for a data folder of a new player, named like a copy, that does not exist yet.</summary>
    public string NewFolder() => $"{m_Root}/Spiel stände 存档 #1 100%25 {Guid.NewGuid():N}";

    public void Dispose() => Directory.Delete(m_Root, recursive: true);
}
