namespace Hueknot.Engine.Animation.Clips;

/// <summary>A state machine whose states are clips. It starts in the first, and returns there when it is disabled.</summary>
/// <example>
/// <code>
/// new ClipAnimator(calm, warning, blast)
///     .When("calm", "warning", animator => animator.GetInt("remainStep") &lt;= 2)
///     .OnTrigger("explode", "blast");
/// </code>
/// </example>
public sealed class ClipAnimator(MotionClip first, params MotionClip[] others) : ClipComponent([first, .. others])
{
    private readonly List<Transition> m_Transitions = [];
    private readonly Dictionary<string, int> m_Ints = [];
    private readonly HashSet<string> m_Triggers = [];
    private MotionClip m_State = first;
    private double m_Time;

    public string State => m_State.Name;

    /// <summary>The time in this state over its clip's length. It keeps growing past 1, whether or not the clip loops.</summary>
    public float NormalizedTime => (float)(m_Time / m_State.Length);

    /// <summary>Adds a transition. Each update takes the first that applies, in the order they were added.</summary>
    public ClipAnimator When(string from, string to, Func<ClipAnimator, bool> condition) => Add(from, to, condition);

    /// <summary>Adds a transition that is taken once <paramref name="from"/> has played through.</summary>
    public ClipAnimator After(string from, string to) => Add(from, to, static animator => animator.NormalizedTime >= 1);

    /// <summary>Adds a transition, from any state, that uses up <paramref name="trigger"/>.</summary>
    public ClipAnimator OnTrigger(string trigger, string to) => Add(null, to, animator => animator.m_Triggers.Remove(trigger));

    /// <summary>0 until it is set.</summary>
    public int GetInt(string name) => m_Ints.GetValueOrDefault(name);

    public void SetInt(string name, int value) => m_Ints[name] = value;

    public void SetTrigger(string name) => m_Triggers.Add(name);

    public void ResetTrigger(string name) => m_Triggers.Remove(name);

    /// <summary>Enters a state at once, also the present one.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (RequireClip(state) is { } clip)
            Enter(clip, normalizedTime);
    }

    public void Restart() => Enter(m_State, 0);

    protected internal override void OnEnable() => Enter(m_State, NormalizedTime);

    protected internal override void OnDisable()
    {
        (m_State, m_Time) = (Clips[0], 0);
        m_Triggers.Clear();
    }

    protected internal override void OnUpdate()
    {
        m_Time += Delta;
        foreach (var transition in m_Transitions)
        {
            if ((transition.From is null || transition.From == State) && transition.Condition(this))
            {
                Play(transition.To);
                return;
            }
        }
        Rig.Pose(m_State, m_Time, m_State.Loops);
    }

    private ClipAnimator Add(string? from, string to, Func<ClipAnimator, bool> condition)
    {
        m_Transitions.Add(new Transition(from, to, condition));
        return this;
    }

    private void Enter(MotionClip state, float normalizedTime)
    {
        (m_State, m_Time) = (state, normalizedTime * state.Length);
        Rig.Rest(state);
        Rig.Pose(state, m_Time, state.Loops);
    }

    private sealed record Transition(string? From, string To, Func<ClipAnimator, bool> Condition);
}
