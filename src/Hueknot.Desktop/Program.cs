/*
 * Runs the game in a window and returns the host's result.
 */
using Hueknot.Engine.Hosting;

namespace Hueknot.Desktop;

internal static class Program
{
    private static int Main() => new WindowHost().Run(DesktopGame.Start);
}
