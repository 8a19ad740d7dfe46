using Hueknot.Engine.Hosting;

namespace Hueknot.TestSupport;

/// <summary>The base of isolated tests that need frames. Such a test fails if it leaves a logged error untaken.</summary>
public abstract class HostedTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Asserts that exactly one error was logged since the last look, containing <paramref name="text"/>.</summary>
    protected void AssertError(string text) => Assert.Contains(text, Assert.Single(Host.TakeErrors()).Message);
}
