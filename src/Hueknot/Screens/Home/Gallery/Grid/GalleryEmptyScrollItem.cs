/*
 * Fills a list that has no pictures to show. The base item only takes on the size its data asks
 * for, while the derived one adds a message and a start button. That button gets its action from
 * the data and is shown only when a level could be started at the time of the refresh.
 */
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Game.Painting;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Gallery.Grid;

/// <summary>Stands in for a list's missing content, at the size that its record asks for.</summary>
public class EmptyScrollItemComp : ScrollViewItem
{
    protected override void OnRefreshData(int index, object? data)
    {
        // Data of any other kind leaves the size as it is.
        if (data is IEmptyScrollItemData empty)
            SetSize(empty.GetItemSize());
    }
}

/// <summary>What a player without pictures sees, with the way to a level if one can be played.</summary>
public sealed class GalleryEmptyScrollItem : EmptyScrollItemComp, IView
{
    public const string kTemplateName = "NoDataTipItem";

    internal ThemedButton btn = null!;

    private Action? clickHandle;

    public static Node Build() => View<GalleryEmptyScrollItem>().Named(kTemplateName);

    public Node Layout() =>
        Group(0, 0,
            PictureFrame(out _, 560).At(y: 330).Holding(Icon(Icons.Load("Home/blank_canvas"), 490)),
            Title("No pictures yet").At(y: -70),
            Label("Untwist the tubes to get all the paint").Tinted(Theme.Muted).Sized(560, 120).At(y: -190),
            WideButton(out btn, Theme.Go, Icons.Play, "Start", width: 560).At(y: -390));

    protected override void OnInit()
    {
        base.OnInit();
        // Subscribed once; the handler is read at the click, so a refresh can replace it.
        btn.Clicked += () => clickHandle?.Invoke();
    }

    protected override void OnRefreshData(int index, object? data)
    {
        base.OnRefreshData(index, data);
        // Data of another type gives null, which also hides the button below.
        clickHandle = (data as Gallery_EmptyScrollItemData)?.clickHandle;
        // All four must hold: an action, a next level, a network, and a picture for that level
        // that no longer needs preparing. The level is tested before its picName is read.
        btn.Node.SetActive(clickHandle is not null && NextLevel.Config is { } level && GameUtil.IsNetworkAvailable()
            && !GamePaintLoader.Instance.NeedPreparePaint(level.picName));
    }
}
