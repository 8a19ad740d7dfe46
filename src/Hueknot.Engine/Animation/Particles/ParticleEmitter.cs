using System.Runtime.InteropServices;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Animation.Particles;

/// <summary>
/// Throws out particles in its node's plane. Lengths are in the node's units, angles in degrees anticlockwise from the
/// right.
/// </summary>
/// <remarks>
/// In the world it sorts like a sprite. On a canvas it is drawn in tree order, clipped and faded like a graphic, unless it is
/// given a <see cref="Sortable.SortingOrder"/>, which places it between canvases.
/// </remarks>
/// <example>
/// <code>
/// new ParticleEmitter { Burst = 30, Life = (0.6f, 1), Speed = (400, 900), Gravity = 1200, Size = (16, 28), Spin = (-300, 300) }
/// </code>
/// </example>
public sealed partial class ParticleEmitter : Drawable
{
    private readonly List<Particle> m_Particles = [];
    private (Color From, Color To) m_StartColor = (Color.White, Color.White);
    private bool m_IsEmitting;
    private bool m_IsPaused;
    private double m_Time;
    private int m_Bursts;
    private int m_Streamed;

    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>The seconds from <see cref="Play"/> to the first particle.</summary>
    public float Delay { get; init; }

    /// <summary>How long the stream lasts or, when it loops, the time between bursts.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>The particles thrown at once at the start of each lap.</summary>
    public int Burst { get; init; }

    /// <summary>The particles streamed each second.</summary>
    public float Rate { get; init; }

    /// <summary>The size of the rectangle, centred on the node, in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle starts.</summary>
    public Between Radius { get; init; }

    public Between Direction { get; init; } = (0, 360);

    public Between Speed { get; init; }

    /// <summary>In seconds.</summary>
    public Between Life { get; init; } = 1;

    /// <summary>The downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>The speed falls by a factor of e this many times a second.</summary>
    public float Drag { get; init; }

    public Between Angle { get; init; }

    /// <summary>In degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Whether particles stay where they were born when the node moves on, as a trail does.</summary>
    public bool LeavesBehind { get; init; }

    /// <summary>The start colour of particles yet to be born. It multiplies <see cref="Palette"/>.</summary>
    public Color Color { get => m_StartColor.From; set => SetStartColor(value, value); }

    /// <summary>Each particle takes one of these at random.</summary>
    public Color[] Palette { get; init; } = [];

    public int Count => m_Particles.Count;

    /// <summary>It has particles, or more to come.</summary>
    public bool IsRunning => m_IsEmitting || Count > 0;

    // Seeded, so that a run can be repeated picture for picture.
    private Random Random => field ??= new Random(InstanceId);

    /// <summary>Each particle yet to be born takes a random blend of the two.</summary>
    public void SetStartColor(Color from, Color to) => m_StartColor = (from, to);

    /// <summary>Resumes it when paused; otherwise starts emitting from the beginning, keeping the particles it has.</summary>
    public void Play()
    {
        if (!m_IsPaused)
            (m_IsEmitting, m_Time, m_Bursts, m_Streamed) = (true, 0, 0, 0);
        m_IsPaused = false;
    }

    public void Pause() => m_IsPaused = IsRunning;

    /// <summary>Ends the emission; unless they are cleared, the particles live on.</summary>
    public void Stop(bool clear = true)
    {
        (m_IsEmitting, m_IsPaused) = (false, false);
        if (clear)
            m_Particles.Clear();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    // Late, so that particles are born where the node ends the frame.
    protected internal override void OnLateUpdate()
    {
        if (m_IsPaused || !IsRunning)
            return;
        Advance(Clock.Delta);
        if (m_IsEmitting)
            Emit(Clock.Delta);
    }

    private void Advance(float seconds)
    {
        float damping = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_Particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * damping - Vector2.UnitY * Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }
        m_Particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private void Emit(float seconds)
    {
        m_Time += seconds;
        double time = m_Time - Delay;
        if (time < 0)
            return;

        int bursts = Loops && Duration > 0 ? (int)(time / Duration) + 1 : 1;
        int streamed = (int)((Loops ? time : Math.Min(time, Duration)) * Rate);
        for (int due = (bursts - m_Bursts) * Burst + streamed - m_Streamed; due > 0; due--)
            m_Particles.Add(NewParticle());
        (m_Bursts, m_Streamed) = (bursts, streamed);
        m_IsEmitting = Loops || (Rate > 0 && time < Duration);
    }

    private Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Pick(Random)));
        var heading = new Vector2(cos, sin);
        var spot = new Vector2(Random.NextSingle() - 0.5f, Random.NextSingle() - 0.5f);
        var color = Color.Lerp(m_StartColor.From, m_StartColor.To, Random.NextSingle());
        return new Particle
        {
            Birthplace = Node.Position,
            Position = spot * Area + heading * Radius.Pick(Random),
            Velocity = heading * Speed.Pick(Random),
            Life = MathF.Max(Life.Pick(Random), 1e-3f),
            Size = Size.Pick(Random),
            Angle = Angle.Pick(Random),
            Spin = Spin.Pick(Random),
            Tumble = Tumble.Pick(Random),
            Color = Palette.Length > 0 ? color * Palette[Random.Next(Palette.Length)] : color,
        };
    }

    private struct Particle
    {
        public Vector3 Birthplace;
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Angle, Spin, Tumble;
        public Color Color;
    }
}
