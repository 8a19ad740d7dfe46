using System.Collections;
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Paint.Loading;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Classic;

/// <summary>The framed copy of a finished picture that flies off to the gallery.</summary>
public sealed class MainPictureAniComp : BaseUIComponent, IView
{
    internal TextureImage rawImage_PaintHigh = null!;

    public Node Layout() => PictureFrame(out rawImage_PaintHigh, MainPictureComp.kSide);

    public void SetPaintHightTexture(Texture? texture) => rawImage_PaintHigh.SetTexture(texture);

    /// <summary>Ends when the painted picture has come, or has failed to.</summary>
    public IEnumerator LoadPaintHightAndShowTempTexture(string picName)
    {
        bool hasReported = false;
        rawImage_PaintHigh.LoadPicture(picName, PicTextureType.Paint_High, PicSourceType.Default, (texture, _) =>
        {
            SetPaintHightTexture(texture);
            hasReported = true;
        });
        while (!hasReported)
            yield return null;
    }
}
