using Xunit.Sdk;

namespace Hueknot.TestSupport;

/// <summary>A fact that runs in a load context of its own, where every static of the engine and the game is fresh.</summary>
[XunitTestCaseDiscoverer("Hueknot.TestSupport." + nameof(IsolatedFactDiscoverer), "Hueknot.TestSupport")]
public class IsolatedFactAttribute : FactAttribute;

/// <summary>A theory each of whose rows runs in a load context of its own. Rows may hold enumerations and class-library types.</summary>
[XunitTestCaseDiscoverer("Hueknot.TestSupport." + nameof(IsolatedTheoryDiscoverer), "Hueknot.TestSupport")]
public class IsolatedTheoryAttribute : TheoryAttribute;
