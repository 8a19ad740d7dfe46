using System.Collections;
using Hueknot.Framework.Events;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;

namespace Hueknot.Paint.View;

/// <summary>A named thing of the picture, with those of its rooms that are still to be painted.</summary>
public sealed record CollectionItemInfo(ImageItemData item, List<int> remainRoomIds);

/// <summary>Tracks the things in a picture that are collected by painting all their rooms. Off unless asked for.</summary>
public sealed class PaintCollectionCtrl : Component
{
    private readonly List<CollectionItemInfo> m_ItemCollectionList = [];
    private PaintController m_PaintController = null!;
    private bool m_IsCollectionDirty;
    private bool m_IsWaiting;
    private bool m_UIFinishFlag = true;

    /// <summary>Set on the scene for a game whose pictures hold collectable things.</summary>
    public bool shouldCheckCollection;

    public string PicNameID { get; private set; } = "";
    public IReadOnlyList<CollectionItemInfo> Items => m_ItemCollectionList;

    public void Init() => m_PaintController = Node.Get<PaintController>()!;

    public void ResetData()
    {
        m_ItemCollectionList.Clear();
        m_IsCollectionDirty = m_IsWaiting = false;
    }

    public void InitData() => (m_IsWaiting, PicNameID) = (false, m_PaintController.PicNameID);

    /// <summary>Lists the picture's things, less the rooms that have been restored.</summary>
    public void InitKeyItem(PaintTextureData picture)
    {
        if (!shouldCheckCollection)
            return;

        var restored = m_PaintController.recorder.GetResult().steps!.Select(step => step.roomID).ToHashSet();
        foreach (ImageItemData item in m_PaintController.currentImageData?.metaData.itemDatas ?? [])
            m_ItemCollectionList.Add(
                new(item, item.roomdIds?.FindAll(id => picture.GetRoom(id) != null && !restored.Contains(id)) ?? []));
    }

    public void DoPaintRoomCheck(int roomID, bool mayMarkDirty)
    {
        foreach (CollectionItemInfo item in m_ItemCollectionList)
            m_IsCollectionDirty |= item.remainRoomIds.Remove(roomID) && mayMarkDirty;
    }

    public void OnRestoreRoom(int roomID) => DoPaintRoomCheck(roomID, mayMarkDirty: false);

    public bool IsAllFinish() => !m_IsCollectionDirty && !m_IsWaiting;

    /// <summary>Collected things are not kept, so the player has none.</summary>
    public bool IsCollectionHasGet(string itemName) => false;

    public void MarkUIFinish() => m_UIFinishFlag = true;

    /// <summary>Counts as busy until <paramref name="seconds"/> after <see cref="MarkUIFinish"/>.</summary>
    public void DoWaitForFinish(float seconds) => StartRoutine(_DoWaitForFinish(seconds));

    protected override void OnEnable() => GameResponse.Paint.onPaintRoom += OnPaintRoom;

    protected override void OnDisable() => GameResponse.Paint.onPaintRoom -= OnPaintRoom;

    protected override void OnLateUpdate() => m_IsCollectionDirty = false;

    private IEnumerator _DoWaitForFinish(float seconds)
    {
        (m_IsWaiting, m_UIFinishFlag) = (true, false);
        while (!m_UIFinishFlag)
            yield return null;
        yield return Wait.Seconds(seconds);
        m_IsWaiting = false;
    }

    private void OnPaintRoom(PaintRoomArgs args)
    {
        if (args.result == PaintResultType.Success)
            DoPaintRoomCheck(args.roomID, mayMarkDirty: true);
    }
}
