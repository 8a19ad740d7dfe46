/*
 * Shows one carousel page and decides, on each refresh, which of three forms it takes. The picture
 * at the gallery's paintIndex shows the session's live texture, while others load a stored image,
 * with a note on top if they are unfinished. Items are reused for different data, so OnRefresh
 * first clears whatever the last picture left. Clicks go to the handler that came with the data.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Core;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Paint.Loading;
using Hueknot.Screens.Home.Pager;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Screens.Home.Pager.GalleryPage;
using static Hueknot.Screens.Home.Pager.MainGalleryPicLockTagComp;

namespace Hueknot.Screens.Home.Gallery.Carousel;

/// <summary>One picture of the carousel.</summary>
public sealed record GalleryPicUiData(string m_picName, Action<GalleryPicItem>? itemClickHandle);

/// <summary>A page of the carousel: a finished picture, the one being painted live, or a locked one under its note.</summary>
public sealed class GalleryPicItem : ScrollViewItem, IView
{
    /// <summary>
    /// The gallery gives this name with each page's data, and Build gives it to the template, so
    /// the two must match.
    /// </summary>
    public const string kTemplateName = "PicItem";
    public const float kSide = 720;

    internal TextureImage rawImage = null!;
    internal MainGalleryPicLockTagComp lockTagRoot = null!;
    internal Node loading = null!;
    internal ScaleButton btn = null!;

    private GalleryPicUiData? m_itemData;

    public string? m_picName => m_itemData?.m_picName;

    public bool m_isFinish => PictureShelf.IsFinished(m_picName);

    public static Node Build() => View<GalleryPicItem>().Named(kTemplateName);

    public Node Layout() =>
        Group(kSide, kSide,
            Group(PictureFrame(out rawImage, kSide), Spinner().As(out loading), Details(View(out lockTagRoot).At(y: -160)))
                .Clickable(out btn).Set<ScaleButton>(button => button.clickScale = 0.97f));

    protected override void OnInit()
    {
        base.OnInit();
        lockTagRoot.Init();
        // Looks the data up at the time of the click, so one subscription serves every picture
        // this item is given.
        btn.Clicked += () => m_itemData?.itemClickHandle?.Invoke(this);
    }

    protected override void OnRefreshData(int index, object? data)
    {
        // Data of another type becomes null, which is logged and leaves the page with its spinner
        // and no picture.
        m_itemData = data as GalleryPicUiData;
        if (m_itemData is null)
            Debuger.LogAssert($"GalleryPicItem: OnRefreshData(): 数据异常，请检查代码, data = {data?.GetType().Name ?? "null"}");
        Refresh();
    }

    protected override void OnRefresh()
    {
        ShowTexture(null);
        lockTagRoot.Hide();
        if (m_itemData is null || Panel_Gallery_New.Instance is not { } gallery)
            return;

        // The live texture is null until the picture has been prepared. The spinner then stays
        // until the gallery's OnPrepared refreshes this page.
        if (!m_isFinish && dataIndex == gallery.paintIndex)
        {
            rawImage.Material = picPaintMat;
            ShowTexture(PictureShelf.LiveTexture(m_picName));
            return;
        }

        // A missing network takes precedence: offline, even the last page says noNetWork and not
        // LastItem.
        if (!m_isFinish)
            lockTagRoot.ShowWithType(!GameUtil.IsNetworkAvailable() ? TagType.noNetWork
                : dataIndex == gallery.lastIndex ? TagType.LastItem : TagType.Locked);
        // Having a record is enough to count as painted, so a partly painted picture loads its
        // painted version too.
        bool isPainted = DataHelper.GetMyPic(m_picName) is not null;
        rawImage.Material = isPainted ? picPaintMat : picNoPaintMat;
        // Only a finished picture may be recovered from the net if its file is missing.
        rawImage.LoadPicture(m_picName, isPainted ? PicTextureType.Paint_High : PicTextureType.NoPaint_Low, PicSourceType.Default,
            LoadPriority.High, recoverFromNetIfNotExist: m_isFinish, (texture, _) => OnLoaded(texture));
    }

    protected override void OnRecycle() => ShowTexture(null);

    /// <summary>
    /// The spinner shows whenever there is no texture, which suits loading and clearing but not a
    /// failed load; OnLoaded handles that itself.
    /// </summary>
    private void ShowTexture(Texture? texture)
    {
        rawImage.SetTexture(texture);
        loading.SetActive(texture is null);
    }

    private void OnLoaded(Texture? texture)
    {
        rawImage.SetTexture(texture);
        loading.SetActive(false);
        // The failure note takes the place of any lock note set by OnRefresh.
        if (texture is null)
            lockTagRoot.ShowWithType(TagType.loadFail);
    }
}
