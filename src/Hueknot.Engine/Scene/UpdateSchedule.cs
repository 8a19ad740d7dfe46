/*
 * Keeps one list of components per hook and walks it when that phase runs. Add puts a component in
 * the lists whose hook its type overrides and queues it if it has not started; Remove blanks its
 * entries. Either phase first empties the shared queue, so that waiting components start before
 * the hooks are called.
 */
using System.Reflection;

namespace Hueknot.Engine.Scene;

/// <summary>Calls the per-frame hooks of the live components that have them, in the order they were enabled.</summary>
internal static class UpdateSchedule
{
    private static readonly Queue<Component> s_Unstarted = new();
    private static readonly Phase s_Update = new(nameof(Component.OnUpdate), static member => member.OnUpdate());
    private static readonly Phase s_LateUpdate = new(nameof(Component.OnLateUpdate), static member => member.OnLateUpdate());

    public static void Add(Component component)
    {
        if (!component.IsStarted)
            s_Unstarted.Enqueue(component);
        s_Update.Add(component);
        s_LateUpdate.Add(component);
    }

    public static void Remove(Component component)
    {
        s_Update.Remove(component);
        s_LateUpdate.Remove(component);
    }

    public static void RunUpdates() => s_Update.Run();

    public static void RunLateUpdates() => s_LateUpdate.Run();

    private sealed class Phase(string hookName, Action<Component> hook)
    {
        private readonly Dictionary<Type, bool> m_HasHook = [];

        // A member that leaves becomes null, so that a hook may disable anything while the list is being walked.
        private readonly List<Component?> m_Members = [];

        public void Add(Component component)
        {
            if (HasHook(component.GetType()))
                m_Members.Add(component);
        }

        public void Remove(Component component)
        {
            // The component must be in the list: for a missing one IndexOf gives -1, which is no
            // valid index.
            if (HasHook(component.GetType()))
                m_Members[m_Members.IndexOf(component)] = null;
        }

        public void Run()
        {
            // Components enabled by a start join the queue and are started by this same loop.
            while (s_Unstarted.TryDequeue(out var component))
                component.StartOnce();

            m_Members.RemoveAll(static member => member is null);
            // Members added by a hook lie beyond this count and are first called in the next run.
            for (int i = 0, count = m_Members.Count; i < count; i++)
            {
                if (m_Members[i] is { } member)
                    Log.Guard(member, hook);
            }
        }

        private bool HasHook(Type type)
        {
            if (!m_HasHook.TryGetValue(type, out bool has))
            {
                var method = type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                // For a type that does not override the hook, the method found is the one declared
                // by Component, so the type is left out.
                m_HasHook[type] = has = method?.DeclaringType != typeof(Component);
            }
            return has;
        }
    }
}
