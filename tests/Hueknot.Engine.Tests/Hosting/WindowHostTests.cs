/*
 * Starts DemoScene as a separate process, on a virtual display in all but one test, and judges it
 * from outside by its output, its exit code and screenshots. Gestures go in through xdotool, and
 * the lines the scene prints come back through the child process. AssertShowsTheHeadlessPicture
 * builds the same scene in the test's own host and waits until the window matches it. The scene's
 * first line is read before its window is looked for, so that there is a shown frame to work with.
 */
using System.Runtime.Versioning;
using Hueknot.Engine.Hosting;

namespace Hueknot.Engine.Tests.Hosting;

public class WindowHostTests : HostedTest
{
    private static readonly string[] s_Demo = ChildProcess.DotNet(typeof(DemoScene));

    [WindowFact]
    public void TakesClicksDragsAndKeys_SurvivesResizing_PausesWhenMinimisedAndOnClosing()
    {
        using var display = new VirtualDisplay();
        using var demo = display.Start(s_Demo);
        Assert.Equal("OpenGL", demo.ReadLine());
        string window = display.FindWindow(DemoScene.Title);
        AssertShowsTheHeadlessPicture(display, window);

        // Heights count from the bottom and positions from pixel centres. The picture is 1152
        // high, so 1152 - 151.5 = 1000.5, which the scene rounds down to 1000.
        Expect($"mousemove -w {window} 100 151 click 1", "Began 100 1000", "Ended 100 1000");
        // The button goes down where the click above left the pointer. At 700 the drag ends beyond
        // the picture's width of 648, and is still followed there.
        Expect($"mousedown 1 mousemove -w {window} 300 400 mousemove -w {window} 700 551 mouseup 1",
            "Began 100 1000", "Ended 700 600");
        Expect("key Escape key Escape key 7", "back", "back", "typed 7");

        // The screen is now 324 x 576, between two bars 238 wide.
        display.Xdotool($"windowsize --sync {window} 800 576");
        // The picture spans 238 to 562, so each edge is checked two pixels to either side. Red
        // tells them apart: it is 255 throughout the sky's gradient and 0 in the bars.
        VirtualDisplay.Await(() => display.Screenshot(window) is var shot
            && shot.GetPixel(236, 570).R == 0 && shot.GetPixel(240, 570).R == 255
            && shot.GetPixel(560, 570).R == 255 && shot.GetPixel(564, 570).R == 0, "the letterbox");
        // The first click falls in the left bar and must print nothing. The second lies 50.5 into
        // a picture now half the size, so x is 101, and y is (576 - 75.5) x 2 = 1001.
        Expect($"mousemove -w {window} 20 20 click 1 mousemove -w {window} 288 75 click 1", "Began 101 1001", "Ended 101 1001");

        Expect($"windowminimize {window}", "paused");
        Expect($"windowactivate {window}", "resumed");
        display.Close(window);
        // Reading to the end also shows that nothing more was printed. Closing gives a pause
        // first, then the destruction.
        Assert.Equal(["paused", "destroyed"], demo.ReadToEnd());
        Assert.Equal(0, demo.WaitForExit());
        Assert.Empty(demo.Errors);

        // Reads as many lines as are expected. One line too many is not noticed here but upsets
        // the next read.
        void Expect(string gesture, params string[] lines)
        {
            display.Xdotool(gesture);
            Assert.Equal(lines, lines.Select(_ => demo.ReadLine()).ToArray());
        }
    }

    [WindowFact]
    public void WithoutOpenGL_TheCpuDrawsTheSamePicture()
    {
        using var display = new VirtualDisplay();
        // SDL is pointed at a library that does not exist, so OpenGL cannot be loaded and the
        // window has to do without it.
        using var demo = display.Start(s_Demo, ("SDL_OPENGL_LIBRARY", "no-such-library"));

        Assert.Equal("CPU", demo.ReadLine());
        AssertShowsTheHeadlessPicture(display, display.FindWindow(DemoScene.Title));
    }

    [WindowFact]
    public void OnASmallDisplay_OpensToFit_AndASignalPausesAndSavesBeforeTheEnd()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var demo = display.Start(s_Demo);
        demo.ReadLine();
        var shot = display.Screenshot(display.FindWindow(DemoScene.Title));
        // The usual height of 1152 does not fit into 720, so the window must shrink and yet keep
        // 9:16.
        Assert.InRange(shot.Height, 600, 700);
        Assert.Equal(9f / 16, shot.Width / (float)shot.Height, 0.005f);

        demo.Signal("TERM");

        Assert.Equal(["paused", "destroyed"], demo.ReadToEnd());
        Assert.Equal(0, demo.WaitForExit());
        Assert.Contains("paused", File.ReadAllText(display.DataHome + "/Hueknot/settings.json"));
    }

    [WindowFact]
    [SupportedOSPlatform("linux")]
    public void AFileDialog_GetsItsSettings_AndAnswersTheChosenPaths()
    {
        using var display = new VirtualDisplay();
        string tools = Directory.CreateDirectory(display.DataHome).FullName;
        // Stands in for the dialog program: it answers the version query, writes down its
        // arguments and prints two chosen paths, one of them outside ASCII.
        File.WriteAllText(tools + "/zenity", """
            #!/bin/sh
            [ "$1" = --version ] && echo 4.0.0 && exit
            echo "$@" > "$XDG_DATA_HOME/asked"
            printf '/a/关卡.steps\n/a/b.steps\n'
            """);
        File.SetUnixFileMode(tools + "/zenity", UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The folder comes first in PATH, so this script is found ahead of an installed zenity.
        using var demo = display.Start(
            s_Demo, ("SDL_FILE_DIALOG_DRIVER", "zenity"), ("PATH", $"{tools}:{Environment.GetEnvironmentVariable("PATH")}"));
        demo.ReadLine();
        display.FindWindow(DemoScene.Title);

        display.Xdotool("key Return");

        Assert.Equal("chose /a/关卡.steps and /a/b.steps", demo.ReadLine());
        string asked = File.ReadAllText(tools + "/asked");
        Assert.All(["Pick", "/start/", "--file-filter=steps", "--multiple"], word => Assert.Contains(word, asked));
    }

    [WindowFact]
    public void WithoutADisplay_SaysSoInOneLine()
    {
        using var demo = new ChildProcess(s_Demo, ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.Equal(WindowHost.NoDisplay, demo.WaitForExit());
        Assert.Contains("needs a desktop", Assert.Single(demo.Errors));
    }

    private void AssertShowsTheHeadlessPicture(VirtualDisplay display, string window)
    {
        DemoScene.Build();
        var expected = Host.Step().Screenshot();
        // Polls, because the window may need more frames to settle, and allows a small difference
        // between the two ways of drawing.
        VirtualDisplay.Await(
            () => PixelAssert.Difference(expected, display.Screenshot(window)) < 0.002f, "the headless host's picture");
    }
}
