using Hueknot.Data.Tables;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Screens.Home.Pager.GalleryPage;

namespace Hueknot.Screens.Home.Pager;

/// <summary>The page after the last picture.</summary>
public sealed class MainGalleryLastLockItem : ScrollViewItem, IView
{
    internal MainGalleryPicLockTagComp lockTagRoot = null!;

    public Node Layout() => Page(Frame(out _, Art(Icons.Load("Home/sketch"))), Details(Note(out lockTagRoot)));

    protected override void OnInit()
    {
        base.OnInit();
        lockTagRoot.Init();
    }

    /// <summary>Without the table of levels there are no pictures, and none to come: the home screen says why.</summary>
    protected override void OnRefreshData(int index, object? data)
    {
        if (DataHelper.LevelTable == TableState.Read)
            lockTagRoot.ShowWithType(MainGalleryPicLockTagComp.TagType.LastItem);
        else
            lockTagRoot.Hide();
    }
}
