/*
 * Lays out a list row of two level widgets on a piece of tube. Build makes one template for each
 * kind of row, under the name that TemplateName gives. The list's callbacks then hand the row's
 * levels to the widgets, refresh them, or hide them on recycling.
 */
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.LevelList;

/// <summary>A row of the challenge list: a bend of the paint tube with two levels on it.</summary>
public sealed class ChallengeListItem : ScrollViewItem
{
    internal ChallengeInfoComp challengeItem1 = null!, challengeItem2 = null!;
    private NodeRect scaleRoot = null!;

    public static string TemplateName(Challenge_ListItemType itemType) =>
        Enum.IsDefined(itemType) ? $"ChallengeLevelListItem{(int)itemType}" : "";

    /// <summary>1 for a row in which the tube runs to the right, and -1 for one in which it runs back.</summary>
    public static int Heading(Challenge_ListItemType itemType) =>
        itemType is Challenge_ListItemType.normal_1 or Challenge_ListItemType.normal_3 ? -1 : 1;

    public static Node Build(Challenge_ListItemType itemType)
    {
        var row = new ChallengeListItem();
        var size = ScrollViewItemSizeUtil.GetOrginChallengeDataItemSize(itemType);
        // The levels sit opposite each other about the middle. With a height of 320, a heading of
        // 1 puts the second at (185, 20) and the first at (-185, -20); a heading of -1 swaps their
        // sides, so that their order follows the tube.
        var second = new Vector2(185 * Heading(itemType), size.Y / 16);
        return Group(size.X, size.Y,
                Group(size.X, size.Y,
                    Art(Icons.Load($"Challenge/tube_{(int)itemType}")),
                    View(out row.challengeItem1).At(-second.X, -second.Y),
                    View(out row.challengeItem2).At(second.X, second.Y)).As(out row.scaleRoot))
            .Named(TemplateName(itemType)).With(row);
    }

    protected override void OnInit()
    {
        base.OnInit();
        challengeItem1.Init();
        challengeItem2.Init();
        SetWidth(scaleRoot.Width * GameUtil.GetCanvasRatio().X);
    }

    protected override void OnRefreshData(int index, object? data)
    {
        if (data is not Challenge_ScrollViewCustomItemData row)
            return;
        // A row with a single level gives null for the second, which hides that widget.
        challengeItem1.SetChallengeData(row.singleInfos.ElementAtOrDefault(0));
        challengeItem2.SetChallengeData(row.singleInfos.ElementAtOrDefault(1));
    }

    protected override void OnRefresh()
    {
        challengeItem1.RefreshUI();
        challengeItem2.RefreshUI();
    }

    protected override void OnRecycle()
    {
        // Hiding also makes the widget forget its level, so a later refresh or click finds none.
        challengeItem1.Hide();
        challengeItem2.Hide();
    }
}
