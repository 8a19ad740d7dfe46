/*
 * Sorts added colours into clusters by closeness to each cluster's first colour, then averages the
 * fullest one, so the order of AddColor calls can change the result.
 */
namespace Hueknot.Paint.Model;

/// <summary>Finds a room's colour in a noisy image: the average of the largest cluster of like pixels.</summary>
public sealed class RoomColorCalculator
{
    public const int kTolerance = 2;

    private readonly List<ColorGroup> m_Groups = [];

    public void AddColor(Color32 color)
    {
        foreach (ColorGroup group in m_Groups)
        {
            if (PaintColorUtil.IsSameRGB(group.BaseColor, color, kTolerance))
            {
                group.Colors.Add(color);
                return;
            }
        }

        m_Groups.Add(new ColorGroup(color, [color]));
    }

    public bool TryCalcColor(out Color32 color)
    {
        // MaxBy gives null when no colour was added, and the earlier cluster on a tie.
        if (m_Groups.MaxBy(group => group.Colors.Count) is not { Colors: var colors })
        {
            color = new Color32(0, 0, 0, 255);
            return false;
        }

        // Integer division rounds down: 10, 11 and 11 give 10.
        byte Average(Func<Color32, long> channel) => (byte)(colors.Sum(channel) / colors.Count);
        color = new Color32(Average(c => c.R), Average(c => c.G), Average(c => c.B), 255);
        return true;
    }

    private sealed record ColorGroup(Color32 BaseColor, List<Color32> Colors);
}
