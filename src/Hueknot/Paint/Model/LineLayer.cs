/*
 * Decides by a threshold which pixels are line and walks those of GridCoreData.current in index
 * order.
 */
namespace Hueknot.Paint.Model;

/// <summary>The line pixels of the current grid.</summary>
public sealed class LineLayer(int lineFactorDiff)
{
    public readonly int lineFactorDiff = lineFactorDiff;

    /// <summary>
    /// With a lineFactorDiff of 55, a factor of 200 is line (55 &gt;= 55) and 199 is not (55 &lt;
    /// 56).
    /// </summary>
    public bool IsLine(byte lineFactor) => lineFactorDiff >= 255 - lineFactor;

    public void ForEachGrid(Action<int>? callback)
    {
        if (callback is null || GridCoreData.current is not { lineFactors: var factors })
            return;

        for (int index = 0; index < factors.Length; index++)
        {
            if (IsLine(factors[index]))
                callback(index);
        }
    }
}
