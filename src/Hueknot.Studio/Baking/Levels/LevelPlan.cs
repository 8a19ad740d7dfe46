using Hueknot.Rope.Levels;
using Hueknot.Studio.Braids;

namespace Hueknot.Studio.Baking.Levels;

/// <summary>What a level is to be like, before a knot is found for it.</summary>
/// <param name="Moves">The fewest moves that win it.</param>
internal sealed record LevelPlan(int Id, int Ropes, int Slots, int Moves)
{
    public bool IsChallenge { get; init; }

    public bool HasBomb { get; init; }

    /// <summary>The knot of a level that a guide talks about.</summary>
    public Scramble? Given { get; init; }

    public string Name => IsChallenge ? $"challenge_{Id:00}" : $"level_{Id:000}";

    public RopeBoard Board => IsChallenge ? RopeBoard.Challenge : RopeBoard.Normal;

    public int Seed => IsChallenge ? 1000 + Id : Id;
}
