using System.Reflection;

namespace Hueknot.Engine.Scene;

/// <summary>Marks a static, parameterless method that answers a <see cref="Node"/> as the template at a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>A function that builds a node tree and wires its components. Every copy runs it again.</summary>
public sealed class Template(Func<Node> build) : EngineObject
{
    private static readonly Dictionary<string, Template> s_ByPath = [];

    /// <summary>A copy that never enters the world, for reading names, scales and component settings.</summary>
    public Node Prototype => field ??= Build();

    public override string Name => Prototype.Name;

    /// <summary>The paths of all registered templates.</summary>
    public static IEnumerable<string> Paths => s_ByPath.Keys;

    public static Template? Find(string path) => s_ByPath.GetValueOrDefault(path);

    public static void Register(string path, Func<Node> build) => s_ByPath[path] = new Template(build);

    /// <summary>Registers every method of the assembly that carries a <see cref="TemplateAttribute"/>.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
        {
            if (method.ReturnType != typeof(Node))
                continue;
            foreach (var attribute in method.GetCustomAttributes<TemplateAttribute>())
                Register(attribute.Path, method.CreateDelegate<Func<Node>>());
        }
    }

    /// <summary>A copy that is still outside the world, to be set up further or built into another tree.</summary>
    public Node Build()
    {
        var node = build();
        node.Source = this;
        return node;
    }

    /// <summary>
    /// A copy under <paramref name="parent"/>, or at the world's root. If it is active there, its creation hooks have run.
    /// </summary>
    public Node Instantiate(Node? parent = null) => Build().PlaceUnder(parent);
}
