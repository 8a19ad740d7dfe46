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

    /// <summary>Draws the screen as it is now. No frame runs.</summary>
    public PixelTexture Screenshot() => Screen.Capture();

    /// <summary>Writes a <see cref="Screenshot"/> as a PNG file, making its folder if need be.</summary>
    public HeadlessHost SaveScreenshot(string path)
    {
        var picture = Screenshot();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.ToPng());
        picture.DestroyNow();
        return this;
    }
}
