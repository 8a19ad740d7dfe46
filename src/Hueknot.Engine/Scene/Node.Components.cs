namespace Hueknot.Engine.Scene;

public sealed partial class Node
{
    private readonly List<Component> m_Components = [];

    /// <summary>In the order they were added. Index it in per-frame code: <c>foreach</c> allocates.</summary>
    public IReadOnlyList<Component> Components => m_Components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose fields are already wired. On an active node its creation hook runs at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        m_Components.Add(component);
        component.CreateIfActive();
        component.RefreshLiveness();
        return component;
    }

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>As <see cref="Add{T}(T)"/>, but answers the node, so that a tree can be written as one expression.</summary>
    public Node With(Component component)
    {
        Add(component);
        return this;
    }

    /// <inheritdoc cref="With(Component)"/>
    public Node With<T>(T component, out T added) where T : Component
    {
        added = Add(component);
        return this;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public Component? Get(Type type) => m_Components.Find(type.IsInstanceOfType);

    /// <summary>Searches this node, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in m_Children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Searches this node, then its ancestors, active or not.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Every match on this node and below, in tree order, appended to <paramref name="results"/> if given.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in m_Components)
        {
            if (component is T match)
                results.Add(match);
        }
        foreach (var child in m_Children)
        {
            if (includeInactive || child.ActiveSelf)
                child.GetAllInChildren(includeInactive, results);
        }
        return results;
    }

    internal void Detach(Component component) => m_Components.Remove(component);
}
