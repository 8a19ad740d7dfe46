/*
 * Passes pictures to the SDK as PNG bytes and videos as a path in the cache. A picture asked for
 * by name goes through the permission check, is loaded by SavePicture, then encoded and handed
 * over by SaveTexture2D. The SDK's answers come back through the events that OnInit subscribes to,
 * and Tell turns them into messages. The capture methods stand apart: they only give a texture of
 * the screen to their callback.
 */
using System.Collections;
using Hueknot.Data;
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Game;
using Hueknot.Paint.Textures;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Services.Ads;
using Hueknot.Services.Sdk;

namespace Hueknot.Paint.Export;

/// <summary>Hands pictures and videos to the device, and tells the player how that went.</summary>
public sealed class PicSaver : Singleton<PicSaver>
{
    public void SavePictureToPhotoAlbumOrSetWallpaper(string? picNameID, bool isSetWallpaper)
    {
        // Only saving to the album on Android asks for the permission. Without an SDKManager the
        // comparison is null == false, which is false, so saving goes ahead.
        if (SystemFacts.IsAndroid && !isSetWallpaper && SDKManager.Instance?.CheckStoragePermission() == false)
        {
            string text = DataHelper.GetLocalizationText("Storage access is required to save your art.");
            // The button calls SavePicture directly, so the check and this popup don't come round
            // again.
            Panel_CommonPopUpView.ShowView(new CommonPopUpViewContextData(
                CommonPopUpViewContextData.ViewType.normal, text, okBtnOnly: true, () => SavePicture(picNameID, false), null));
            return;
        }

        SavePicture(picNameID, isSetWallpaper);
    }

    /// <summary>A watermark is stamped into the texture itself.</summary>
    public void SaveTexture2D(PixelTexture? texture, bool useWaterMark, bool isSetWallpaper)
    {
        if (texture is null)
            return;
        // Has to happen before encoding, or the PNG would lack the mark.
        if (useWaterMark && PaintWaterMarker.Instance.ShouldUseWaterMark)
            PaintWaterMarker.Instance.PaintOnTexture2D(texture);

        // A failure to encode or hand over is logged and goes no further, so
        // SaveTexture2DAndDestoryTex still gets to destroy the texture.
        try
        {
            byte[] png = texture.ToPng();
            // Comes after encoding, so a picture that can't be encoded starts no cooldown.
            AdManager.cooldownControl.StartCooldown_OpenAD();
            if (isSetWallpaper)
                SDKManager.Instance?.SetWallPaper(png);
            else
                SDKManager.Instance?.SaveToPhotoAlbum(png);
        }
        catch (Exception e)
        {
            Debuger.LogCaught($"PaintPicSaver: SaveTexture2D(): _DoSaveTexToPhotoAlbum(): error! msg = {e.Message}", e);
        }
    }

    public void SaveTexture2DAndDestoryTex(
        PixelTexture? texture, bool useWaterMark, bool isSetWallpaper, bool destroyTexAfterSave)
    {
        SaveTexture2D(texture, useWaterMark, isSetWallpaper);
        // The SDK was given the PNG bytes, not the texture, so the texture can go at once.
        if (destroyTexAfterSave)
            texture?.DestroyNow();
    }

    public void SaveVideoToAlbum(string? picNameID)
    {
        if (string.IsNullOrEmpty(picNameID))
            return;

        AdManager.cooldownControl.StartCooldown_OpenAD();
        SDKManager.Instance?.SaveVideoToAlbum(PathDefine.GetVideoCachePath($"{picNameID}.mp4"));
    }

    /// <summary>
    /// What the screen shows in the rectangle, at its size in canvas units; null at once when it is off screen.
    /// </summary>
    public void CaptureByRectTransform(NodeRect rect, Action<PixelTexture?> onFinish)
    {
        Camera? camera = GameUtil.GetUICamera();
        // Opposite corners are clamped to the screen: a rectangle from x = -50 to 200 keeps 0 to
        // 200, and one wholly to the left shrinks to a width of 0 and gives null. Without a camera
        // both corners are zero, with the same outcome.
        var area = Rect.FromCorners(OnScreen(Vector2.Zero), OnScreen(Vector2.One));
        if (area is { Width: >= 1, Height: >= 1 })
            CaptureByScreenRect(rect.Size, area, onFinish);
        else
            onFinish(null);

        Vector2 OnScreen(Vector2 corner) =>
            Vector2.Clamp(camera?.WorldToScreen(rect.WorldPoint(corner)) ?? default, Vector2.Zero, Screen.Size);
    }

    /// <summary>
    /// The callback runs some frames later, never within this call.
    /// </summary>
    public void CaptureByScreenRect(Vector2 size, Rect screenRect, Action<PixelTexture?> onFinish) =>
        CoroutineController.DoCoroutine(_DoCapture(size, screenRect, onFinish));

    public void OnSaveToPhotoAlbumResult(SavePhotoResult result) =>
        Tell(result, "Image saved successfully!", "Image save failed!");

    public void OnSaveVideoToAlbumResult(SavePhotoResult result) =>
        Tell(result, "Video saved successfully!", "Video save failed!");

    protected override void OnInit()
    {
        SDKManager.Instance?.onSaveToPhotoAlbumResult += OnSaveToPhotoAlbumResult;
        SDKManager.Instance?.onSaveVideoToAlbumResult += OnSaveVideoToAlbumResult;
    }

    private static IEnumerator _DoCapture(Vector2 size, Rect screenRect, Action<PixelTexture?> onFinish)
    {
        // The capture has to wait until the frame is drawn.
        yield return Wait.EndOfFrame;
        PixelTexture screen = Screen.Capture(screenRect);
        yield return null;
        // Fractions are cut off, so 300.7 becomes 300, and the lower limit turns 0.4 into 1 rather
        // than an empty texture.
        PixelTexture result = TextureHelper.CreateFrom(screen, Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), false);
        screen.DestroyNow();
        yield return null;
        // The texture now belongs to the callback; nothing here destroys it.
        onFinish(result);
    }

    private static void Tell(SavePhotoResult result, string success, string failure)
    {
        // The English sentence doubles as the localization key. A result not listed shows no
        // message.
        string? key = result switch
        {
            SavePhotoResult.Success => success,
            SavePhotoResult.Failed or SavePhotoResult.Failed_Unknow => failure,
            SavePhotoResult.Failed_AccessRestrict => "Storage access is needed to download your picture!",
            _ => null,
        };
        if (key is not null)
            GameUtil.ShowSystemMessageBox(null, DataHelper.GetLocalizationText(key));
    }

    private void SavePicture(string? picNameID, bool isSetWallpaper)
    {
        if (string.IsNullOrEmpty(picNameID))
            return;

        // The texture is loaded for this one save and destroyed after it. When there is none, the
        // SDK isn't called and only the log tells of it.
        if (DataManager.Instance.LoadPictureImmediateNotCache(picNameID, PicTextureType.Paint_High) is { } texture)
            SaveTexture2DAndDestoryTex(texture, useWaterMark: false, isSetWallpaper, destroyTexAfterSave: true);
        else
            Debuger.LogWarning("保存图片失败，没有获取到纹理");
    }
}
