/*
 * Shows one picture of the home screen's pager in the form that its type asks for. A refresh first
 * resets the page to its loading state, then fetches the texture: from a picture file for finished
 * and locked pictures, from the paint session for the current one. Both ways end in
 * OnAfterLoading, which shows the picture with its note or bar, or explains the failure. Recycling
 * and releasing drop the data and the texture.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Core;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Game.Painting;
using Hueknot.Paint.Loading;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Screens.Home.Pager.GalleryPage;
using static Hueknot.Screens.Home.Pager.MainGalleryPicLockTagComp;
using static Hueknot.Screens.Home.Pager.MainGalleryPicUiData;
using static Hueknot.Screens.Home.Pager.PictureShelf;

namespace Hueknot.Screens.Home.Pager;

/// <summary>A page of the home screen: a finished picture, the current one live over its bar, or a locked one.</summary>
public sealed class MainGalleryPicItem : ScrollViewItem, IView
{
    internal ScaleButton totalBtn = null!;
    internal TextureImage rawImage = null!;
    internal Node loading = null!, paintPanel = null!;
    internal MainGalleryPicLockTagComp lockTagRoot = null!;
    internal FinishSliderComp slider = null!;

    public MainGalleryPicUiData? m_itemData { get; private set; }
    public string? picName => m_itemData?.picName;
    public ItemType itemType => m_itemData?.type ?? ItemType.invalid;
    /// <summary>
    /// Holds as a test because OnBeforeLoading clears the texture ahead of each load.
    /// </summary>
    public bool IsLoadingFinish => rawImage.Texture is not null;

    /// <summary>What the bar counts from, to and out of when that many buckets are poured.</summary>
    public static Vector3 GetSliderValueData(MainGalleryPicUiData? data, int addCount)
    {
        if (data is null)
            return Vector3.Zero;
        if (data.type != ItemType.curPaint)
            Debuger.LogWarning($"====GetSliderValueData type:{data.type}, picName:{data.picName}=======");
        int progress = PaintShare.PouredBuckets(data.picName), total = BucketCountOf(data.picName);
        // The target is capped at the total: with 4 of 10 poured, adding 8 gives (4, 10, 10).
        return new Vector3(progress, Math.Min(total, progress + addCount), total);
    }

    public Node Layout() =>
        Page(
            Group(
                Frame(out rawImage, Spinner().As(out loading)),
                Details(Note(out lockTagRoot), View(out slider).At(x: 8, y: -380).As(out paintPanel)))
            .Clickable(out totalBtn).Set<ScaleButton>(button => button.clickScale = 0.97f));

    /// <summary>
    /// Lets the pager find this page by its picture's name. A null argument matches no page, not
    /// even one without data.
    /// </summary>
    public override bool IsMatch(object? argument) => argument is string id && id == picName;

    public Tween RefreshSiliderWithAnimation(Vector3 data, Action? onFinish) =>
        RefreshSiliderWithAnimation((int)data.X, (int)data.Y, (int)data.Z, onFinish);

    public Tween RefreshSiliderWithAnimation(int progress, int targetProgress, int totalProgress, Action? onFinish) =>
        slider.PlayProgressAni(progress, targetProgress, totalProgress, 0.5f, onFinish);

    protected override void OnInit()
    {
        base.OnInit();
        lockTagRoot.Init();
        slider.Init();
        // The handler is looked up at the click, so this one subscription serves whatever data the
        // page holds by then.
        totalBtn.Clicked += () => m_itemData?.itemClickHandle?.Invoke(this);
    }

    protected override void OnRefreshData(int index, object? data)
    {
        m_itemData = data as MainGalleryPicUiData;
        Refresh();
    }

    protected override void OnRefresh()
    {
        OnBeforeLoading();
        if (string.IsNullOrEmpty(picName) || itemType == ItemType.invalid)
            Debuger.LogAssert($"MainGalleryPicItem: OnRefresh(): 数据异常，请检查代码, picName = {picName}, type = {itemType}");
        else
            LoadPicture();
    }

    protected override void OnRecycle() => Forget();

    protected override void OnRelease() => Forget();

    private void Forget()
    {
        // Without data picName is null, so IsMatch no longer finds the page under its old picture.
        m_itemData = null;
        rawImage.SetTexture(null);
    }

    private void OnBeforeLoading()
    {
        rawImage.SetTexture(null);
        // A failed load leaves the spinner raised, so it goes back to the middle here.
        loading.At(y: 0).SetActive(true);
        paintPanel.SetActive(false);
        lockTagRoot.Hide();
    }

    private void LoadPicture()
    {
        bool isLocked = itemType == ItemType.locked;
        // Set on every load, since a page that showed a locked picture may be used for another
        // type next.
        rawImage.Material = isLocked ? picNoPaintMat : picPaintMat;
        if (itemType == ItemType.curPaint)
        {
            LoadPaintPicture();
            return;
        }
        // Only finished pictures may be recovered from the network; a locked one asks for the low
        // texture without paint.
        rawImage.LoadPicture(picName, isLocked ? PicTextureType.NoPaint_Low : PicTextureType.Paint_High, PicSourceType.Default,
            LoadPriority.High, recoverFromNetIfNotExist: !isLocked, (texture, _) => OnAfterLoading(texture));
    }

    /// <summary>
    /// While the session is still preparing, neither branch runs and the spinner stays. The page
    /// must be refreshed once the session has reported, or it would go on spinning.
    /// </summary>
    private void LoadPaintPicture()
    {
        if (LiveTexture(picName) is { } live)
            OnAfterLoading(live);
        else if (m_itemData!.isLoadFailed)
            OnAfterLoading(null);
    }

    private void OnAfterLoading(Texture? texture)
    {
        if (texture is null)
        {
            // The note is about to appear over the picture, so the spinner moves up and stays in
            // sight.
            loading.At(y: 180);
            lockTagRoot.ShowWithType(GameUtil.IsNetworkAvailable() ? TagType.loadFail : TagType.noNetWork);
            return;
        }
        rawImage.SetTexture(texture);
        loading.SetActive(false);
        if (itemType == ItemType.locked)
            lockTagRoot.ShowWithType(TagType.Locked);
        // Finished and locked pages end here, with the bar still hidden by OnBeforeLoading.
        if (itemType != ItemType.curPaint)
            return;
        paintPanel.SetActive(true);
        slider.SetProgress(PaintShare.PouredBuckets(picName), BucketCountOf(picName));
    }
}
