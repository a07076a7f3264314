using System.Diagnostics;
using System.Reflection;
using Quorin.Engine;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.Testing;

/// <summary>
/// The test framework of xUnit with one change: each test case runs in an isolated run of its own
/// (<see cref="Ambient.Isolate{T}"/>), from its class's constructor to its Dispose, so that the
/// game's static state (the service root, the running engine, the managers, the data folder, the
/// settings...) starts fresh for every test and no test sees what another changed, even when both
/// run at the same time. Each test case also runs under an activity of its own: the HTTP stack sends
/// its trace id with every request the test makes (the "traceparent" header), so that a server that
/// outlives a test can tell that test's calls from those of the next one. Class fixtures are made
/// outside any test and keep to the process's values; the rows of a theory whose data cannot be
/// serialized are one test case and share one run.
/// </summary>
public sealed class IsolatedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            // Tests running side by side block threads while they wait for the network and the pool's
            // work; the pool then grows only slowly, and answers come late to tests that wait in real time.
            ThreadPool.GetMinThreads(out var workers, out var completions);
            ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), completions);
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink execution, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        // xUnit's own runner holds a place among the parallel threads while a collection runs; this
        // one replaces that method, so it holds one itself. Unbounded, every test class started at
        // once, each blocking a pool thread, and the pool had none left for the work the tests wait on.
        private readonly SemaphoreSlim? _places = options.MaxParallelThreadsOrDefault() is > 0 and var places ? new SemaphoreSlim(places) : null;

        protected override async Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellation)
        {
            if (_places is not null) await _places.WaitAsync(cancellation.Token);
            try
            {
                return await new CollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellation).RunAsync();
            }
            finally
            {
                _places?.Release();
            }
        }

        public override void Dispose()
        {
            _places?.Dispose();
            base.Dispose();
        }
    }

    private sealed class CollectionRunner(
        ITestCollection collection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageBus messageBus,
        ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
        : XunitTestCollectionRunner(collection, testCases, diagnostics, messageBus, orderer, aggregator, cancellation)
    {
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    private sealed class ClassRunner(
        ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageBus messageBus,
        ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancellation, IDictionary<Type, object> collectionFixtures)
        : XunitTestClassRunner(testClass, @class, testCases, diagnostics, messageBus, orderer, aggregator, cancellation, collectionFixtures)
    {
        protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, object[] constructorArguments) =>
            new MethodRunner(testMethod, Class, method, testCases, DiagnosticMessageSink, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments).RunAsync();
    }

    private sealed class MethodRunner(
        ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
        IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellation, object[] constructorArguments)
        : XunitTestMethodRunner(testMethod, @class, method, testCases, diagnostics, messageBus, aggregator, cancellation, constructorArguments)
    {
        protected override Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase) => Ambient.Isolate(() => RunUnderActivity(testCase));

        private async Task<RunSummary> RunUnderActivity(IXunitTestCase testCase)
        {
            using var activity = new Activity(testCase.DisplayName).Start();
            return await base.RunTestCaseAsync(testCase);
        }
    }
}
