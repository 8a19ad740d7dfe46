namespace Hueknot.Services.Sdk;

/// <summary>Native code that is called by name: a Java class or object, or the functions of the iOS side.</summary>
public interface INativeObject
{
    /// <summary>Arguments and answers are texts, ints, longs, bools or byte arrays. A failed call throws.</summary>
    object? Call(string method, params object?[] arguments);
}

/// <summary>Marks a method of the bridge that the native side may run by name, with one text or none.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NativeMessageAttribute : Attribute;
