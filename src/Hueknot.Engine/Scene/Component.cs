using System.Collections;

namespace Hueknot.Engine.Scene;

/// <summary>Behaviour attached to a <see cref="Scene.Node"/>. What a hook throws is logged, and the frame goes on.</summary>
public abstract class Component : EngineObject
{
    private List<Routine>? m_Routines;
    private bool m_IsCreated;

    public Node Node { get; private set; } = null!;

    /// <summary>The node's name.</summary>
    public sealed override string Name { get => Node?.Name ?? ""; set => Node.Name = value; }

    /// <summary>A disabled component gets no updates; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (m_IsCreated)
                RefreshLiveness();
        }
    } = true;

    /// <summary>Enabled and on an active node: true from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>
    /// Runs the first step of <paramref name="steps"/> now and the rest as their waits end (see <see cref="Wait"/>). The routine
    /// ends early when the node is deactivated or this component destroyed. On an inactive node nothing starts.
    /// </summary>
    public Routine? StartRoutine(IEnumerator steps)
    {
        if (IsDying || !Node.ActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on the inactive node {Node.Path}.");
            return null;
        }

        var routine = new Routine(steps);
        m_Routines ??= [];
        m_Routines.RemoveAll(static other => other.IsDone);
        m_Routines.Add(routine);
        routine.Start();
        return routine;
    }

    public void StopAllRoutines()
    {
        m_Routines?.ForEach(static routine => routine.Stop());
        m_Routines?.Clear();
    }

    /// <summary>Once, when its node is first active, with its fields wired. It runs even if the component is disabled.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before its first update.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After the frame's updates, routines, tweens and physics.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only if <see cref="OnCreate"/> ran.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Before the camera on the same node draws.</summary>
    protected internal virtual void OnPreRender() { }

    /// <summary>After the camera on the same node has drawn.</summary>
    protected internal virtual void OnPostRender() { }

    /// <summary>The game goes to the background, or returns. Its end brings one more pause, also during a pause.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>After the last pause notice, before anything is destroyed.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The node's rectangle changed size or pivot. A created component hears of it also while inactive.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>The node or an ancestor got another parent, and stayed active through it.</summary>
    protected internal virtual void OnAncestryChanged() { }

    protected sealed override void ReleaseResources()
    {
        RefreshLiveness();
        StopAllRoutines();
        if (m_IsCreated)
            Log.Guard(this, static self => self.OnDestroy());
        Node?.Detach(this);
    }

    internal void AttachTo(Node node) =>
        Node = Node is null ? node : throw new InvalidOperationException($"{this} is already attached.");

    internal void CreateIfActive()
    {
        if (m_IsCreated || IsDying || !Node.ActiveInHierarchy)
            return;
        m_IsCreated = true;
        Log.Guard(this, static self => self.OnCreate());
    }

    internal void RefreshLiveness()
    {
        bool live = m_IsCreated && Enabled && !IsDying && Node.ActiveInHierarchy;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
        {
            UpdateSchedule.Add(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            UpdateSchedule.Remove(this);
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void StartOnce()
    {
        if (IsStarted || !IsLive)
            return;
        IsStarted = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void NotifyRectChanged()
    {
        if (m_IsCreated)
            Log.Guard(this, static self => self.OnRectChanged());
    }

    internal void NotifyAncestryChanged()
    {
        if (IsLive)
            Log.Guard(this, static self => self.OnAncestryChanged());
    }
}
