namespace Hueknot.Studio.Baking.Pictures;

/// <summary>A region that the lines enclose. Its seed is its deepest pixel, and its radius that depth.</summary>
internal sealed record Region(int Id, int Seed, int Radius, int Area);

/// <summary>A picture's final lines, and the regions that the game's flood fill will find between them.</summary>
internal sealed class LineArt
{
    public const int LineFactorDiff = 128;

    private const int Size = Drawing.Size;

    /// <summary>A region with less room than this around its seed would look like a speck of dirt.</summary>
    private const int SmallestRadius = 3;

    private const int BlotArea = 24;

    // Steps of 5 along and 7 across measure distance to within a few percent, in whole numbers.
    private const int StraightStep = 5;
    private const int DiagonalStep = 7;

    /// <param name="ink">The cover of each pixel, top row first. It is changed in place.</param>
    public LineArt(byte[] ink)
    {
        Ink = ink;
        int[] depths = MeasureDepths();
        var taken = new bool[ink.Length];
        for (int start = 0; start < ink.Length; start++)
        {
            if (taken[start] || IsLine(start))
                continue;

            List<int> pixels = Flood(start, taken);
            int seed = pixels.MaxBy(pixel => depths[pixel]), radius = depths[seed] / StraightStep;
            if (radius >= SmallestRadius)
                Regions.Add(new Region(Regions.Count, seed, radius, pixels.Count));
            else
                JoinLine(pixels);
        }

        // Paint reaches only one pixel under a line. Any deeper, paper would show through ink that is not solid.
        for (int pixel = 0; pixel < ink.Length; pixel++)
        {
            if (ink[pixel] < 255 && IsLine(pixel) && Neighbours(pixel).All(IsLine))
                ink[pixel] = 255;
        }
    }

    public byte[] Ink { get; }

    /// <summary>Numbered in reading order, so the same drawing always gives the same ids.</summary>
    public List<Region> Regions { get; } = [];

    /// <summary>A pixel of each sliver that is large enough to show as a blot, now that it is ink.</summary>
    public List<int> Blots { get; } = [];

    private void JoinLine(List<int> sliver)
    {
        sliver.ForEach(pixel => Ink[pixel] = 255);
        if (sliver.Count >= BlotArea)
            Blots.Add(sliver[sliver.Count / 2]);
    }

    private bool IsLine(int pixel) => Ink[pixel] >= 255 - LineFactorDiff;

    private static IEnumerable<int> Neighbours(int pixel)
    {
        var (y, x) = Math.DivRem(pixel, Size);
        if (x > 0)
            yield return pixel - 1;
        if (x < Size - 1)
            yield return pixel + 1;
        if (y > 0)
            yield return pixel - Size;
        if (y < Size - 1)
            yield return pixel + Size;
    }

    private List<int> Flood(int start, bool[] taken)
    {
        List<int> pixels = [start];
        taken[start] = true;
        for (int i = 0; i < pixels.Count; i++)
        {
            foreach (int next in Neighbours(pixels[i]))
            {
                if (taken[next] || IsLine(next))
                    continue;
                taken[next] = true;
                pixels.Add(next);
            }
        }
        return pixels;
    }

    /// <summary>Each pixel's distance from the nearest line or edge of the picture, in one sweep down and one up.</summary>
    private int[] MeasureDepths()
    {
        var depths = new int[Ink.Length];
        Array.Fill(depths, int.MaxValue);
        for (int pixel = 0; pixel < depths.Length; pixel++)
            Relax(pixel, -1);
        for (int pixel = depths.Length - 1; pixel >= 0; pixel--)
            Relax(pixel, 1);
        return depths;

        int At(int x, int y) => (uint)x < Size && (uint)y < Size ? depths[x + y * Size] : 0;

        void Relax(int pixel, int behind)
        {
            var (y, x) = Math.DivRem(pixel, Size);
            int straight = Math.Min(At(x + behind, y), At(x, y + behind)) + StraightStep;
            int diagonal = Math.Min(At(x - 1, y + behind), At(x + 1, y + behind)) + DiagonalStep;
            depths[pixel] = IsLine(pixel) ? 0 : Math.Min(depths[pixel], Math.Min(straight, diagonal));
        }
    }
}
