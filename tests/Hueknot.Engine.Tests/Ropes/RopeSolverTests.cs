/*
 * Drives a RopeSolver directly, with no scene, to check how strands twist, swing, pass and come to
 * rest. Hang adds a strand fixed at y 9 with its lower end at y 0, Carry moves that end in two
 * frames, and Run or Rest lets the solver go on. Crossings then counts how often two strands swap
 * sides seen from the front. xUnit builds a new instance for every test case, so no strands are
 * left over from another case.
 */
using Hueknot.Engine.Ropes.Simulation;

namespace Hueknot.Engine.Tests.Ropes;

public class RopeSolverTests
{
    private const float Frame = 1f / 60;
    private const float Radius = 0.24f;
    /// <summary>
    /// Added to an end while it is on its way, so that it travels 1.2 in front of ends resting at z
    /// 0; the second half of Carry takes it away again.
    /// </summary>
    private static readonly Vector3 s_Lift = new(0, 0.35f, -1.2f);

    private readonly RopeSolver m_Solver = new();

    [Theory]
    [InlineData(0f)]
    [InlineData(1f / 240)]
    [InlineData(Frame)]
    [InlineData(5f)]
    public void A_twist_holds_however_fast_it_is_made_and_comes_out_again(float frame)
    {
        // Every entry takes an end past the other one: left goes to 2, beyond right at 0.75, then
        // right to 3, beyond left, and so on. Four passes in front make four crossings.
        RopeStrand left = Hang(-0.75f), right = Hang(0.75f);
        (RopeStrand Rope, float X)[] twist = [(left, 2), (right, 3), (left, 4), (right, 5)];
        foreach (var (rope, x) in twist)
            Carry(rope, x, frame);
        Rest();

        Assert.Equal(4, Crossings(left, right));
        // The closest pair of particles should be about two radii apart, 2 × 0.24 = 0.48: nearer
        // means the strands sink into each other, farther that the twist is loose.
        Assert.InRange(left.Positions.ToArray().Min(a => right.Positions.ToArray().Min(b => (a - b).Length())), 0.44f, 0.56f);

        // Undoes the passes last one first, each end going back over the other. Another order
        // would add turns rather than take them out.
        foreach (var (rope, x) in new[] { (right, 3f), (left, 2f), (right, 0.75f), (left, -0.75f) })
            Carry(rope, x, frame);
        Run(0.5f);

        Assert.Equal(0, Crossings(left, right));
    }

    [Fact]
    public void An_end_that_jumps_aside_and_sinks_in_one_frame_passes_over_an_end_that_rises_in_it()
    {
        // On straight paths over the frame the ends would meet at x 0 halfway, the jumper at z
        // -0.6 and the riser already at -1, which would put the jumper behind. The test demands
        // that it still ends up in front.
        RopeStrand jumper = Hang(-1.5f), riser = Hang(0);
        jumper.EndTarget += s_Lift;
        Rest();

        jumper.EndTarget = new Vector3(1.5f, 0, 0);
        riser.EndTarget += new Vector3(0, 0, -2);
        m_Solver.Advance(Frame);
        Assert.Equal(jumper.EndTarget, jumper.Positions[^1]);
        riser.EndTarget = Vector3.Zero;
        Rest();

        Assert.Equal(1, Crossings(jumper, riser));
        // Smaller z is nearer the front. Particle 18 is about the middle, where the two cross.
        Assert.True(jumper.Positions[18].Z < riser.Positions[18].Z - Radius);
    }

    [Fact]
    public void A_carried_rope_swings_past_its_line_then_stops_dead()
    {
        RopeStrand rope = Hang(0);
        Carry(rope, 3, Frame);
        float overshoot = 0;
        // Particle 18 lies 18 of 35 segments down, so on a straight line from x 0 to 3 it would be
        // at about 1.54. Whatever goes beyond that is overshoot.
        for (int frame = 0; frame < 30; frame++, m_Solver.Advance(Frame))
            overshoot = MathF.Max(overshoot, rope.Positions[18].X - 3 * 18 / 35f);
        Run(1.5f);
        Vector3[] atRest = rope.Positions.ToArray();
        Run(1);

        Assert.InRange(overshoot, 0.1f, 1);
        // Compares exactly, without tolerance: a strand at rest may not creep by even the last
        // bit.
        Assert.Equal(atRest, rope.Positions);
        Assert.Equal(3 * 18 / 35f, rope.Positions[18].X, tolerance: 0.01f);
    }

