/*
 * Loads thumbnails into buttons and tells listeners when a load starts and ends. RefreshData
 * stores the name and calls OnRefresh, which runs the start step, the request and, from its
 * callback, the finish step. Subclasses hook into these steps and supply the click.
 * NormalPictureItem adds an overlay that is shown only with a texture, and skips loading when it
 * has no name.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Windows;
using Hueknot.Paint.Loading;
using Hueknot.Screens.Home.Pager;

namespace Hueknot.Screens.Home.Gallery.Grid;

/// <summary>A button that loads and shows the thumbnail of a picture as the player has painted it.</summary>
public abstract class BasePictureItem : BaseUIComponent
{
    internal ScaleButton btn = null!;
    internal TextureImage rawImage = null!;
    internal Node loadingObj = null!;

    public Action? onStartPicLoadHandler { get; set; }

    /// <summary>Gets whether a texture came.</summary>
    public Action<bool>? onFinishPicLoadHandler { get; set; }

    public string? m_picName { get; private set; }

    public void RefreshData(string? picName)
    {
        m_picName = picName;
        OnRefresh();
    }

    public void ClearTexture() => rawImage.SetTexture(null);

    protected abstract void OnBtnClick();

    protected override void OnInit() => btn.Clicked += OnBtnClick;

    protected virtual void OnRefresh() => LoadPicture();

    /// <summary>
    /// Overrides should call this base version, which clears the previous thumbnail and tells the
    /// listener.
    /// </summary>
    protected virtual void OnStartLoadPicture()
    {
        ClearTexture();
        loadingObj.SetActive(true);
        onStartPicLoadHandler?.Invoke();
    }

    /// <summary>
    /// A null texture means that the load failed: the spinner still goes, and the handler gets
    /// false.
    /// </summary>
    protected virtual void OnFinishLoadPicture(Texture? texture)
    {
        rawImage.SetTexture(texture);
        loadingObj.SetActive(false);
        onFinishPicLoadHandler?.Invoke(texture is not null);
    }

    /// <summary>
    /// Clears the texture while the node still exists, then destroys the node, so the item can't be
    /// used afterwards.
    /// </summary>
    protected override void OnRelease()
    {
        Node.SetParent(null);
        ClearTexture();
        Node.Destroy();
    }

    private void LoadPicture()
    {
        // Comes before the request, so the finish step follows the start step even if the callback
        // runs at once.
        OnStartLoadPicture();
        rawImage.LoadPicture(m_picName, PicTextureType.Paint_Low, PicSourceType.Default, LoadPriority.Normal,
            recoverFromNetIfNotExist: PictureShelf.IsFinished(m_picName), (texture, _) => OnFinishLoadPicture(texture));
    }
}

/// <summary>A picture item with a panel that lies over the picture once that has come.</summary>
public abstract class NormalPictureItem : BasePictureItem
{
    internal Node topPanel = null!;

    protected override void OnRefresh()
    {
        // Hidden before each load, or the overlay of the previous picture would lie over an empty
        // frame.
        topPanel.SetActive(false);
        if (string.IsNullOrEmpty(m_picName))
            ShowWihtNoPicData();
        else
            base.OnRefresh();
    }

    protected override void OnFinishLoadPicture(Texture? texture)
    {
        base.OnFinishLoadPicture(texture);
        topPanel.SetActive(texture is not null);
    }

    /// <summary>
    /// Leaves the spinner on with no load under way, and calls neither handler, so listeners hear
    /// nothing of an empty name.
    /// </summary>
    private void ShowWihtNoPicData()
    {
        ClearTexture();
        loadingObj.SetActive(true);
    }
}
