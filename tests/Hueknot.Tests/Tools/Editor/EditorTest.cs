namespace Hueknot.Tests.Tools.Editor;

/// <summary>The base of the tests that work in the level editor.</summary>
public abstract class EditorTest : HostedTest
{
    protected EditorTest() => Designer = new Designer(Host);

    protected Designer Designer { get; }
}
