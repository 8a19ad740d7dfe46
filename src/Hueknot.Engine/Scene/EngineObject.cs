using System.Diagnostics.CodeAnalysis;

namespace Hueknot.Engine.Scene;

/// <summary>Something the engine can destroy while references to it remain; test those with <c>IsAlive()</c>.</summary>
public abstract class EngineObject
{
    private static int s_LastId;

    /// <summary>Unique for the run.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_LastId);

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the start of its destruction, so also inside the hooks that this runs.</summary>
    internal bool IsDying { get; private set; }

    /// <summary>Destroys it after this frame's late updates; until then it is still alive.</summary>
    public void Destroy() => World.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDying)
            return;
        IsDying = true;
        ReleaseResources();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Runs once, just before the object starts to test as gone.</summary>
    protected virtual void ReleaseResources()
    {
    }
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? self) => self is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? self) where T : EngineObject => self.IsAlive() ? self : null;
}
