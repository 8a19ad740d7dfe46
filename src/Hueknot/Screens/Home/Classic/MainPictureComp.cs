/*
 * Keeps the picture on show, the name it was loaded under and the sign that replaces it in step
 * with each other. LoadPicture and LoadLastFinishPicture answer at once from the present state,
 * and FinishLoading brings in the result of a load made elsewhere and announces it through
 * UIBridge. The two GetPictrue queries derive their answers from the name, the texture and the
 * failure sign, which is how a screen decides which buttons to offer.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game.Config;
using Hueknot.Paint.Loading;
using Hueknot.Screens.Home.Pager;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Classic;

/// <summary>
/// The frame of a level's picture, and the signs that stand in for it. It fetches nothing itself: the frame is empty until
/// <see cref="FinishLoading"/> is handed a texture.
/// </summary>
public sealed class MainPictureComp : BaseUIComponent, IView
{
    public enum ObjStatusType { loading, loadsuc, loadfail, dataend }

    public const float kSide = 720;

    internal MainPictureAniComp mainPictureAniComp = null!;
    internal TextureImage rawImage_Picture = null!;
    internal Node emptyObj = null!, loadingObj = null!, loadingFailObj = null!, dataEndObj = null!;

    /// <summary>
    /// Name given with the last finished load, whether it succeeded or failed. It is compared with
    /// a level's picName, so levels that share a picture share its result.
    /// </summary>
    private string? m_loadPicName;

    public LevelConfig? m_levelConfig { get; private set; }

    public Node Layout() =>
        PictureFrame(out rawImage_Picture, kSide).Holding(
            Art(Icons.Load("Home/blank_canvas")).As(out emptyObj),
            GalleryPage.Spinner().Hidden().As(out loadingObj),
            Sign(Icon(Icons.Gallery, 240).Tinted(Theme.Dormant), "Loading failed. Try again later.").As(out loadingFailObj),
            Sign(Icon(Icons.Trophy, 260), "New pictures will be updated soon,please stay tuned").As(out dataEndObj),
            View(out mainPictureAniComp).Hidden());

    /// <param name="onFinish">Gets whether the level's picture is on show.</param>
    public void LoadPicture(LevelConfig? levelConfig, Action<bool>? onFinish)
    {
        m_levelConfig = levelConfig;
        // No config means that the levels have run out. For any other level the frame is left as
        // it is, and the answer tells whether its picture is already there.
        if (levelConfig is null)
            ShowInstead(ObjStatusType.dataend);
        onFinish?.Invoke(GetPictrueIsLoadFinish(levelConfig));
    }

    public void LoadLastFinishPicture(Action<bool>? onFinish)
    {
        ShowInstead(ObjStatusType.loading);
        onFinish?.Invoke(false);
    }

    /// <param name="texture">Null for a load that failed.</param>
    public void FinishLoading(string picName, Texture? texture, Action<bool>? onFinish)
    {
        bool success = texture is not null;
        m_loadPicName = picName;
        rawImage_Picture.SetTexture(texture);
        SetObjStuatus(success ? ObjStatusType.loadsuc : ObjStatusType.loadfail);
        // Raised after the name, texture and signs are set, because a listener may query them at
        // once. After a failed load of a level's picture, for example, GetPictrueIsLoadFail is
        // already true for that level when the event arrives.
        UIBridge.OnMainPictureLoadFinished?.Invoke(new() { picName = picName, isSuccess = success });
        onFinish?.Invoke(success);
    }

    public void SetObjStuatus(ObjStatusType type)
    {
        // The blank canvas goes with the first status set and is not brought back here. With
        // loadsuc no sign is on, which leaves the picture clear.
        emptyObj.SetActive(false);
        loadingObj.SetActive(type == ObjStatusType.loading);
        loadingFailObj.SetActive(type == ObjStatusType.loadfail);
        dataEndObj.SetActive(type == ObjStatusType.dataend);
    }

    public bool GetPictrueIsLoadFinish(LevelConfig? config) => IsPictureOf(config) && rawImage_Picture.Texture is not null;

    /// <summary>
    /// A null texture alone could also mean that a load is still running, so the failure sign has
    /// to be up as well.
    /// </summary>
    public bool GetPictrueIsLoadFail(LevelConfig? config) =>
        IsPictureOf(config) && rawImage_Picture.Texture is null && loadingFailObj.ActiveSelf;

    /// <summary>
    /// Clears the flying copy too, since it may hold the same texture.
    /// </summary>
    public void ReleaseTexture()
    {
        (m_levelConfig, m_loadPicName) = (null, null);
        rawImage_Picture.SetTexture(null);
        mainPictureAniComp.SetPaintHightTexture(null);
    }

    private static Node Sign(Node icon, string key) =>
        Group(icon.At(y: 90), Label(key).Tinted(Theme.Muted).Sized(540, 130).At(y: -140)).Hidden();

    private bool IsPictureOf(LevelConfig? config) => config is not null && config.picName == m_loadPicName;

    private void ShowInstead(ObjStatusType status)
    {
        // The name of the last load stays, but without a texture GetPictrueIsLoadFinish answers
        // false.
        rawImage_Picture.SetTexture(null);
        SetObjStuatus(status);
    }
}
