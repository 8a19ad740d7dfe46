/*
 * Runs the editor in a virtual display and sends every click and key both there and to the
 * headless host. The host is stepped by hand while the window runs in its own time, so after each
 * action the test waits until the window shows what the host shows. Slots and points are read from
 * the host, since the window can be judged only by its pixels.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Rope;
using Hueknot.Rope.Levels;
using Hueknot.Studio.Tools;
using static Hueknot.Tests.Tools.Editor.Designer;

namespace Hueknot.Tests.Tools.Editor;

/// <summary>Does the same in a real window as in a headless editor, which says where to click and what should be seen.</summary>
public class EditorWindowTests : EditorTest
{
    /// <summary>
    /// Every second pixel of the board, x from 40 to 598 and y from 260 to 698, which makes 280 *
    /// 220 = 61600 samples.
    /// </summary>
    private static readonly (int X, int Y)[] s_BoardPixels =
        [.. from x in Enumerable.Range(20, 280) from y in Enumerable.Range(130, 220) select (2 * x, 2 * y)];

    [WindowFact("flock")]
    public void ALevelIsLaidOutWithAAndD_AndTwistedByHand_WhileTheGameRunsOnThePlayersFolder()
    {
        using var display = new VirtualDisplay();
        string players = Directory.CreateDirectory($"{display.DataHome}/{SystemFacts.ProductName}").FullName;
        // Stands for a running game that holds the lock on the player's folder. Its line is read
        // first, so the lock is taken before the editor starts.
        using var game = new ChildProcess(["flock", $"{players}/{DataFolderLock.FileName}", "sh", "-c", "echo held; sleep 600"]);
        Assert.Equal("held", game.ReadLine());
        using var editor = display.Start(ChildProcess.DotNet(typeof(EditorCommand), "editor"));
        string window = display.FindWindow(EditorCommand.Title);
        var expected = Host.Screenshot();
        VirtualDisplay.Await(() => PixelAssert.Difference(expected, display.Screenshot(window)) < 0.02f, "the dialog");

        var dialog = Designer.Bar.createLevelPanel;
        foreach (var button in (Component[])[WithCount(dialog.pinBtns, 3), WithCount(dialog.handleBtns, 6), dialog.btn_start])
            Click(HeadlessHost.ScreenPointOf(button.Node));
        // Taken after the level starts and before any rope is laid, because Covers finds ropes by
        // their difference from this picture.
        var emptyBoard = Host.Screenshot();

        // The sockets go from 0.12.. to ..12.. when D removes rope 0, and the three moves then
        // give ...21., ....12 and 1....2.
        Hold(Key.A, PinPoint(0), SocketPoint(0), PinPoint(1), SocketPoint(2), PinPoint(2), SocketPoint(3));
        Hold(Key.D, PinPoint(0));
        Move(from: 2, to: 4);
        Move(from: 3, to: 5);
        Move(from: 4, to: 0);
        Assert.Equal("1....2", Sockets);

        display.Close(window);
        Assert.Equal(0, editor.WaitForExit());
        Assert.Empty(editor.Errors);

        void Click(Vector2 point)
        {
            // The host counts y from the bottom and xdotool from the top, hence the flip.
            display.Xdotool($"mousemove -w {window} {(int)point.X} {Screen.Height - (int)point.Y} click 1");
            Host.Tap(point).StepSeconds(0.5f);
        }

        void Hold(Key key, params Vector2[] clicks)
        {
            display.Xdotool($"keydown {key}".ToLowerInvariant());
            Host.HoldKey(key);
            Array.ForEach(clicks, Click);
            // The key is let go only once the window has caught up, or its last clicks could
            // arrive without the key.
            AwaitTheSameRopes($"the clicks with {key}");
            display.Xdotool($"keyup {key}".ToLowerInvariant());
            Host.ReleaseKey(key);
        }

        void Move(int from, int to)
        {
            Click(SocketPoint(from));
            // The second click must not reach the window before the handle is up, so its picture
            // is awaited first.
            VirtualDisplay.Await(() => ShowsHandle(display.Screenshot(window), from, RopeBoard.PickUpOffset), "the lift");
            Click(SocketPoint(to));
            VirtualDisplay.Await(() => ShowsHandle(display.Screenshot(window), to, Vector3.Zero), "the landing");
            AwaitTheSameRopes($"the move to {to}");
        }

        // The ropes' colours are random, so only where the board is covered is compared.
        void AwaitTheSameRopes(string what)
        {
            // Replaces the picture that Mismatches reads, so this must come before the wait.
            expected = Host.StepSeconds(2).Screenshot();
            // Fewer than 61600 / 60, that is 1026 samples, may differ.
            VirtualDisplay.Await(() => Mismatches(display.Screenshot(window)) < s_BoardPixels.Length / 60, what);
        }

        int Mismatches(PixelTexture shot) => s_BoardPixels.Count(pixel => Covers(shot, pixel) != Covers(expected, pixel));

        bool Covers(PixelTexture picture, (int X, int Y) pixel) => Vector4.Distance(
            ((Color)picture.GetPixel(pixel.X, pixel.Y)).ToVector(),
            ((Color)emptyBoard.GetPixel(pixel.X, pixel.Y)).ToVector()) > 0.06f;
    }

    /// <summary>Looks for the thin white rim under a gem.</summary>
    private static bool ShowsHandle(PixelTexture picture, int socket, Vector3 offset)
    {
        var handle = Facade.sceneController.GetHandleSlot(socket)!.GetSlotPos() + offset;
        // The rim is looked for 0.38 units below the handle's centre, and the offset tells a
        // lifted handle from a resting one.
        var rim = Camera.Main!.WorldToScreen(handle - new Vector3(0, 0.38f, 0));
        return picture.GetPixel((int)rim.X, (int)rim.Y) is { R: > 220, G: > 220, B: > 220 };
    }
}
