/*
 * Turns isolated facts and theory rows into test cases that run in a new load context. The
 * discoverers only wrap the method, with its row if it has one; nothing is loaded anew until the
 * case runs. The case then swaps the test's method, class and enumeration arguments for their
 * counterparts in the context and hands them to xUnit's own runner, so results are reported as
 * usual.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hueknot.TestSupport;

public sealed class IsolatedFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        new IsolatedTestCase(DiagnosticMessageSink, options, method, null);
}

public sealed class IsolatedTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory, object[] row) =>
        [new IsolatedTestCase(DiagnosticMessageSink, options, method, row)];

    /// <summary>
    /// xUnit comes here when it cannot make a case for each row at discovery. The one case answered
    /// fails with this message.
    /// </summary>
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory) =>
    [
        new ExecutionErrorTestCase(DiagnosticMessageSink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(),
            method, "The rows of an isolated theory must be serialisable: numbers, texts, enumerations and arrays of them."),
    ];
}

/// <summary>Runs its test method as loaded by a <see cref="FreshContext"/>.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("For xUnit's deserialiser.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method, object[]? row)
        : base(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, row)
    {
    }

    public override async Task<RunSummary> RunAsync(
        IMessageSink sink, IMessageBus bus, object[] constructorArguments, ExceptionAggregator aggregator,
        CancellationTokenSource cancellation)
    {
        var context = new FreshContext();
        var method = context.Counterpart(Method.ToRuntimeMethod());
        // The context's copy of an enumeration is another type than the one here, so a boxed value
        // is rebuilt from its number. Other values, null included, pass unchanged, and a fact
        // without arguments gives an empty row.
        object?[] row = [.. (TestMethodArguments ?? []).Select(value =>
            value is Enum ? Enum.ToObject(context.Counterpart(value.GetType()), value) : value)];

        return await new XunitTestRunner(
            new XunitTest(this, DisplayName), bus, context.Counterpart(TestMethod.TestClass.Class.ToRuntimeType()),
            constructorArguments, method, method.ResolveMethodArguments(row), SkipReason, [], new ExceptionAggregator(aggregator),
            cancellation).RunAsync();
    }
}
