using Hueknot.Desktop.Device;
using Hueknot.Game.StartUp;

namespace Hueknot.Desktop;

/// <summary>The game with what stands in for the phone, for either host to start.</summary>
public static class DesktopGame
{
    public static void Start()
    {
        ContentServers.Install();
        DesktopDevice.Attach();
        FirstScene.Load();
    }
}
