namespace Hueknot.Engine.Scene;

/// <summary>A named place in the scene's tree that carries components.</summary>
/// <remarks>
/// A new node is outside the world and inert, so a tree can be built and wired at leisure. Its hooks run once it is given a
/// parent that is in the world, or is made a root with <see cref="EnterWorld"/>.
/// </remarks>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> m_Children = [];
    private bool m_IsWorldRoot;

    public Node(string name, params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    public Node? Parent { get; private set; }

    /// <summary>In sibling order. Index it in per-frame code: <c>foreach</c> allocates.</summary>
    public IReadOnlyList<Node> Children => m_Children;

    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Spares this root from <see cref="World.UnloadScene"/>.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>The template that built this subtree, if one did.</summary>
    public Template? Source { get; internal set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the world, and active together with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The names from the root down, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children; a value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Node>? Siblings => Parent?.m_Children ?? (m_IsWorldRoot ? World.RootList : null);

    /// <summary>A new empty node that is in the world at once, as a root or under <paramref name="parent"/>.</summary>
    public static Node Spawn(string name, Node? parent = null) => new Node(name).PlaceUnder(parent);

    /// <summary>Makes this node a root of the world.</summary>
    public Node EnterWorld()
    {
        Move(null, asWorldRoot: true, keepWorldPosition: false);
        return this;
    }

    /// <summary>Makes it the last child of <paramref name="parent"/>; without one, a node in the world becomes a root.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false) =>
        Move(parent, asWorldRoot: parent is null && Root.m_IsWorldRoot, keepWorldPosition);

    /// <summary>Appends <paramref name="child"/>, keeping its local values, and answers it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>The creation, enable and disable hooks that this causes run before it returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in m_Children)
            child.SetLayerRecursively(layer);
    }

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The child of that name, active or not; "a/b" looks for b under a.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (string name in path.Split('/'))
            node = node?.m_Children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in m_Children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Runs <see cref="Source"/> again. The copy is as the template makes it, not as this node now is.</summary>
    public Node Copy(Node? parent = null) =>
        (Source ?? throw new InvalidOperationException($"{Path} was not built by a template.")).Instantiate(parent);

    internal Node PlaceUnder(Node? parent) => parent?.AddChild(this) ?? EnterWorld();

    protected override void ReleaseResources()
    {
        RefreshActivity();
        while (m_Components.Find(component => !component.IsDying) is { } component)
            component.DestroyNow();
        while (m_Children.Find(child => !child.IsDying) is { } child)
            child.DestroyNow();
        Siblings?.Remove(this);
        Parent = null;
        m_IsWorldRoot = false;
    }

    private void Move(Node? parent, bool asWorldRoot, bool keepWorldPosition)
    {
        if (IsDying || (parent == Parent && asWorldRoot == m_IsWorldRoot))
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsUnder(this)))
            throw new InvalidOperationException($"{parent.Path} cannot become the parent of {Path}.");

        var (position, rotation, scale) = keepWorldPosition ? (Position, Rotation, WorldScale) : default;
        Siblings?.Remove(this);
        Parent = parent;
        m_IsWorldRoot = asWorldRoot;
        Siblings?.Add(this);

        InvalidateWorldMatrix();
        m_Rect?.Refresh();
        if (keepWorldPosition)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        if (!RefreshActivity() && ActiveInHierarchy)
            NotifyAncestryChanged();
    }

    /// <summary>Answers whether the node's activity changed.</summary>
    private bool RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return false;

        // Every flag is right before the first hook runs, and a hook may change the tree: so collect first.
        var affected = new List<Component>();
        PropagateActivity(affected);
        foreach (var component in affected)
            component.CreateIfActive();
        foreach (var component in affected)
            component.RefreshLiveness();
        return true;
    }

    private bool ShouldBeActive => ActiveSelf && !IsDying && (Parent?.ActiveInHierarchy ?? m_IsWorldRoot);

    private void PropagateActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        if (!ActiveInHierarchy)
        {
            foreach (var component in m_Components)
                component.StopAllRoutines();
        }
        affected.AddRange(m_Components);
        foreach (var child in m_Children)
            child.PropagateActivity(affected);
    }

    private void NotifyAncestryChanged()
    {
        for (int i = 0; i < m_Components.Count; i++)
            m_Components[i].NotifyAncestryChanged();
        for (int i = 0; i < m_Children.Count; i++)
            m_Children[i].NotifyAncestryChanged();
    }
}
