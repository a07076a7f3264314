using System.ComponentModel;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>
/// An engine test: in the test run's process it is sent to a test process of the pool and reported
/// as that process ran it; in a test process it runs as any test does. Each is a test collection of
/// its own, so that engine tests of one class run side by side too.
/// </summary>
public sealed class EngineTestCase : XunitTestCase
{
    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("Called by the de-serializer only.")]
    public EngineTestCase()
    {
    }

    private EngineTestCase(IMessageSink diagnosticMessageSink, ITestFrameworkDiscoveryOptions options, ITestMethod testMethod, object[]? arguments)
        : base(diagnosticMessageSink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), testMethod, arguments)
    {
    }

    public static EngineTestCase Create(IMessageSink diagnosticMessageSink, ITestFrameworkDiscoveryOptions options, ITestMethod testMethod, object[]? arguments)
    {
        // Named for the row too: the runner knows a collection by its name.
        var name = $"{testMethod.TestClass.Class.Name}.{testMethod.Method.Name}({string.Join(", ", arguments ?? [])})";
        var collection = new TestCollection(testMethod.TestClass.TestCollection.TestAssembly, null, name);
        return new EngineTestCase(diagnosticMessageSink, options, new TestMethod(new TestClass(collection, testMethod.TestClass.Class), testMethod.Method), arguments);
    }

    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        TestProcess.IsTestProcess
            ? base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource)
            : new PooledTestCaseRunner(this, DisplayName, SkipReason, constructorArguments, TestMethodArguments, messageBus, aggregator, cancellationTokenSource).RunAsync();
}
