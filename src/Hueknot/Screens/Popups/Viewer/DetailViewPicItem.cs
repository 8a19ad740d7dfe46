/*
 * Fills one page of the pager in two stages. A refresh blanks both images and asks for the small
 * picture; its callback shows that and asks for the large one, whose callback swaps the two.
 * Recycling blanks the page again.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using Hueknot.Paint.Loading;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Viewer;

/// <summary>A page of the viewer. It shows the small image until the large one has loaded.</summary>
public class DetailViewPicItem : PageViewItem, IView
{
    internal TextureImage rawImage_low = null!, rawImage_high = null!;
    private NodeRect picRoot = null!;
    private string? m_picName;

    /// <summary>
    /// The large image is inset by the small one's own left offset, so that it lies inside the
    /// frame in the same way.
    /// </summary>
    public Node Layout() =>
        Group(
            PictureFrame(out rawImage_low, 800).As(out picRoot)
                .Holding(Group().Inset(rawImage_low.Node.Rect.OffsetMin.X).With(new TextureImage(), out rawImage_high)));

    protected override void OnRefreshData(int index, object? data)
    {
        m_picName = data as string;
        // One number for both sides keeps the frame square, as high as the page.
        picRoot.Size = new Vector2(rectTransform.Height);
        // Comes before the load, so a reused page does not show its former picture while waiting.
        OnStartLoadPicture();
        if (!string.IsNullOrEmpty(m_picName))
            rawImage_low.LoadPicture(m_picName, PicTextureType.Paint_Low, PicSourceType.Default, OnFinishLoadLowPicture);
    }

    protected override void OnRecycle() => OnStartLoadPicture();

    protected virtual void OnStartLoadPicture()
    {
        Put(rawImage_low, null);
        Put(rawImage_high, null);
    }

    // A picture that was finished by catching up after a restart has no image of its own, so the large one may be downloaded.
    protected virtual void OnFinishLoadLowPicture(Texture? texture, PictureLoadContextInfo info)
    {
        // A null texture only hides the small image; the large one is requested either way.
        Put(rawImage_low, texture);
        rawImage_high.LoadPicture(m_picName, PicTextureType.Paint_High, PicSourceType.Default, LoadPriority.Normal,
            recoverFromNetIfNotExist: true, OnFinishLoadHighPicture);
    }

    protected virtual void OnFinishLoadHighPicture(Texture? texture, PictureLoadContextInfo info)
    {
        // Without a large texture the small image stays on show.
        if (texture is null)
            return;
        Put(rawImage_low, null);
        Put(rawImage_high, texture);
    }

    private static void Put(TextureImage image, Texture? texture)
    {
        image.SetTexture(texture);
        image.Node.SetActive(texture is not null);
    }
}
