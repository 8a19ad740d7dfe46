using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Hosting;

public abstract partial class GameHost
{
    /// <summary>Draws the screen as it is now. No frame runs.</summary>
    public PixelTexture Screenshot() => Screen.Capture();

    /// <summary>Writes a <see cref="Screenshot"/> as a PNG file, making its folder if need be.</summary>
    public GameHost SaveScreenshot(string path)
    {
        var picture = Screenshot();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, picture.ToPng());
        }
        finally
        {
            picture.DestroyNow();
        }
        return this;
    }
}
