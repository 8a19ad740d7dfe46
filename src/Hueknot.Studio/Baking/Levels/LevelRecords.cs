/*
 * Builds the data of a level file from a knot that the simulator has already tied. The scene part
 * comes from the plan and its board, and the rope part from the particles of the rig. Both use the
 * rope's index, which follows the order of the pins, so pin colours, rope colours and the marked
 * rope's pin slot agree.
 */
using Hueknot.Engine.Ropes.Simulation;
using Hueknot.Rope.Levels;

namespace Hueknot.Studio.Baking.Levels;

/// <summary>Turns a tied knot into the record of a level file.</summary>
internal static class LevelRecords
{
    public static RopeLevelData Of(Knot knot)
    {
        LevelPlan plan = knot.Plan;
        string[] colors = ["red", "blue", "yellow", "purple", "green"];
        // Seeded by the plan, so baking again gives the same colours. The slices and lookups below
        // allow at most five ropes, one for each name.
        new Random(plan.Seed).Shuffle(colors);
        return new RopeLevelData
        {
            sceneData = new RopeSceneData
            {
                pinObjName = plan.Board.PinRowName(plan.Ropes),
                handleObjName = plan.Board.HandleRowName(plan.Slots),
                pinObjPos = Rounded(plan.Board.PinRow),
                handleObjPos = Rounded(plan.Board.HandleRow),
                colorStyleData = new RopeSceneColorStyleData { pinColorStyles = colors[..plan.Ropes] },
                deviceDatas = plan.IsChallenge
                    ? [new DeviceData { deviceObjName = RopeBoard.kDeviceName, pinSlotID = knot.MarkedRope }]
                    : null,
            },
            ropeDatas = [.. knot.Rig.Ropes.Select((rope, id) => Of(rope, id, colors[id]))],
            levelType = plan.IsChallenge ? 1 : 0,
        };
    }

    /// <summary>
    /// A strand runs from its pin at the first particle to its handle at the last. Particle
    /// positions are stored relative to the pin, so the first is zero, and the velocities are left
    /// at zero so that the rope starts still.
    /// </summary>
    private static RopeData Of(RopeStrand rope, int id, string color)
    {
        Vector3 pin = rope.Positions[0];
        return new RopeData
        {
            // Every rope is generated hanging straight down, so that all have one length.
            initPinPos = Rounded(pin),
            initHandlePos = Rounded(pin - Vector3.UnitY * RopeBoard.kRowDistance),
            pinPos = Rounded(pin),
            handlePos = Rounded(rope.Positions[^1]),
            handlePickUpOffset = Rounded(RopeBoard.PickUpOffset),
            colorStyle = color,
            thickness = RopeBoard.kRopeThickness,
            resolution = 1,
            stretchingScale = RopeBoard.kRopeStretchingScale,
            uvScale = new SVector2(1, 5),
            normalizeV = 1,
            uvAnchor = 1,
            renderThicknessScale = 1,
            smoothing = 2,
            phase = id + 1,
            bpData = new RopeBpData
            {
                positions = [.. rope.Positions.ToArray().Select(particle => Rounded(particle - pin))],
                velocities = new SVector3[rope.Count],
            },
        };
    }

    /// <summary>Adding zero turns -0 into 0.</summary>
    private static SVector3 Rounded(Vector3 vector) => SVector3.FromVec3(Vector3.Round(vector * 10_000) / 10_000 + Vector3.Zero);
}
