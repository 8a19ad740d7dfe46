namespace Hueknot.Paint.Model;

/// <summary>A picture's pixels: how much line each holds, and which room owns it. Row 0 is the bottom row.</summary>
public sealed class GridCoreData
{
    public const ushort kNoRoom = ushort.MaxValue;

    /// <summary>The grid being analysed or painted. The next analysis waits until this is empty.</summary>
    public static GridCoreData? current;

    public int width;
    public int height;
    public int length;
    public byte[] lineFactors = [];
    public ushort[] roomIDs = [];

    public static void ClearCurrent()
    {
        current?.Dispose();
        current = null;
    }

    public int GetGX(int gridIndex) => gridIndex % width;

    public int GetGY(int gridIndex) => gridIndex / width;

    public int GetGridIndex(int gx, int gy) => gx + gy * width;

    public bool Contains(int gx, int gy) => (uint)gx < width && (uint)gy < height;

    public void Dispose()
    {
        lineFactors = [];
        roomIDs = [];
    }

    /// <summary>For the grid's owner, once no worker uses it: frees it, and the slot too unless another grid has that.</summary>
    public void Release()
    {
        if (current == this)
            ClearCurrent();
        else
            Dispose();
    }
}
