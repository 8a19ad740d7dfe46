/*
 * Checks how Text breaks, measures, shrinks and draws its content. Lines, preferred sizes and the
 * fitted size are read straight after a property changes, with no frame stepped between, so they
 * must never be stale. Just the last test looks at pixels.
 */
using Hueknot.Engine.UI;

namespace Hueknot.Engine.Tests.UI;

public class TextTests : CanvasTest
{
    [IsolatedFact]
    public void LinesBreakWhereAReaderExpects()
    {
        var label = Place(new Text(), Root, 260, 500);
        foreach (var (text, lines) in new[]
        {
            ("Please try again", "Please try|again"),
            ("Please try\u00A0again", "Please|try\u00A0again"),
            ("One\n\nTwo", "One||Two"),
            ("<b>Up</b> <i>and</i> <color=#FF0000FF>on</color>", "Up and on"),
            ("1 < 2 <u>", "1 < 2 <u>"),
            ("0000000000000", "00000000000|00"),
            ("", ""),
        })
        {
            label.Value = text;
            Assert.Equal(lines, string.Join('|', label.Lines));
        }

        // Whichever font of the system draws them, six of these fill a line and the full stop must not start the next.
        label.Value = "步";
        label.Node.Rect.Width = label.PreferredWidth * 6.2f;
        label.Value = "步数步数步数。步";
        // The sixth character would still fit, but it moves down with the full stop so that the
        // stop does not start a line.
        Assert.Equal(["步数步数步", "数。步"], label.Lines);
    }

    [IsolatedFact]
    public void ThePreferredSizeIsRightAtOnceOutsideTheWorld()
    {
        var label = new Node("Label").Add(new Text { Value = "Add 3 moves to keep playing", FontSize = 48 });
        float width = label.PreferredWidth;
        Assert.InRange(width, 650, 750);

        label.Node.Rect.Width = width;
        // A line is 1.25 times the font size: 48 gives 60. One unit less width wraps the text to
        // two lines, 120, while the preferred width goes on measuring it unwrapped.
        Assert.Equal(60, label.PreferredHeight);
        label.Node.Rect.Width = width - 1;
        Assert.Equal(120, label.PreferredHeight);
        label.FontSize = 24;
        Assert.Equal(new Vector2(width / 2, 30), new Vector2(label.PreferredWidth, label.PreferredHeight));
    }

    [IsolatedFact]
    public void ShrinkingTakesTheLargestSizeThatFitsWithoutCuttingAWord()
    {
        var label = Place(new Text { Value = "Einstellungen", FontSize = 80 }, Root, 300, 400);
        Assert.True(label.Overflows);

        label.MinFontSize = 20;
        Assert.False(label.Overflows);
        // PreferredWidth is still that of size 80, so the fit is a plain proportion, rounded down:
        // a word 500 wide would get 80 * 300 / 500 = 48.
        Assert.Equal((int)(80 * 300 / label.PreferredWidth), label.FittedFontSize);

        label.MinFontSize = 70;
        Assert.Equal(70, label.FittedFontSize);
    }

    [IsolatedFact]
    public void WhatIsDrawnFollowsTheTextItsAlignmentAndItsTags()
    {
        var label = Place(new Text { Value = "I", FontSize = 300, Color = Color.Black }, Root, 800, 800);
        label.Node.Add(new TextShadow { Color = new Color(0, 0, 1), Offset = new Vector2(0, -60) });
        // The blue pixel lies below the letter, where only the shadow, moved down by 60, reaches.
        AssertPixels((0, 100, Color.Black), (0, -100, Color.Black), (0, 115, Color.White), (0, -150, new Color(0, 0, 1)));

        (label.Value, label.Align) = ("<color=#FF0000>I</color>", Alignment.TopLeft);
        AssertPixels((0, 0, Color.White), (-350, 210, new Color(1, 0, 0)));
    }
}
