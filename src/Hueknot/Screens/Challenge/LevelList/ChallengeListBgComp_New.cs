using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.LevelList;

/// <summary>The pegboard behind the challenge list, which scrolls with it and grows from the floor up to its height.</summary>
public sealed class ChallengeListBgComp_New : BaseUIComponent, IView
{
    /// <summary>The room that the list leaves at its foot for the floor.</summary>
    public const int kFloorHeight = 300;

    private const float itemHeight = 1730;

    internal Node layoutPanel = null!;
    private Node bottomPanel = null!, firstTube = null!;
    private Vector2 rectSize;
    private float bgSizeHeight;

    public Node Layout() => Group(0, 0,
            Group().As(out layoutPanel),
            Group(0, 0,
                Art(Icons.Load("Challenge/floor")).Pivot(Alignment.Top).At(y: kFloorHeight + 4),
                Art(Icons.Load("Challenge/floor_tube")).Pivot(Alignment.Top).At(y: kFloorHeight + 4).As(out firstTube),
                FloorShadow(300).At(-250, 52),
                Icon(Icons.Bucket, 230).At(-250, 150)).At(Alignment.Bottom).As(out bottomPanel))
        .Pivot(Alignment.TopLeft).At(Alignment.TopLeft);

    /// <summary>Takes the place and the size of the list's content.</summary>
    public void OnScrollIng(Vector2 anchoredPosition, Vector2 size)
    {
        if (size != rectSize)
        {
            rectTransform.Size = rectSize = size;
            for (; bgSizeHeight < size.Y; bgSizeHeight += itemHeight)
                layoutPanel.AddChild(Piece(isMirrored: layoutPanel.Children.Count % 2 == 1, bgSizeHeight));
        }
        rectTransform.AnchoredPosition = anchoredPosition;
    }

    /// <summary>The tube from the bucket leads up to the first row, and is not drawn under a list of none.</summary>
    public void SetHasRows(bool hasRows) => firstTube.SetActive(hasRows);

    protected override void OnInit() => bottomPanel.LocalScale *= GameUtil.GetCanvasRatio().X;

    private static Node Piece(bool isMirrored, float y)
    {
        Node piece = Art(Icons.Load("Challenge/pegboard")).Pivot(Alignment.Bottom).At(Alignment.Bottom, y: y).FullWidth();
        piece.LocalScale = new Vector3(isMirrored ? -1 : 1, 1, 1);
        return piece;
    }
}
