namespace Hueknot.Screens.Home.Pager;

/// <summary>One picture of the home screen's pager.</summary>
public sealed class MainGalleryPicUiData(
    string? picName = null, MainGalleryPicUiData.ItemType type = default, Action<MainGalleryPicItem>? itemClickHandle = null)
{
    public enum ItemType { invalid, finish, curPaint, locked }

    public string? picName = picName;
    public ItemType type = type;
    public Action<MainGalleryPicItem>? itemClickHandle = itemClickHandle;

    /// <summary>The paint session of the current picture could not be opened.</summary>
    public bool isLoadFailed;
}
