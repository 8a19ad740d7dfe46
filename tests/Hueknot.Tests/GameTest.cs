using Hueknot.Studio.Playing;

namespace Hueknot.Tests;

/// <summary>The base of the tests that play the whole game.</summary>
public abstract class GameTest : HostedTest
{
    private protected GameDriver Driver => field ??= new GameDriver(Host);
}
