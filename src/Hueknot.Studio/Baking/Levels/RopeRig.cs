using Hueknot.Engine.Ropes;
using Hueknot.Engine.Ropes.Simulation;
using Hueknot.Rope.Levels;
using Hueknot.Studio.Braids;

namespace Hueknot.Studio.Baking.Levels;

/// <summary>A board on the game's simulator without a scene, so that any thread can tie knots on one.</summary>
internal sealed class RopeRig
{
    private const float FrameSeconds = 1f / 60;
    private const float RestLength = RopeBoard.kRowDistance * RopeBoard.kRopeStretchingScale;
    private const int MaxSettleRounds = 20;

    private readonly RopeSolver m_Solver = new();
    private readonly RopeBoard m_Board;
    private readonly RopeStrand?[] m_Slots;

    /// <summary>Ties <paramref name="scramble"/>'s knot and lets it come to rest.</summary>
    public RopeRig(RopeBoard board, Scramble scramble)
    {
        m_Board = board;
        m_Slots = new RopeStrand?[scramble.Braid.SlotCount];
        var blueprint = new RopeBlueprint { Thickness = RopeBoard.kRopeThickness };
        foreach (var (rope, slot) in scramble.StartSlots.Index())
        {
            Vector3[] line = blueprint.Generate(board.PinSlot(rope, scramble.StartSlots.Length), SlotPosition(slot)).Positions;
            m_Solver.Add(m_Slots[slot] = new RopeStrand(line, blueprint.Radius, RestLength));
        }

        foreach (HandleMove move in scramble.Moves)
            Move(move);
        IsAtRest = Settle();
    }

    /// <summary>In the order of their pins.</summary>
    public IReadOnlyList<RopeStrand> Ropes => m_Solver.Strands;

    public Vector3[][] Shapes => [.. Ropes.Select(rope => rope.Positions.ToArray())];

    /// <summary>False for a knot that keeps creeping.</summary>
    public bool IsAtRest { get; }

    /// <summary>How much of the knot is hidden: covered particles, those under more than one rope counting most.</summary>
    public int Clutter()
    {
        int clutter = 0;
        foreach (RopeStrand rope in Ropes)
        {
            foreach (Vector3 particle in rope.Positions)
            {
                int covers = Ropes.Count(other => other != rope && Covers(other, particle));
                clutter += covers * covers;
            }
        }

        return clutter;
    }

    private static bool Covers(RopeStrand rope, Vector3 point)
    {
        foreach (Vector3 particle in rope.Positions)
        {
            if (particle.Z < point.Z && ((particle - point) with { Z = 0 }).Length() < 1.3f * rope.Radius)
                return true;
        }

        return false;
    }

    private Vector3 SlotPosition(int slot) => m_Board.HandleSlot(slot, m_Slots.Length);

    private void Move(HandleMove move)
    {
        RopeStrand rope = m_Slots[move.From]!;
        (m_Slots[move.From], m_Slots[move.To]) = (null, rope);
        rope.EndTarget = SlotPosition(move.To) + RopeBoard.PickUpOffset;
        m_Solver.Advance(FrameSeconds);
        rope.EndTarget = SlotPosition(move.To);
        m_Solver.Advance(FrameSeconds);
    }

    /// <summary>Wakes the ropes again and again until a whole spell awake leaves them where they were.</summary>
    private bool Settle()
    {
        for (int round = 0; round < MaxSettleRounds; round++)
        {
            Vector3[] before = Particles();
            bool isStill = true;
            for (m_Solver.Wake(); !m_Solver.IsAsleep;)
            {
                m_Solver.Advance(FrameSeconds);
                isStill = isStill && before.Zip(Particles(), Vector3.Distance).Max() < 0.001f;
            }

            if (isStill)
                return true;
        }

        return false;

        Vector3[] Particles() => [.. Shapes.SelectMany(shape => shape)];
    }
}
