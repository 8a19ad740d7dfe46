namespace Hueknot.Engine.Scene;

/// <summary>The roots of the scene's tree, and searches over all of it.</summary>
public static class World
{
    private static readonly Queue<EngineObject> s_Doomed = new();

    public static IReadOnlyList<Node> Roots => RootList;

    internal static List<Node> RootList { get; } = [];

    /// <summary>The first node of that name, in tree order.</summary>
    public static Node? FindNode(string name, bool includeInactive = false) =>
        AllNodes(includeInactive).FirstOrDefault(node => node.Name == name);

    /// <summary>The first component that is a <typeparamref name="T"/>, in tree order.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in RootList)
        {
            if (includeInactive || root.ActiveSelf)
                root.GetAllInChildren(includeInactive, results);
        }
        return results;
    }

    /// <summary>Every node, in tree order.</summary>
    public static IEnumerable<Node> AllNodes(bool includeInactive = false)
    {
        return RootList.SelectMany(Subtree);

        IEnumerable<Node> Subtree(Node node) =>
            includeInactive || node.ActiveSelf ? node.Children.SelectMany(Subtree).Prepend(node) : [];
    }

    /// <summary>Destroys every root that is not marked <see cref="Node.KeepAcrossScenes"/>.</summary>
    public static void UnloadScene() => DestroyRoots(root => !root.KeepAcrossScenes);

    internal static void DestroyRoots(Predicate<Node> which)
    {
        foreach (var root in RootList.FindAll(which))
            root.DestroyNow();
    }

    internal static void DestroyLater(EngineObject doomed) => s_Doomed.Enqueue(doomed);

    internal static void DestroyDoomed()
    {
        while (s_Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }
}
