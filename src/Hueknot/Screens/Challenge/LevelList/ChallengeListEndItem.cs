/*
 * Closes the challenge list with a trophy and the last piece of tube. Build makes the template,
 * and OnRefreshData takes the kind of the row to be joined, from which OnRefresh turns the tube to
 * the matching side.
 */
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.LevelList;

/// <summary>The top of the challenge list, where the tube ends at a trophy.</summary>
public sealed class ChallengeListEndItem : ScrollViewItem
{
    public const string kTemplateName = "ChallengeLevelListItem_End";

    /// <summary>How far from the middle a row's tube leaves it.</summary>
    private const float kJoinX = 440;

    internal NodeRect uiContent = null!;
    private NodeRect scaleRoot = null!;
    private Challenge_ScrollViewEndItemData? itemData;

    public static Node Build()
    {
        var end = new ChallengeListEndItem();
        var size = ScrollViewItemSizeUtil.challengeItem_end;
        return Group(size.X, size.Y,
                Group(size.X, size.Y,
                    Sunburst(620).At(y: 30),
                    Group(0, 0, Art(Icons.Load("Challenge/tube_end")).At(x: -kJoinX)).As(out end.uiContent),
                    Medal(Theme.Cream, 320, Icon(Icons.Trophy, 230)).At(y: 30)).As(out end.scaleRoot))
            .Named(kTemplateName).With(end);
    }

    protected override void OnInit()
    {
        base.OnInit();
        SetWidth(scaleRoot.Width * GameUtil.GetCanvasRatio().X);
    }

    protected override void OnRefreshData(int index, object? data)
    {
        // Data of another type becomes null, and OnRefresh then hides the tube but leaves the
        // trophy.
        itemData = data as Challenge_ScrollViewEndItemData;
        OnRefresh();
    }

    protected override void OnRefresh()
    {
        uiContent.Node.SetActive(itemData is not null);
        if (itemData is null)
            return;
        int side = ChallengeListItem.Heading(itemData.joinItemType);
        // For a normal_1 row the side is -1: the content moves to -440 and is mirrored, which
        // turns the art's own offset of -440 into 440. The art thus stays centred at 0 and merely
        // flips.
        uiContent.AnchoredPosition = new Vector2(side * kJoinX, 0);
        uiContent.Node.LocalScale = new Vector3(side, 1, 1);
    }
}
