/*
 * Checks how a painted picture leaves the game: saved to the album, set as wallpaper, sent as a
 * video or captured from the screen. A recording device stands in for the platform, so the tests
 * set its answer about storage permission and then look at the calls it received. The watermark
 * test works on pixels alone.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Game;
using Hueknot.Paint.Export;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Services.Sdk;
using Hueknot.Tests.Services;

namespace Hueknot.Tests.Paint.Export;

public sealed class PicSaverTests : PaintTest
{
    private readonly RecordingDevice m_Device = new() { Answers = { ["CheckStoragePermission"] = true } };

    public PicSaverTests()
    {
        m_Device.AttachToAndroid();
        // Stores a finished texture under Id, without which a save has nothing to send, as the
        // "unpainted" case shows.
        FileHelper.SavePaintedTexture(Id, PicTextureType.Paint_High, TiledPicture.Lines());
    }

    [IsolatedFact]
    public void APaintedPictureGoesToTheAlbumAndThePlayerHearsTheResult()
    {
        PicSaver.Instance.SavePictureToPhotoAlbumOrSetWallpaper("unpainted", isSetWallpaper: false);
        Assert.DoesNotContain(m_Device.TakeCalls(), IsSave);
        Assert.Contains(Host.Logged, entry => entry.Message == "保存图片失败，没有获取到纹理");

        PicSaver.Instance.SavePictureToPhotoAlbumOrSetWallpaper(Id, isSetWallpaper: false);
        Assert.Single(m_Device.TakeCalls(), IsSave);

        (string, string)[] results =
        [
            ("0", "Image saved successfully!"),
            ("?", "Image save failed!"),
            ("2", "Storage access is needed to download your picture!"),
        ];
        foreach (var (answer, key) in results)
        {
            SDKManager.Instance!.OnSaveToPhotoAlbumResultMessage(answer);
            // Each answer must lead to exactly one device call carrying the translated text. An
            // answer that is not a number counts as a failed save.
            Assert.Contains(DataHelper.GetLocalizationText(key), Assert.Single(m_Device.TakeCalls()));
        }
    }

    [IsolatedFact]
    public void WithoutStoragePermissionTheSaveWaitsForThePlayersOk()
    {
        // The permission pop-up is built from a template, so the templates must be registered
        // before the save asks for it.
        Template.RegisterAll(typeof(PicSaver).Assembly);
        SystemFacts.Platform = PlatformKind.Android;
        m_Device.Answers["CheckStoragePermission"] = false;
        PicSaver.Instance.SavePictureToPhotoAlbumOrSetWallpaper(Id, isSetWallpaper: false);
        Host.StepSeconds(1);
        Assert.DoesNotContain(m_Device.TakeCalls(), IsSave);

        // The device still answers false here, so it is the tap on OK that lets the save go ahead,
        // not a granted permission.
        Host.Tap(World.Find<Panel_CommonPopUpView>()!.btn1_ok).StepSeconds(1);
        Assert.Single(m_Device.TakeCalls(), IsSave);
    }

    [IsolatedFact]
    public void AWallpaperAndAVideoGoToTheDeviceWithoutAPopUp()
    {
        SystemFacts.Platform = PlatformKind.Android;
        // Permission is refused here as well, yet both calls must reach the device at once, with
        // no button tapped in between.
        m_Device.Answers["CheckStoragePermission"] = false;

        PicSaver.Instance.SavePictureToPhotoAlbumOrSetWallpaper(Id, isSetWallpaper: true);
        Assert.StartsWith("SetWallPaper(", m_Device.TakeCalls().Last());

        PicSaver.Instance.SaveVideoToAlbum(Id);
        Assert.Contains($"{Id}.mp4", m_Device.TakeCalls().Last());
    }

    [IsolatedFact]
    public void TheWatermarkChangesOnlyItsCorner()
    {
        // The mark is 200 by 100, set 10 pixels from the right edge: 1024 - 200 - 10 = 814. For
        // the 300 pixel picture below, the same sum gives 90.
        Assert.Equal(new Rect(814, 1, 200, 100), PaintWaterMarker.Instance.CalcMarkPosRect(1024));
        PixelTexture picture = TiledPicture.Image(300, 300, (_, _) => Color.White);
        PaintWaterMarker.Instance.PaintOnTexture2D(picture);

        int[] changed = [.. Enumerable.Range(0, 300 * 300).Where(i => picture.Colors[i] != new Color32(255, 255, 255))];
        Assert.NotEmpty(changed);
        // A pixel's index becomes a point again through i % 300 for x and i / 300 for y.
        Assert.DoesNotContain(changed, i => !new Rect(90, 1, 200, 100).Contains(new Vector2(i % 300, i / 300)));
    }

    [IsolatedFact]
    public void APartOfTheScreenIsCapturedAtTheSizeAskedFor()
    {
        AddMainCamera().Background = new Color(1, 0, 0);
        PixelTexture? captured = null;
        PicSaver.Instance.CaptureByScreenRect(new Vector2(30, 20), new Rect(10, 10, 90, 60), texture => captured = texture);
        // The texture comes through a callback, so the host has to step until it arrives. The 90
        // by 60 area is scaled to the 30 by 20 asked for.
        Host.StepUntil(() => captured is not null);
        Assert.Equal((30, 20, new Color32(255, 0, 0)), (captured!.Width, captured.Height, captured.GetPixel(5, 5)));
    }

    /// <summary>
    /// The opening bracket is part of the match, so a call whose name merely begins with
    /// SavePicture does not count.
    /// </summary>
    private static bool IsSave(string call) => call.StartsWith("SavePicture(", StringComparison.Ordinal);
}
