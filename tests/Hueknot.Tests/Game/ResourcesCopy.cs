using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;

namespace Hueknot.Tests.Game;

/// <summary>A copy of the game's resources in its data folder, for a test to change; the game reads the copy once it is made.</summary>
internal static class ResourcesCopy
{
    /// <summary>The copy's folder, made and read from the first time it is asked for.</summary>
    public static string Folder()
    {
        string copy = Path.Combine(Folders.Data, "resources");
        if (!Directory.Exists(copy))
        {
            FolderCopy.Make(Folders.Resources, copy);
            BuiltIn.Files = new AssetFolder(copy);
        }
        return copy;
    }
}
