namespace Hueknot.Engine.UI;

/// <summary>Something that knows how much room its content wants.</summary>
public interface IMeasurable
{
    float PreferredWidth { get; }

    /// <summary>The height it needs at its present width.</summary>
    float PreferredHeight { get; }
}

/// <summary>A component that sizes or places rectangles, in every frame's layout phase or when asked to.</summary>
public abstract class LayoutRule : Component
{
    // One rule's result is another's input; this many rounds settle any nesting that a screen has.
    private const int MaxRounds = 6;

    private static readonly List<LayoutRule> s_Live = [];

    /// <summary>Brings its rectangles up to date, and answers whether there was anything to do.</summary>
    public abstract bool Apply();

    internal static void ApplyAll() => Settle(s_Live);

    protected internal override void OnEnable() => s_Live.Add(this);

    protected internal override void OnDisable() => s_Live.Remove(this);

    private static void Settle(List<LayoutRule> rules)
    {
        bool changed = true;
        for (int round = 0; changed && round < MaxRounds; round++)
        {
            changed = false;
            for (int i = 0; i < rules.Count; i++)
                changed |= Log.Ask(rules[i], static rule => rule.Apply());
        }
    }
}
