using System.Collections;
using Hueknot.Framework.Events;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;

namespace Hueknot.Paint.View;

public enum ItemType { Collection, Key }

/// <summary>A named thing of the picture that is collected by painting all its rooms.</summary>
public sealed record CollectionItemInfo(
    string? itemName, ItemType itemType, List<int> roomIds, int centerX, int centerY, List<int> remainRoomIds);

/// <summary>A named thing of the picture that is only pointed out.</summary>
public sealed record KeyItemInfo(string? itemName, ItemType itemType, List<int> roomIds, int centerX, int centerY);

/// <summary>Tracks the named things in a picture, for a screen that turns <see cref="ShouldCheckCollection"/> on.</summary>
public sealed class PaintCollectionCtrl : Component
{
    private readonly List<CollectionItemInfo> m_ItemCollectionList = [];
    private readonly List<KeyItemInfo> m_ItemKeyList = [];
    private readonly List<CollectionItemInfo> m_Finished_ItemCollectionList = [];
    private PaintController m_PaintController = null!;
    private bool m_IsCollectionDirty;
    private bool m_IsWaiting;
    private bool m_UIFinishFlag = true;

    /// <summary>Off at the start of every picture. <see cref="InitKeyItem"/> has to follow turning it on.</summary>
    public bool ShouldCheckCollection { get; set; }

    public string PicNameID { get; private set; } = "";
    public IReadOnlyList<CollectionItemInfo> Items => m_ItemCollectionList;
    public IReadOnlyList<KeyItemInfo> KeyItems => m_ItemKeyList;
    public IReadOnlyList<CollectionItemInfo> FinishedItems => m_Finished_ItemCollectionList;

    public void Init() => m_PaintController = Node.Get<PaintController>()!;

    public void ResetData()
    {
        m_ItemCollectionList.Clear();
        m_ItemKeyList.Clear();
        m_Finished_ItemCollectionList.Clear();
        ShouldCheckCollection = m_IsCollectionDirty = m_IsWaiting = false;
    }

    public void InitData()
    {
        ShouldCheckCollection = m_IsWaiting = false;
        PicNameID = m_PaintController.PicNameID;
    }

    /// <summary>Lists the picture's things, and takes off the rooms that are painted already.</summary>
    public void InitKeyItem(PaintTextureData picture)
    {
        if (!ShouldCheckCollection)
            return;
        foreach (ImageItemData item in m_PaintController.currentImageData?.metaData.itemDatas ?? [])
        {
            List<int> rooms = item.roomdIds?.FindAll(picture.roomsDic.ContainsKey) ?? [];
            if (item.itemType == nameof(ItemType.Key))
                m_ItemKeyList.Add(new KeyItemInfo(item.itemName, ItemType.Key, rooms, item.cx, item.cy));
            else
                m_ItemCollectionList.Add(new(item.itemName, ItemType.Collection, rooms, item.cx, item.cy, [.. rooms]));
        }
        m_PaintController.recorder.GetResult().steps!.ForEach(step => OnRestoreRoom(step.roomID));
    }

    public void DoPaintRoomCheck(int roomID, bool mayMarkDirty)
    {
        if (!ShouldCheckCollection)
            return;
        foreach (CollectionItemInfo item in m_ItemCollectionList)
        {
            if (!item.remainRoomIds.Remove(roomID))
                continue;
            m_IsCollectionDirty |= mayMarkDirty;
            if (item.remainRoomIds.Count == 0)
                m_Finished_ItemCollectionList.Add(item);
        }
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
