using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>Makes each data row of an <see cref="EngineTheoryAttribute"/> theory an engine test case.</summary>
public sealed class EngineTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute, object[] dataRow) =>
        [EngineTestCase.Create(DiagnosticMessageSink, discoveryOptions, testMethod, dataRow)];

    // A row is sent to a test process as text: a theory whose data cannot be written so is refused.
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute) =>
        [new ExecutionErrorTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod,
            "An engine theory needs data rows that can be serialized: each row runs in a test process.")];
}
