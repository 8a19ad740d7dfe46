using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Studio.Braids;

namespace Hueknot.Studio.Playing;

/// <summary>A headless game on the data folder that a command was given, where a game may already be running.</summary>
internal static class DataFolderHost
{
    /// <summary>
    /// Null, once it has said so, when a game in another process runs on the folder, or when a <see cref="Refusal"/> keeps it
    /// from starting. The host says a damaged install on the error stream, once, as it is found (before the game starts for
    /// what Studio found in the level tables: a challenge table that does not read but is not needed, or rows left out), and
    /// counts it as no fault of what the command then does; the command ends non-zero when
    /// <see cref="HeadlessHost.IsInstallDamaged"/>.
    /// </summary>
    /// <param name="needsChallenges">Whether the game is to reach the challenges.</param>
    public static HeadlessHost? Open(DirectoryInfo? folder, bool needsChallenges = true)
    {
        if (Refusal(folder, needsChallenges) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return null;
        }
        try
        {
            var host = new HeadlessHost(folder?.FullName) { InstallFaults = Console.Error };
            foreach (string fault in ShippedLevel.Levels.Faults.Concat(ShippedLevel.Challenges.Faults))
                host.SayInstallFault(fault);
            return host;
        }
        catch (DataFolderInUseException inUse)
        {
            Console.Error.WriteLine(inUse.Message);
            return null;
        }
    }

    /// <summary>
    /// Why no game can be started, in one line: a level table that it needs does not read, or it is given no data folder and
    /// cannot play in a temporary one. Null when it can. Said before a game starts, so that nothing is made, and the game does
    /// not say the table again as it reads it.
    /// </summary>
    public static string? Refusal(DirectoryInfo? folder, bool needsChallenges = true) =>
        ShippedLevel.TableFault(needsChallenges) ?? (folder is null ? OptionRules.TemporaryFolderRefusal() : null);
}
