using Hueknot.Game;

namespace Hueknot.Screens.Challenge.LevelList;

/// <summary>The sizes of the challenge list's items. The real ones are widened to the canvas, and no taller.</summary>
public static class ScrollViewItemSizeUtil
{
    public static readonly Vector2 challengeItem_0 = new(1080, 515);
    public static readonly Vector2 challengeItem_1 = new(1080, 400);
    public static readonly Vector2 challengeItem_2 = new(1080, 389);
    public static readonly Vector2 challengeItem_3 = new(1080, 426);
    public static readonly Vector2 challengeItem_end = new(1080, 650);

    public static Vector2 GetOrginChallengeDataItemSize(Challenge_ListItemType itemType) => itemType switch
    {
        Challenge_ListItemType.normal_0 => challengeItem_0,
        Challenge_ListItemType.normal_1 => challengeItem_1,
        Challenge_ListItemType.normal_2 => challengeItem_2,
        Challenge_ListItemType.normal_3 => challengeItem_3,
        _ => Vector2.Zero,
    };

    public static Vector2 GetRealChallengeDataItemSize(Challenge_ListItemType itemType) =>
        Widened(GetOrginChallengeDataItemSize(itemType));

    public static Vector2 GetRealChallengeEndItemSize() => Widened(challengeItem_end);

    private static Vector2 Widened(Vector2 size) => size with { X = size.X * GameUtil.GetCanvasRatio().X };
}
