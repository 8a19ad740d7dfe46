/*
 * Works the colour picker by pointer and keys in a headless host and checks that its square, hue
 * strip, number fields and preview tell of one colour. Open shows the picker with callbacks that
 * fill m_Told, m_DragEnds and m_Closings, which the tests then read. AssertShows compares the
 * picker's own answer with the fields and with pixels of a fresh screenshot.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.UI;
using Hueknot.Game;
using Hueknot.Tools.Editor.Picker;

namespace Hueknot.Tests.Tools.Editor;

public class ColorPickerTests : EditorTest
{
    private static readonly Color s_Orange = new(1, 0.5f, 0);

    private readonly List<Color> m_Told = [];
    private int m_DragEnds;
    private int m_Closings;

    private static ColorPicker Picker => ColorPicker.Instance!;

    private static ColorRectCtrl Square => Picker._colorRectCtrl;

    private static ColorValueInputCtrl Fields => Picker._colorValueInputCtrl;

    private static string Numbers => $"{Fields._input_R.Value} {Fields._input_G.Value} {Fields._input_B.Value}";

    [IsolatedFact]
    public void SquareStripAndFields_AgreeWhicheverOfThemIsUsed()
    {
        Open(s_Orange);
        // Half of 255 is 127.5, and the field shows it cut down to 127.
        Assert.Equal("255 127 0", Numbers);
        Assert.Empty(m_Told);
        AssertShows(s_Orange, hue: 1 / 12f);

        // The second tap changes nothing and so must not be told. Across is saturation and up is
        // value: 0.5 and 0.8 at hue 1/12 give (0.8, 0.6, 0.4).
        Host.Tap(PointOn(Square, 0.5f, 0.8f)).Tap(PointOn(Square, 0.5f, 0.8f));
        AssertShows(new Color(0.8f, 0.6f, 0.4f), hue: 1 / 12f);
        Assert.Equal(Picker.GetCurrentColor(), Assert.Single(m_Told));

        // The pointer ends far to the side of the strip, yet its height still sets the hue, while
        // saturation and value stay.
        Host.Drag(PointOn(Square.hueSelector, 0.5f, 0.2f), PointOn(Square.hueSelector, 3, 2 / 3f));
        AssertShows(new Color(0.4f, 0.4f, 0.8f), hue: 2 / 3f);

        // The letter is not taken, and 300 is brought down to 255. Green 1 between red 0.4 and
        // blue 0.8 makes the hue 4/9.
        Type(Fields._input_G, "3x00");
        Assert.Equal("255", Fields._input_G.Value);
        AssertShows(new Color(0.4f, 1, 0.8f), hue: 4 / 9f);

        // Beyond the corner both saturation and value stop at 1. The two drags have ended by now,
        // and the taps did not count as drag ends.
        Host.Drag(PointOn(Square, 0.5f, 0.5f), PointOn(Square, 1.2f, 1.2f));
        AssertShows(new Color(0, 1, 2 / 3f), hue: 4 / 9f);
        Assert.Equal((Picker.GetCurrentColor(), 2), (m_Told[^1], m_DragEnds));

        m_Told.Clear();
        // Red reads 0 here, so one Backspace empties the field, and without a red no colour is
        // told, even when blue is entered.
        Host.Tap(Fields._input_R).PressKey(Key.Backspace);
        Type(Fields._input_B, "9");
        Assert.Empty(m_Told);
    }

    [IsolatedFact]
    public void AfterAColourIsTyped_TheSpotsPickedBeforeCanBePickedAgain()
    {
        Open(new Color(1, 0, 0));
        var spot = PointOn(Square, 0.5f, 0.8f);
        Host.Tap(spot);
        // Typing moves the colour away from the spot, so the same spot must count as a change when
        // it is tapped again.
        Type(Fields._input_R, "255");
        Host.Tap(spot);
        AssertShows(new Color(0.8f, 0.4f, 0.4f), hue: 0);

        spot = PointOn(Square.hueSelector, 0.5f, 1 / 3f);
        Host.Tap(spot);
        // Blue 204 is 0.8, which turns (0.4, 0.8, 0.4) to hue 1/2; the tap must bring back 1/3.
        Type(Fields._input_B, "204");
        Host.Tap(spot);
        AssertShows(new Color(0.4f, 0.8f, 0.4f), hue: 1 / 3f);
    }

    [IsolatedFact]
    public void AlphaIsKeptOnlyWithItsBar_AndClosingEndsTheCallbacks()
    {
        Open(s_Orange.WithAlpha(0.25f));
        Assert.False(Picker._alphaSlider.IsLive);
        Host.Tap(Square);

        Open(s_Orange.WithAlpha(0.25f), useAlphaBar: true);
        Assert.Equal(0.25f, Picker._alphaSlider.Value);
        Host.Tap(Square).Tap(Picker._alphaSlider).Tap(Square.hueSelector);
        Type(Fields._input_R, "9");
        // In order: a tap without the bar gives 1, then come the square, the bar's middle, the
        // strip, and a typed number, which sets alpha back to 1.
        Assert.Equal([1, 0.25f, 0.5f, 0.5f, 1], m_Told.Select(color => MathF.Round(color.A, 2)));

        Host.Tap(Picker._btn_close);
        // Hiding a picker that is already closed must not call back a second time.
        Picker.Hide();
        Assert.Equal((null, 1), (ColorPicker.Current, m_Closings));
    }

    [IsolatedFact]
    public void ThePanelFollowsItsTitle_AsFarAsTheEdgeOfTheScreen()
    {
        Open(s_Orange);
        var title = HeadlessHost.ScreenPointOf(Picker._titleDragCtrl.Node);
        // The first 12 pixels only start the drag. The other (60, -120) move the panel by 5/3
        // units a pixel, to (100, -200).
        Host.Press(title).Glide(title + new Vector2(12, 0), HeadlessHost.FrameTime).Glide(title + new Vector2(72, -120));
        Assert.True(Vector2.Distance(new Vector2(100, -200), Picker.Node.LocalPosition.XY()) < 1);

        Host.Glide(new Vector2(-900, 3000)).Release();
        var corner = GameUtil.GetUICamera()!.WorldToScreen(Picker._boundsRectTrans.WorldPoint(Vector2.UnitY));
        Assert.True(Vector2.Distance(new Vector2(0, 1152), corner) < 1);
    }

    [IsolatedFact]
    public void EveryByte_SurvivesTheFields()
    {
        for (int value = 0; value < 256; value++)
        {
            Picker.Show(new Color32((byte)value, (byte)(255 - value), 77), useAlphaBar: false, null);
            Assert.Equal($"{value} {255 - value} 77", Numbers);
        }
    }

    private static Vector2 PointOn(PickArea area, float x, float y) =>
        GameUtil.GetUICamera()!.WorldToScreen(area.Node.Rect.WorldPoint(new Vector2(x, y)));

    private void Open(Color color, bool useAlphaBar = false)
    {
        Picker.Show(color, useAlphaBar, m_Told.Add, () => m_DragEnds++, () => m_Closings++);
        Host.Step();
    }

    private void Type(TextField field, string text) => Host.Tap(field).Type(text).PressKey(Key.Enter);

    /// <summary>The fields spell the colour, the preview shows it, and so do the pixels under the two markers.</summary>
    private void AssertShows(Color color, float hue)
    {
        var screen = Host.Screenshot();
        byte[] typed = [.. Numbers.Split(' ').Select(byte.Parse)];
        PixelAssert.Near(color, Picker.GetCurrentColor());
        PixelAssert.Near(color, new Color32(typed[0], typed[1], typed[2]));
        PixelAssert.Near(color, PixelAt(HeadlessHost.ScreenPointOf(Picker._showColor.Node)));
        PixelAssert.Near(color, Under(Square), tolerance: 6);
        PixelAssert.Near(new HSVColor(hue, 1, 1).ToColor(), Under(Square.hueSelector), tolerance: 14);

        Color32 PixelAt(Vector2 point) => screen.GetPixel((int)point.X, (int)point.Y);

        // A marker may sit right on the edge, as at full saturation, so the sampled point is kept
        // one pixel inside the area.
        Color32 Under(PickArea area) => PixelAt(Vector2.Clamp(HeadlessHost.ScreenPointOf(area.indicator.Node),
            PointOn(area, 0, 0) + Vector2.One, PointOn(area, 1, 1) - Vector2.One));
    }
}
