using Hueknot.Engine.Ropes;
using Hueknot.Rope.Levels;

namespace Hueknot.Rope.Objects;

/// <summary>Carries a rope's particles between the simulator and a level file.</summary>
public static class RopeUtil
{
    public static RopeBpData CreateRopeDataFromRope(RopeBody rope) => CreateRopeData(rope.SaveState());

    public static RopeBpData CreateRopeData(RopeBlueprint blueprint) => new()
    {
        positions = Array.ConvertAll(blueprint.Positions, SVector3.FromVec3),
        velocities = Array.ConvertAll(blueprint.Velocities, SVector3.FromVec3),
    };

    /// <summary>Restarts the rope from the saved particles.</summary>
    public static void FillRopeData(RopeBody rope, RopeBpData data) => rope.Blueprint = FillBP(rope.SaveState(), data);

    /// <summary>A copy of the blueprint with the saved particles.</summary>
    public static RopeBlueprint FillBP(RopeBlueprint blueprint, RopeBpData data) => blueprint with
    {
        Positions = Array.ConvertAll(data.positions ?? [], position => position.ToVec3()),
        Velocities = Array.ConvertAll(data.velocities ?? [], velocity => velocity.ToVec3()),
    };
}