    /// <summary>
    /// Phase 0 counts as no phase: two strands at 0 still collide, as do those at 1 and 2. Only the
    /// equal, nonzero pair 3 and 3 passes through and ends with no crossing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(1, 2, 2)]
    [InlineData(3, 3, 0)]
    public void Only_strands_that_share_a_phase_pass_through_each_other(int leftPhase, int rightPhase, int crossings)
    {
        RopeStrand left = Hang(-0.75f, leftPhase), right = Hang(0.75f, rightPhase);
        Carry(left, 2, Frame);
        Carry(right, 3, Frame);
        Rest();

        Assert.Equal(crossings, Crossings(left, right));
    }

    /// <summary>
    /// Both ways of taking the left strand out must also wake the right one, since the solver was
    /// asleep and the right strand would otherwise stay bent around nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_strand_removed_or_set_aside_lets_the_one_it_held_spring_straight(bool removed)
    {
        RopeStrand left = Hang(-0.75f), right = Hang(0.75f);
        Carry(left, 2, Frame);
        Carry(right, 3, Frame);
        Rest();
        if (removed)
            m_Solver.Remove(left);
        else
            m_Solver.SetAside(left);
        Rest();

        Assert.Equal(float.Lerp(0.75f, 3, 18 / 35f), right.Positions[18].X, tolerance: 0.01f);
    }

    /// <summary>
    /// Both strands start with identical particles, so the distance between them is zero and gives
    /// no direction to push them apart. The range check also fails on NaN, which sorts below every
    /// number.
    /// </summary>
    [Fact]
    public void Strands_made_inside_each_other_do_not_blow_up()
    {
        RopeStrand one = Hang(0), other = Hang(0);
        Carry(other, 1.5f, Frame);
        Rest();

        Assert.All(one.Positions.ToArray().Concat(other.Positions.ToArray()), p => Assert.InRange(p.Length(), 0, 10));
    }

    /// <summary>
    /// For each particle of one strand, finds the particle of the other nearest in height and notes
    /// which is further left; each change down the strand is a crossing. Depth is ignored, so this
    /// does not tell which strand is in front.
    /// </summary>
    private static int Crossings(RopeStrand one, RopeStrand other)
    {
        Vector3[] others = other.Positions.ToArray();
        bool[] isLeft = [.. one.Positions.ToArray().Select(a => a.X < others.MinBy(b => MathF.Abs(a.Y - b.Y)).X)];
        return isLeft.Zip(isLeft.Skip(1)).Count(pair => pair.First != pair.Second);
    }

    private RopeStrand Hang(float x, int phase = 0)
    {
        // The line is 9 long but the rest length only 7.2, so the strand is under tension and
        // pulls itself straight between its ends.
        var rope = new RopeStrand(RopeStrand.Line(new(x, 9, 0), new(x, 0, 0), 36), Radius, restLength: 7.2f) { Phase = phase };
        m_Solver.Add(rope);
        return rope;
    }

    /// <summary>
    /// Moves the end aside while lifted, then sets it down, one frame each. The strand is still
    /// swinging afterwards, so call Rest or Run before checking its shape.
    /// </summary>
    private void Carry(RopeStrand rope, float x, float frame)
    {
        rope.EndTarget = new Vector3(x, 0, 0) + s_Lift;
        m_Solver.Advance(frame);
        rope.EndTarget = new Vector3(x, 0, 0);
        m_Solver.Advance(frame);
    }

    private void Run(float seconds)
    {
        for (float time = 0; time < seconds; time += Frame)
            m_Solver.Advance(Frame);
    }

    /// <summary>
    /// Fails if the solver has not fallen asleep after 2.5 seconds, so later checks look at a
    /// settled shape.
    /// </summary>
    private void Rest()
    {
        Run(2.5f);
        Assert.True(m_Solver.IsAsleep);
    }
}
