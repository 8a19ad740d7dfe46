/*
 * Orders the drawables one camera sees and paints them back to front. Each Draw call gathers the
 * seen drawables into a reused list, sorts it by outer then own place, paints every entry and
 * empties the list.
 */
using System.Runtime.InteropServices;

namespace Hueknot.Engine.Rendering;

/// <summary>What one camera sees, from back to front.</summary>
internal sealed class DrawList
{
    private readonly List<Entry> m_Entries = [];

    public void Draw(Painter painter)
    {
        Collect(painter.Camera);
        foreach (var entry in m_Entries)
        {
            int state = painter.Canvas.Save();
            try
            {
                painter.SetSpace(entry.Drawable.Node.LocalToWorld);
                entry.Drawable.Draw(painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            // Also drops any saves a drawable left open when it threw, so the next one starts from
            // the same canvas state.
            painter.Canvas.RestoreToCount(state);
        }
        m_Entries.Clear();
    }

    /// <summary>
    /// Depth is negated so that farther sorts first: looking along +z, points at z 5 and 2 give -5
    /// and -2, and 5 is painted first.
    /// </summary>
    private static Place PlaceOf(Sortable item, int queue, Vector3 forward) =>
        new(item.LayerRank, item.SortingOrder, queue, -Vector3.Dot(item.SortingPoint, forward), item.InstanceId);

    private void Collect(Camera camera)
    {
        var forward = camera.Forward;
        foreach (var drawable in Drawable.Live)
        {
            if (!drawable.IsSeenBy(camera))
                continue;
            var own = PlaceOf(drawable, drawable.Material?.Queue ?? Material.DefaultQueue, forward);
            // Members of a group share its place, so no outsider is painted between them;
            // ungrouped drawables compete by their own.
            var outer = SortingGroup.Around(drawable.Node) is { } group ? PlaceOf(group, Material.DefaultQueue, forward) : own;
            m_Entries.Add(new Entry(outer, own, drawable));
        }
        CollectionsMarshal.AsSpan(m_Entries).Sort();
    }

    /// <param name="Age">Of two that tie, the one made later is in front.</param>
    private readonly record struct Place(int Layer, int Order, int Queue, float Nearness, int Age)
    {
        public int CompareTo(Place other) => (Layer, Order, Queue, Nearness, Age)
            .CompareTo((other.Layer, other.Order, other.Queue, other.Nearness, other.Age));
    }

    private readonly record struct Entry(Place Outer, Place Own, Drawable Drawable) : IComparable<Entry>
    {
        /// <summary>
        /// Own places decide only when the outer ones tie, as within one group.
        /// </summary>
        public int CompareTo(Entry other) =>
            Outer.CompareTo(other.Outer) is not 0 and var order ? order : Own.CompareTo(other.Own);
    }
}
