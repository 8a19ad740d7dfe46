using System.Reflection;
using System.Runtime.Loader;

namespace Hueknot.TestSupport;

/// <summary>Loads Hueknot's own assemblies anew and shares all others, so that it stands in for a new process.</summary>
/// <remarks>
/// Contexts are never unloaded. Unloading collectible ones, while hundreds of tests ran side by side, left the shared heap
/// damaged now and then, and the test host died in a later collection; keeping every game that ran costs a few gigabytes in a whole run.
/// </remarks>
public sealed class FreshContext() : AssemblyLoadContext(isCollectible: false)
{
    /// <summary>Runs a lambda that captures nothing, as one run of the game; call it again for the run after a restart.</summary>
    /// <remarks>Only class-library types can cross: the argument and the result must not be of Hueknot's own types.</remarks>
    public static TResult Run<TArgument, TResult>(TArgument argument, Func<TArgument, TResult> run) => (TResult)Invoke(run, argument)!;

    /// <inheritdoc cref="Run{TArgument, TResult}"/>
    public static void Run<TArgument>(TArgument argument, Action<TArgument> run) => Invoke(run, argument);

    /// <summary>This context's copy of <paramref name="type"/>.</summary>
    public Type Counterpart(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    /// <summary>This context's copy of <paramref name="method"/>.</summary>
    public MethodInfo Counterpart(MethodInfo method) =>
        (MethodInfo)Counterpart(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    protected override Assembly? Load(AssemblyName name) => name.Name?.StartsWith("Hueknot", StringComparison.Ordinal) == true
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
        : null;

    private static object? Invoke(Delegate run, object? argument)
    {
        var context = new FreshContext();
        var method = context.Counterpart(run.Method);
        object? target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [argument], null);
    }
}
