using System.Globalization;
using System.Runtime.InteropServices;

namespace Hueknot.Engine.Platform;

/// <summary>The kinds of system the game tells apart.</summary>
public enum PlatformKind { Linux, Windows, MacOS, Android, IOS }

/// <summary>Facts about the machine and the build. A host may replace the settable ones before the game starts.</summary>
public static class SystemFacts
{
    public const string ProductName = "Hueknot";

    public static PlatformKind Platform { get; set; } =
        OperatingSystem.IsWindows() ? PlatformKind.Windows : OperatingSystem.IsMacOS() ? PlatformKind.MacOS : PlatformKind.Linux;

    public static bool IsAndroid => Platform == PlatformKind.Android;

    public static bool IsIOS => Platform == PlatformKind.IOS;

    public static bool IsDesktop => !IsAndroid && !IsIOS;

    public static DeviceLanguage Language { get; set; } = DeviceLanguages.Of(CultureInfo.CurrentUICulture);

    public static string EngineVersion => typeof(SystemFacts).Assembly.GetName().Version!.ToString(3);

    /// <summary>The game and its engine are versioned together.</summary>
    public static string AppVersion
    {
        get => field ?? EngineVersion;
        set;
    }

    public static string OSDescription => RuntimeInformation.OSDescription;

    public static string DeviceName => Environment.MachineName;

    public static string DeviceModel => $"{Platform} {RuntimeInformation.OSArchitecture}";

    /// <summary>What draws the frames; the window host fills these in once it has a graphics context.</summary>
    public static string GraphicsName { get; set; } = "CPU raster";

    public static string GraphicsVersion { get; set; } = "";
}
