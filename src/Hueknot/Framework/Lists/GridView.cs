namespace Hueknot.Framework.Lists;

/// <summary>
/// A recycling list in strands: rows when it is vertical, columns when horizontal. A spacer takes a strand of its own.
/// </summary>
public class GridView : ScrollView
{
    /// <summary>The records in one strand.</summary>
    public int straightCount = 1;

    protected override void OnCalculateItemPos()
    {
        if (straightCount >= 1)
            base.OnCalculateItemPos();
    }

    protected override void OnCalculateItemPosByHorizontal() => LayOutStrands(across: -Vector2.UnitY);

    protected override void OnCalculateItemPosByVertical() => LayOutStrands(across: Vector2.UnitX);

    protected override void OnRefresh()
    {
        RecycleAllItem();
        foreach (var data in m_dataList.SkipWhile(data => !IsShown(data)).TakeWhile(IsShown))
            ShowRecord(data, atFront: false);

        bool IsShown(IScrollViewItemDataHandler data) => data.IsPresetPosValid() && IsInSight(BoxOf(data));
    }

    protected override bool CheckEdges(bool towardsEnd)
    {
        base.CheckEdges(towardsEnd);
        return false;
    }

    // The rest of a strand opens no gap beside its first view, so a grid asks whether the next record itself is in reach.
    protected override bool __CheckFirstItemIsNeedUpdate() =>
        FirstItem is { } item && GetDataByIndex(item.dataIndex - 1) is { } data
        && EndOf(InViewport(BoxOf(data))) >= 0 && ShowRecord(data, atFront: true) is not null;

    protected override bool __CheckLastItemIsNeedUpdate() =>
        LastItem is { } item && GetDataByIndex(item.dataIndex + 1) is { } data
        && StartOf(InViewport(BoxOf(data))) <= ViewportLength && ShowRecord(data, atFront: false) is not null;

    private void LayOutStrands(Vector2 across)
    {
        var (strand, offset, pitch) = (Origin, Vector2.Zero, Vector2.Zero);
        int count = 0;
        foreach (var data in m_dataList)
        {
            if (data.IsSpaceItem() && count > 0)
                CloseStrand();
            data.presetPos = strand + offset;
            pitch = __GetSize(data) + space;
            offset += across * pitch;
            if (++count == straightCount || data.IsSpaceItem())
                CloseStrand();
        }

        void CloseStrand() => (strand, offset, count) = (strand + Forward * pitch, Vector2.Zero, 0);
    }
}
