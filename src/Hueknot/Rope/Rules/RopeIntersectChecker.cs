/*
 * Takes each live rope in turn and looks for another live rope that it crosses, stopping at the
 * first; a rope with none is free. The answers are kept for the length of one Check, because a
 * pair can come up again from its other side.
 */
using Hueknot.Rope.Objects;

namespace Hueknot.Rope.Rules;

/// <summary>Finds the ropes that cross no other, testing each pair at most once.</summary>
public sealed class RopeIntersectChecker
{
    private readonly List<CheckResultInfo> m_CheckResultsTemp = [];

    /// <summary>Appends them to <paramref name="freeRopes"/>, in order. Ropes that are being freed do not count.</summary>
    public void Check(List<RopeObject> ropeObjects, ref List<RopeObject> freeRopes)
    {
        m_CheckResultsTemp.Clear();
        foreach (var rope in ropeObjects)
        {
            if (!rope.isWillFree && !CrossesAny(rope, ropeObjects))
                freeRopes.Add(rope);
        }
        // Ropes move between checks, so no answer may outlast this one, and clearing here also
        // lets go of the rope references.
        m_CheckResultsTemp.Clear();
    }

    private bool CrossesAny(RopeObject rope, List<RopeObject> ropeObjects)
    {
        foreach (var other in ropeObjects)
        {
            if (!other.isWillFree && other != rope && Crosses(rope, other))
                return true;
        }
        return false;
    }

    private bool Crosses(RopeObject rope, RopeObject other)
    {
        foreach (var known in m_CheckResultsTemp)
        {
            if (known.IsSame(rope, other))
                return known.isIntersect;
        }
        bool isIntersect = rope.CheckIntersection_polygon(other);
        m_CheckResultsTemp.Add(new CheckResultInfo(rope, other, isIntersect));
        return isIntersect;
    }

    private readonly record struct CheckResultInfo(RopeObject ropeObj1, RopeObject ropeObj2, bool isIntersect)
    {
        /// <summary>
        /// Order does not matter: an answer stored for ropes 1 and 2 also serves when 2 is tested
        /// against 1.
        /// </summary>
        public bool IsSame(RopeObject a, RopeObject b) => (ropeObj1 == a && ropeObj2 == b) || (ropeObj2 == a && ropeObj1 == b);
    }
}
