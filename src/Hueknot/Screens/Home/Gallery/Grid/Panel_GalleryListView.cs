/*
 * Fills the gallery window from the player's saved pictures. OnInit fits the grid to the canvas
 * once, and each showing then builds the items anew, while hiding clears them. A click on a
 * picture comes back to OnPictureClick through the item's record, is reported to the statistics
 * and opens the detail view.
 */
using Hueknot.Data.Saves;
using Hueknot.Engine.Input;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Utilities;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Screens.Popups.Viewer;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Home.Gallery.Grid;

/// <summary>A wall of every picture that the player has begun.</summary>
[UIResPath("UI/Prefabs/Panel_GalleryListView/Panel_GalleryListView")]
public sealed partial class Panel_GalleryListView : BaseGalleryView
{
    private Vector2 pictureItem_Size;

    public static void ShowView() => UIManager.Instance.ShowWindow<Panel_GalleryListView>();

    protected override void OnInit()
    {
        backBtn.Clicked += () => Hide();
        float ratio = GameUtil.GetCanvasRatio().X;
        mGridView.Init();
        // The first row starts below the top bar, which lies over the grid.
        mGridView.paddingTop = (int)topPanel.Height;
        // Both sides take the scaled left padding, so 220 at a ratio of 0.5 gives 110 each.
        mGridView.paddingLeft = mGridView.paddingRight = (int)(mGridView.paddingLeft * ratio);
        mGridView.space *= ratio;
        pictureItem_Size = new Vector2(GallerySinglePicComp.kSide * ratio);
        // The title follows the content upwards, but a negative position leaves it at rest.
        mGridView.OnValueChanged += (_, position) => topMovePanel.SetAnchoredPositionY(MathF.Max(0, position.Y));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        List<MyPictureInfo>? config = DataHelper.GetAllMyPic();
        // Null keeps the spinner over a cleared grid, whereas an empty list gets the single item
        // that leads to the level.
        loadingPanel.SetActive(config is null);
        mGridView.Clear();
        mGridView.ResetContentAnchoredPosition();
        if (config is null)
            return;
        foreach (ScrollViewItemData item in config.Count > 0 ? config.Select(PictureItem) : [EmptyItem()])
            mGridView.AddData(item);
        mGridView.CalculateItemPos();
        mGridView.Refresh();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData) => mGridView.Clear();

    private static void OnPictureClick(string? picName)
    {
        if (string.IsNullOrEmpty(picName) || Pointer.TouchCount >= 2)
            return;
        Send_Act_Picture(Act_Picture_Action.click, picName);
        Panel_DetailView2.ShowView(picName);
    }

    private ScrollViewItemData PictureItem(MyPictureInfo record) => new(
        nameof(GalleryListItem), new Gallery_ScrollViewCustomItemData(new(record.picNameID, record), OnPictureClick),
        pictureItem_Size.X, pictureItem_Size.Y);

    private ScrollViewItemData EmptyItem()
    {
        // The item fills what the padding leaves of the grid, so this needs the padding that
        // OnInit has set.
        var (left, right, top, bottom) = mGridView.padding;
        Vector2 size = mGridView.Node.Rect.Size - new Vector2(left + right, top + bottom);
        var data = new Gallery_EmptyScrollItemData(size.X, size.Y, () => Hide(NextLevel.Start));
        return new ScrollViewItemData(GalleryEmptyScrollItem.kTemplateName, data, size.X, size.Y);
    }
}
