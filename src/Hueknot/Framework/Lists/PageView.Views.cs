/*
 * Puts records on the pager's two views and keeps those views linked in record order. ShowMain and
 * ShowBackup both go through Bind, which swaps a view only when its template doesn't fit.
 * ShowBackup then places the neighbour by its link to the main page, so the main page must be
 * bound first.
 */
namespace Hueknot.Framework.Lists;

public partial class PageView
{
    private void ShowMain(IScrollViewItemDataHandler data)
    {
        // Read before Bind, which may swap or resize the view, so the page keeps its left top
        // corner.
        var place = mainItem?.GetBounds();
        mainItem = Bind(mainItem, data, isMain: true);
        if (place is { } box)
            mainItem?.SetAnchoredPositionByLeftTopPos(new Vector2(box.X, box.YMax));
    }

    private void ShowBackup(IScrollViewItemDataHandler data)
    {
        backupItem = Bind(backupItem, data, isMain: false);
        __LinkItem(mainItem, backupItem);
        if (backupItem is not null)
            SetItemAnchoredPositionByLinkItem(backupItem);
    }

    private void __LinkItem(IScrollViewItemHandler? main, IScrollViewItemHandler? backup)
    {
        if (main is null || backup is null)
        {
            LogWarning("Pageview => __LinkItem failed , item is null");
            return;
        }
        // Clears the link on the old side as well, since the backup can change sides: beside main
        // 3, record 2 goes before and record 4 after.
        Unlink(backup);
        if (backup.dataIndex < main.dataIndex)
            Link(backup, main);
        else if (backup.dataIndex > main.dataIndex)
            Link(main, backup);
        else
            LogWarning("Pageview => __LinkItem failed");
    }

    private void DropBackup()
    {
        __ReadyRecycleItem(backupItem);
        backupItem = null;
    }

    /// <summary>Shows a record on <paramref name="view"/>, or on another one if that is of the wrong template.</summary>
    private IScrollViewItemHandler? Bind(IScrollViewItemHandler? view, IScrollViewItemDataHandler data, bool isMain)
    {
        if (view?.originName != data.GetPrefabName())
        {
            __ReadyRecycleItem(view);
            view = __GetItem(data.GetPrefabName());
            if (view is null)
                return null;
            __ActivateItem(view, -1);
        }
        view.isMain = isMain;
        __RefreshItem(view, data);
        return view;
    }
}
