using System.Collections;
using Hueknot.Data.Caches;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Physics;
using Hueknot.Framework.Core;
using Hueknot.Game;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;

namespace Hueknot.Paint.Animated;

/// <summary>The layers that animated scenes are drawn on.</summary>
public static class APDefine
{
    public const string kAPLayerName = "APScene";
    public const string kAPSortingLayerName = "Overlay";
}

/// <summary>An area of the scene, with rooms that lie over it.</summary>
public sealed class AnimAreaInfo(APAreaMark areaMark, List<Room> rooms)
{
    public readonly APAreaMark areaMark = areaMark;
    public readonly List<Room> rooms = rooms;

    public AnimAreaInfo Clone() => new(areaMark, [.. rooms]);
}

/// <summary>Runs the scene behind an animated picture: an area comes to life when all the rooms over it are painted.</summary>
public sealed class APAnimationController : VantorSingleton<APAnimationController>
{
    // Each area with its unpainted rooms, and with all of them.
    private readonly List<AnimAreaInfo> m_AnimAreaInfos = [];
    private readonly List<AnimAreaInfo> m_AnimAreaInfos_src = [];
    private AssetArchive? m_APSceneBundle;
    private Routine? m_Loading;
    private Node? m_SceneObj;

    public APSceneCamera? sceneCamera;
    public int animAreaMask;

    /// <summary>The size of the scene's part that the picture covers.</summary>
    public Vector2 rendererSize = new(10, 10);

    public bool IsLoading => m_Loading is { IsDone: false };

    protected override bool ShouldAutoMarkDontDestroyOnLoad => false;

    private string BundleName => Path.GetFileNameWithoutExtension(m_APSceneBundle?.Name ?? "");

    public static Node Build()
    {
        Node camera = APSceneCamera.Build();
        return new Node("AnimatedPicture", camera).With(new APAnimationController
        {
            sceneCamera = camera.Get<APSceneCamera>(),
            animAreaMask = Layers.Mask(APDefine.kAPLayerName),
        });
    }

    /// <summary>Takes over the archive, and releases the one it held.</summary>
    public void SetAPScene(AssetArchive? bundle)
    {
        ReleaseData(releaseScene: true, releaseBundle: bundle != m_APSceneBundle);
        m_APSceneBundle = bundle;
    }

    public bool CanUseAPScene(string? picNameID) => !string.IsNullOrEmpty(picNameID) && picNameID == BundleName;

    public void LoadAPScene(Action<bool>? onFinish) => m_Loading = StartRoutine(_DoLoadAPScene(onFinish));

    public void ForceStopLoading() => m_Loading?.Stop();

    /// <summary>For a routine: loads the scene and, if that succeeds, sets it going behind the picture.</summary>
    public IEnumerator LoadAndStart(PaintTextureData picture, Action<bool> onFinish)
    {
        LoadAPScene(onFinish);
        while (IsLoading)
            yield return null;
        if (m_SceneObj is null)
            yield break;

        InitData(picture);
        StartRendering();
    }

    /// <summary>Ends what <see cref="LoadAndStart"/> began, however far it has come.</summary>
    public void Close(bool releaseBundle)
    {
        ForceStopLoading();
        StopRendering();
        ReleaseData(releaseScene: true, releaseBundle);
    }

    public Vector3 GridPosToLocalPos(int gx, int gy, PaintTextureData picture) => FrameOf(picture).ToLocal(gx, gy);

    public Vector3 GridPosToWorldPos(int gx, int gy, PaintTextureData picture) => FrameOf(picture).ToWorld(gx, gy);

    public Rect GridBoundsToWorldBounds(RoomBounds bounds, PaintTextureData picture) => FrameOf(picture).ToWorld(bounds);

    /// <summary>Binds every room to the areas that its bounds overlap.</summary>
    public void InitData(PaintTextureData picture)
    {
        if (m_SceneObj is null)
            return;

        m_AnimAreaInfos_src.Clear();
        m_AnimAreaInfos_src.AddRange(
            from room in picture.roomGroups.SelectMany(colorNumber => colorNumber.rooms)
            from collider in Colliders.Overlapping(GridBoundsToWorldBounds(room.bounds, picture), animAreaMask)
            let mark = collider.Node.Get<APAreaMark>()
            where mark is not null
            group room by mark into area
            select new AnimAreaInfo(area.Key!, [.. area]));
        RestoreAreas();
    }

    public void ResetDataToInit()
    {
        RestoreAreas();
        StopAllAnimationsAndResetAreaMask();
    }

    public void StopAllAnimationsAndResetAreaMask() => m_AnimAreaInfos_src.ForEach(area => area.areaMark.SetAlive(false));

    public void OnPaintRoom(Room room) => OnPaintRoom(room.roomID);

    public void OnPaintRoom(int roomID)
    {
        foreach (AnimAreaInfo area in m_AnimAreaInfos)
        {
            if (area.rooms.RemoveAll(room => room.roomID == roomID) > 0 && area.rooms.Count == 0)
                area.areaMark.SetAlive(true);
        }
    }

    /// <summary>Paints the rooms that the area is still waiting for.</summary>
    public void PaintArea(APAreaMark areaMark) =>
        PaintController.Instance.PaintRooms(
            m_AnimAreaInfos.Find(area => area.areaMark == areaMark)?.rooms.ToArray(), tween: false);

    public void StartRendering() => sceneCamera?.StartRendering();

    public void StopRendering() => sceneCamera?.StopRendering();

    /// <param name="releaseScene">Also destroys the scene and forgets its archive.</param>
    /// <param name="releaseBundle">With the scene, also gives the archive back.</param>
    public void ReleaseData(bool releaseScene, bool releaseBundle)
    {
        m_AnimAreaInfos.Clear();
        m_AnimAreaInfos_src.Clear();
        if (!releaseScene)
            return;

        m_SceneObj?.DestroyNow();
        if (releaseBundle && AssetbundleCacheManager.InstanceNotAutoCreate?.ReleaseBundleImmediate(m_APSceneBundle) != true)
            m_APSceneBundle?.Unload(destroyAssets: true);
        (m_SceneObj, m_APSceneBundle) = (null, null);
    }

    protected override void OnInit() => APFiles.RegisterLoaders();

    private IEnumerator _DoLoadAPScene(Action<bool>? onFinish)
    {
        AssetRequest<Template>? request = m_APSceneBundle?.LoadAsync<Template>(BundleName);
        if (request is not null)
            yield return request;

        m_SceneObj?.DestroyNow();
        m_SceneObj = request?.Asset?.Instantiate(Node);
        if (m_SceneObj is not null)
        {
            GameUtil.SetLayerDeep(m_SceneObj, APDefine.kAPLayerName);
            yield return null;
            yield return null;
        }

        m_Loading = null;
        onFinish?.Invoke(m_SceneObj is not null);
    }

    private PictureFrame FrameOf(PaintTextureData picture) => new(Node, rendererSize, picture);

    private void RestoreAreas()
    {
        m_AnimAreaInfos.Clear();
        m_AnimAreaInfos.AddRange(m_AnimAreaInfos_src.Select(area => area.Clone()));
    }
}
