/*
 * Checks that two kinds of picture page report wrong data through separate asserts that can be
 * told apart.
 */
using Hueknot.Screens.Home.Gallery.Carousel;
using Hueknot.Screens.Home.Pager;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tests.Screens.Home;

public class PageCheckTests : HostedTest
{
    [IsolatedFact]
    public void The_two_pages_handed_no_picture_each_say_which_they_are_and_where()
    {
        View(out GalleryPicItem carouselPage).EnterWorld();
        View(out MainGalleryPicItem homePage).EnterWorld();
        carouselPage.Init();
        homePage.Init();

        // One page gets an object of the wrong type and the other gets null. Errors are kept in
        // the order of these calls, which the collection check below relies on.
        carouselPage.RefreshData(0, "not a picture");
        homePage.RefreshData(0, null);

        var errors = Host.TakeErrors();
        Assert.All(errors, error => Assert.Equal(LogType.Assert, error.Type));
        Assert.Collection(errors,
            error => Assert.Contains($"{nameof(GalleryPicItem)}.OnRefreshData(", error.Stack),
            error => Assert.Contains($"{nameof(MainGalleryPicItem)}.OnRefresh(", error.Stack));
        // Equal messages would hide which page failed when no stack is at hand.
        Assert.NotEqual(errors[0].Message, errors[1].Message);
    }
}
