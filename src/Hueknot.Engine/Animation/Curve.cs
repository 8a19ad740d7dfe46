using System.Collections;
using System.Runtime.CompilerServices;

namespace Hueknot.Engine.Animation;

/// <summary>A value at a time, and the ease by which it is reached from the key before. Written as a tuple.</summary>
public readonly record struct CurveKey(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator CurveKey((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A number over time, level before its first key and after its last: <c>[(0, 0), (0.2f, 1, Ease.OutBack)]</c>.
/// </summary>
[CollectionBuilder(typeof(Curve), nameof(Of))]
public sealed class Curve : IReadOnlyCollection<CurveKey>
{
    private readonly CurveKey[] m_Keys;

    private Curve(CurveKey[] keys) => m_Keys = keys;

    public int Count => m_Keys.Length;

    public static Curve Of(params ReadOnlySpan<CurveKey> keys) => new([.. keys.ToArray().OrderBy(key => key.Time)]);

    /// <summary>Swings smoothly from one value to the other and back, <paramref name="times"/> times over.</summary>
    public static Curve Swing(float from, float to, float seconds, int times = 1) =>
        [.. Enumerable.Range(0, 2 * times + 1).Select(i => new CurveKey(seconds * i / (2 * times), i % 2 == 0 ? from : to))];

    /// <summary>The value at <paramref name="time"/>; 0 on a curve without keys.</summary>
    public float At(float time)
    {
        if (m_Keys.Length == 0)
            return 0;
        if (time < m_Keys[0].Time)
            return m_Keys[0].Value;

        for (int i = 1; i < m_Keys.Length; i++)
        {
            var (from, to) = (m_Keys[i - 1], m_Keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }
        return m_Keys[^1].Value;
    }

    public IEnumerator<CurveKey> GetEnumerator() => m_Keys.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
