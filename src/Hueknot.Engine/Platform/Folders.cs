namespace Hueknot.Engine.Platform;

/// <summary>Where things are on this machine. Every path is absolute, with forward slashes and none at the end.</summary>
public static class Folders
{
    private static string? s_Data;

    /// <summary>The folder of the executable.</summary>
    public static string Application { get; } = Normalise(AppContext.BaseDirectory);

    public static string Content { get; } = Application + "/content";

    public static string Resources { get; } = Content + "/resources";

    /// <summary>Shipped files that are read as files, by their full names.</summary>
    public static string Streaming { get; set; } = Content + "/streaming";

    /// <summary>The player's data; it exists once asked for. A host may name another folder before the game starts.</summary>
    public static string Data
    {
        get => s_Data ??= Create(PlayerData);
        set => s_Data = Create(value);
    }

    /// <summary>Where <see cref="Data"/> lies unless a host names another folder. Asking makes nothing.</summary>
    public static string PlayerData =>
        Normalise($"{UserFolder(Environment.SpecialFolder.LocalApplicationData)}/{SystemFacts.ProductName}");

    /// <summary>
    /// What the game keeps only to start faster, which may be lost at any time: the user's cache folder, which may not exist
    /// yet.
    /// </summary>
    public static string Cache => field ??= Normalise(
        OperatingSystem.IsWindows() ? $"{UserFolder(Environment.SpecialFolder.LocalApplicationData)}/{SystemFacts.ProductName}/Cache"
        : OperatingSystem.IsMacOS() ? $"{UserFolder(Environment.SpecialFolder.UserProfile)}/Library/Caches/{SystemFacts.ProductName}"
        : $"{XdgCacheHome()}/{SystemFacts.ProductName}");

    /// <summary>The user's pictures folder, which may not exist yet.</summary>
    public static string Pictures
    {
        get => field ??= UserFolder(Environment.SpecialFolder.MyPictures);
        set => field = Normalise(value);
    }

    public static string Desktop => UserFolder(Environment.SpecialFolder.DesktopDirectory);

    private static string UserFolder(Environment.SpecialFolder folder)
    {
        string path = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
        return Normalise(path.Length > 0 ? path : Path.GetTempPath());
    }

    // A relative XDG_CACHE_HOME is to be ignored.
    private static string XdgCacheHome()
    {
        string? cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return cache is { Length: > 0 } && Path.IsPathFullyQualified(cache)
            ? cache
            : $"{UserFolder(Environment.SpecialFolder.UserProfile)}/.cache";
    }

    /// <summary>On a disk that takes no folder the game still runs; it only cannot save.</summary>
    private static string Create(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Error($"The data folder could not be created: {error.Message}");
        }
        return Normalise(path);
    }

    private static string Normalise(string path) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)).Replace(Path.DirectorySeparatorChar, '/');
}
