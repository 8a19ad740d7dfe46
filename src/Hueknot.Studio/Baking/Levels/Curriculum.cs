using Hueknot.Studio.Braids;

namespace Hueknot.Studio.Baking.Levels;

/// <summary>The course of the game: how hard each level is, how forgiving, and what it paints or unlocks.</summary>
internal static class Curriculum
{
    public const int LevelCount = 100;
    public const int ChallengeCount = 20;

    private const int FirstBombLevel = 13;
    private const int FirstUnlockLevel = 10;

    public static readonly string[] Pictures =
        ["balloon", "sailboat", "cottage", "fox", "lighthouse", "teatime", "rocket", "reef", "owl", "castle", "peacock"];

    private static readonly LevelPlan[] s_Opening =
    [
        // The finger guide lifts the handle in slot 3 and offers slots 0 and 1.
        new(1, Ropes: 2, Slots: 6, Moves: 1) { Given = new Scramble(6, [1, 2], [new(1, 3)]) },
        // The highlight guide lifts the rope on pin 1 and offers slots 2 and 3.
        new(2, Ropes: 4, Slots: 6, Moves: 2) { Given = new Scramble(6, [1, 2, 3, 4], [new(2, 0), new(3, 5)]) },
        new(3, Ropes: 3, Slots: 5, Moves: 2),
        new(4, Ropes: 2, Slots: 4, Moves: 2),
        new(5, Ropes: 3, Slots: 4, Moves: 3),
        new(6, Ropes: 4, Slots: 5, Moves: 2),
        new(7, Ropes: 3, Slots: 5, Moves: 3),
        new(8, Ropes: 4, Slots: 5, Moves: 3),
        new(9, Ropes: 3, Slots: 5, Moves: 4),
        new(10, Ropes: 4, Slots: 6, Moves: 4),
    ];

    /// <summary>The ten levels of a picture: a rest, a climb, a breath, and its hardest level last.</summary>
    private static readonly int[] s_Wave = [-2, -1, 0, 0, 1, -1, 0, 1, 1, 2];

    /// <summary>Seven long, so that it meets the wave and the bombs differently each time.</summary>
    private static readonly (int Ropes, int Slots)[] s_Boards = [(3, 4), (4, 5), (5, 6), (4, 6), (3, 5), (5, 6), (4, 5)];

    public static IEnumerable<LevelPlan> Levels => Enumerable.Range(1, LevelCount).Select(Level);

    public static IEnumerable<LevelPlan> Challenges => Enumerable.Range(1, ChallengeCount).Select(Challenge);

    public static string PictureOf(LevelPlan level) => Pictures[level.Id <= 10 ? (level.Id - 1) / 5 : (level.Id - 1) / 10 + 1];

    public static int SpareMoves(LevelPlan level) => level.Id switch
    {
        <= 20 => 4,
        <= 50 => 3,
        _ => level.Id > 70 && level.Moves < 9 ? 1 : 2,
    };

    /// <summary>How many moves later than in the shipped solution a bomb may be freed.</summary>
    public static int SpareBombMoves(LevelPlan level) => level.Id <= 20 ? 2 : 1;

    public static int UnlockLevel(LevelPlan challenge) =>
        FirstUnlockLevel + (challenge.Id - 1) * (LevelCount - FirstUnlockLevel) / (ChallengeCount - 1);

    /// <summary>In seconds. A move takes about one, once it has been thought of.</summary>
    public static (int ThreeStars, int TwoStars, int Limit) Times(LevelPlan challenge) =>
        (6 + 3 * challenge.Moves, 10 + 5 * challenge.Moves, 15 + 10 * challenge.Moves - 5 * (challenge.Moves / 3));

    private static LevelPlan Level(int id)
    {
        if (id <= s_Opening.Length)
            return s_Opening[id - 1];

        int index = id - s_Opening.Length - 1, picture = index / s_Wave.Length;
        int moves = 4 + (picture * 5 + 4) / 8 + s_Wave[index % s_Wave.Length];
        var (ropes, slots) = s_Boards[index % s_Boards.Length];
        bool hasBomb = id >= FirstBombLevel && (id - FirstBombLevel) % 4 == 0;

        // Three ropes have few knots in which one comes free early, and their long knots all look alike.
        int more = ropes == 3 && (hasBomb || moves > 8) ? 1 : 0;
        return new LevelPlan(id, ropes + more, slots + more, moves) { HasBomb = hasBomb };
    }

    private static LevelPlan Challenge(int id)
    {
        int ropes = id <= 3 ? 3 : id <= 8 || id % 2 == 1 ? 4 : 5;
        return new LevelPlan(id, ropes, Slots: ropes + 1, Moves: 3 + (id - 1) / 4 + (id % 2 == 0 ? 1 : 0)) { IsChallenge = true };
    }
}
