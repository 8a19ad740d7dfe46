/*
 * Checks small helpers for colours, digests and triangulation with values that can be verified by
 * hand; no host is needed.
 */
using Hueknot.Framework.Core;
using Hueknot.Framework.Utilities;

namespace Hueknot.Tests.Framework.Utilities;

public class ToolTests
{
    [Fact]
    public void Colours_are_written_and_read_red_first()
    {
        Color color = new Color32(0xFF, 0x0A, 0x30, 0x80);
        Assert.Equal(("FF0A3080", "FF0A30"), (ColorTools.EncodeColor32(color), ColorTools.EncodeColor24(color)));
        // The offset skips the "#". The pair "z?" is not hexadecimal and counts as FF, which is
        // why the red matches, and lower-case digits are accepted.
        Assert.Equal(color, ColorTools.ParseColor32("#z?0a3080", offset: 1));
        Assert.Equal(color, ColorTools.IntToColor(ColorTools.ColorToInt(color)));
        Assert.Equal(color.A, UITextTools.ParseAlpha("[80]", 0));
        // The colour tag goes outside the bold one, and neither the second style nor the 5 leaves
        // a tag.
        Assert.Equal("<color=#FF0A3080><b>Go</b></color>",
            UITextTools.AddSymbols("Go", UITextTools.TextStyle.b, UITextTools.TextStyle.u, 5, color));
    }

    [Fact]
    public void The_digest_is_lower_case_md5()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", YTools.MD5Counter("abc"u8.ToArray()));
        // Empty input gives null, although MD5 does define a digest for it.
        Assert.Null(YTools.MD5Counter([]));
    }

    /// <summary>
    /// Two points give nothing. The square comes in both windings and must give the same result.
    /// The last shape is a 3 by 3 square with a notch of 1 by 2: area 9 - 2 = 7, and eight corners
    /// make six triangles.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new float[] { 0, 0, 1, 1 })]
    [InlineData(2, 4, new float[] { 0, 0, 2, 0, 2, 2, 0, 2 })]
    [InlineData(2, 4, new float[] { 0, 0, 0, 2, 2, 2, 2, 0 })]
    [InlineData(6, 7, new float[] { 0, 0, 3, 0, 3, 3, 2, 3, 2, 1, 1, 1, 1, 3, 0, 3 })]
    public void Triangles_cover_a_polygon_exactly(int count, float area, float[] coordinates)
    {
        Vector3[] points = [.. coordinates.Chunk(2).Select(xy => new Vector3(xy[0], xy[1], 0))];
        // Half the Z of the cross product is the signed area, positive when the corners run
        // anticlockwise. Small whole coordinates keep the sum exact, so it can be compared without
        // a tolerance.
        float[] areas =
        [
            .. TriangulateTools.Triangulate2D(points).Chunk(3)
                .Select(at => Vector3.Cross(points[at[1]] - points[at[0]], points[at[2]] - points[at[0]]).Z / 2),
        ];
        Assert.Equal((count, area), (areas.Length, areas.Sum()));
        Assert.All(areas, each => Assert.True(each > 0));
    }

    [Fact]
    public void Triangulation_gives_up_on_a_polygon_without_area() =>
        Assert.Empty(TriangulateTools.Triangulate2D([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)]));
}
