using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Hosting;

public sealed partial class HeadlessHost
{
    /// <summary>Gives the logical screen another size, as another device would have.</summary>
    public HeadlessHost SetScreenSize(int width, int height)
    {
        Screen.Resize(width, height);
        return this;
    }
}
