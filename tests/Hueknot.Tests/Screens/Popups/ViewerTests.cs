/*
 * Opens the picture viewer from the home screen or directly by picture name, and checks saving,
 * paging and closing. State condenses the viewer into the current picture's name and whether the
 * previous and next arrows are active, so one comparison covers both the page and its limits.
 */
using Hueknot.Desktop.Device;
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Screens.Popups.Viewer;
using Hueknot.Tests.Screens.Home;

namespace Hueknot.Tests.Screens.Popups;

public sealed class ViewerTests : HomeTest
{
    [IsolatedFact]
    public void APictureThatWasJustPaintedIsSavedToTheAlbum()
    {
        Driver.StartAt(5).Solve().AwaitHome();
        Host.Tap(TapNeighbour(-1).totalBtn);
        var viewer = Driver.Await<Panel_DetailView2>();
        // One finished picture leaves nothing to page to, hence neither arrow.
        Assert.Equal((Picture(0), false, false), State(viewer));

        Host.Tap(viewer.saveBtn).StepUntil(() => World.Find<MessageBox>() is not null);
        Assert.Equal("Image saved successfully!", World.Find<MessageBox>()!.Message);
        string file = Assert.Single(Directory.GetFiles(Folders.Pictures, "*", SearchOption.AllDirectories));
        var saved = PixelTexture.Decode(File.ReadAllBytes(file))!;
        Assert.Equal((1024, 1024), (saved.Width, saved.Height));
        Assert.True(viewer.IsShown);
    }

    [IsolatedFact]
    public void ArrowsAndSwipesPageThroughTheFinishedPictures()
    {
        Driver.StartAt(24);
        Driver.LeaveLevel();
        Panel_DetailView2.ShowView(Picture(1));
        var viewer = Driver.Await<Panel_DetailView2>();
        Assert.Equal((Picture(1), true, true), State(viewer));

        // The save tap lands while the page is still turning and is ignored: no message box has
        // appeared by the end of the move.
        Host.Tap(viewer.nextBtn).Tap(viewer.saveBtn);
        Assert.Equal((Picture(1), false, false), State(viewer));
        Host.StepSeconds(0.5f);
        Assert.Equal((Picture(2), true, false), State(viewer));
        Assert.Null(World.Find<MessageBox>());

        // Starting at picture 2, two swipes reach picture 0 and the third has nowhere to go.
        for (int swipes = 0; swipes < 3; swipes++)
            Host.Drag(new Vector2(180, 650), new Vector2(460, 650), 0.2f).StepSeconds(1);
        Assert.Equal((Picture(0), false, true), State(viewer));
        // It was finished by catching up, so its image has to be fetched.
        Host.StepUntil(() => ((DetailViewPicItem)viewer.pageView.mainItem!).rawImage_high.Texture is not null);

        Host.PressKey(Key.Escape).StepUntil(() => !viewer.IsShown);
        // Picture 5 lies beyond the last page, 2, and the viewer opens on picture 0 instead of
        // failing.
        Panel_DetailView2.ShowView(Picture(5));
        Assert.Equal((Picture(0), false, true), State(Driver.Await<Panel_DetailView2>()));
        Host.Tap(new Vector2(324, 80)).StepUntil(() => !viewer.IsShown, seconds: 1);
    }

    private static (string?, bool, bool) State(Panel_DetailView2 viewer) =>
        (viewer.m_picName, viewer.lastBtn.Node.ActiveSelf, viewer.nextBtn.Node.ActiveSelf);
}
