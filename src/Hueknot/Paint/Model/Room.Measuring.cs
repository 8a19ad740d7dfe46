/*
 * Works out a room's colour, whether it may be painted and its label point by walking its pixels.
 * GridCoreData.current must hold this picture's line factors and room ids. CalcRoomColorAndValid
 * has to run before CalcCenter, because CanPaint decides how many sample points CalcCenter uses.
 */
namespace Hueknot.Paint.Model;

// What a picture without metadata has to work out for itself, on the current grid.
public sealed partial class Room
{
    private const int kCoarseRadiusStep = 100;
    private const int kRandomSampleCount = 32;

    private static readonly Color32 s_Paper = new(255, 255, 255, 255);

    private static readonly Vector2[] s_Compass =
        [.. Enumerable.Range(0, 8).Select(i => OnUnitCircle(i / 8f))];

    /// <summary>Takes the commonest colour of the pixels that hold no line. White or clear rooms are not for painting.</summary>
    public void CalcRoomColorAndValid(Color32[] colors, int minCount)
    {
        byte[] lineFactors = GridCoreData.current!.lineFactors;
        var calculator = new RoomColorCalculator();
        int count = 0;
        ForEachGrid(includeOutline: false, index =>
        {
            if (lineFactors[index] != 0)
                return;

            Color32 pixel = colors[index];
            calculator.AddColor(pixel);
            count++;
            isNotPaintColor |= pixel.A == 0 || PaintColorUtil.IsSameRGB(pixel, s_Paper, RoomColorCalculator.kTolerance);
        });

        color = new Color32(0, 0, 0, 255);
        // The count must exceed minCount: with 10, a room of 10 line-free pixels is invalid and
        // one of 11 is averaged. A refused room keeps the black set above.
        isValid = count > Math.Max(0, minCount) && calculator.TryCalcColor(out color);
    }

    /// <summary>Puts the label point on the first pixel with the widest free circle around it.</summary>
    public void CalcCenter()
    {
        GridCoreData grid = GridCoreData.current!;
        Vector2[] samples = CanPaint ? [.. s_Compass, .. RandomPointsInUnitDisc()] : s_Compass;
        centerGridRadius = -1;
        ForEachGrid(includeOutline: false, index =>
        {
            int gx = grid.GetGX(index), gy = grid.GetGY(index);
            // A pixel must beat the best radius by at least one, so ties keep the earlier pixel.
            // Starting from -1 lets radius 0 count.
            if (!ContainsCircle(gx, gy, centerGridRadius + 1, samples))
                return;

            centerGrid = index;
            centerGridRadius = LargestRadius(gx, gy, centerGridRadius + 1, samples);
        });
    }

    private static Vector2 OnUnitCircle(float turns) => new(MathF.Cos(turns * MathF.Tau), MathF.Sin(turns * MathF.Tau));

    /// <summary>
    /// The square root spreads the points evenly over the disc's area instead of crowding the
    /// centre. The seed repeats them for the same room.
    /// </summary>
    private IEnumerable<Vector2> RandomPointsInUnitDisc()
    {
        var random = new Random(roomID);
        for (int i = 0; i < kRandomSampleCount; i++)
            yield return OnUnitCircle(random.NextSingle()) * MathF.Sqrt(random.NextSingle());
    }

    /// <summary>
    /// Expects fits to hold already. Strides of 100 find a failing radius, then halving closes in:
    /// from 0 with a limit of 37 it tries 50, 25, 37, 43, 40 and 38, and returns 37.
    /// </summary>
    private int LargestRadius(int gx, int gy, int fits, Vector2[] samples)
    {
        while (ContainsCircle(gx, gy, fits + kCoarseRadiusStep, samples))
            fits += kCoarseRadiusStep;

        int fails = fits + kCoarseRadiusStep;
        while (fails - fits >= 2)
        {
            int middle = (fits + fails) / 2;
            if (ContainsCircle(gx, gy, middle, samples))
                fits = middle;
            else
                fails = middle;
        }

        return fits;
    }

    private bool ContainsCircle(int gx, int gy, int radius, Vector2[] samples)
    {
        foreach (Vector2 sample in samples)
        {
            if (!Contains(gx + (int)MathF.Round(sample.X * radius), gy + (int)MathF.Round(sample.Y * radius)))
                return false;
        }

        return true;
    }
}
