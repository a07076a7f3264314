/*
 * Has the runner build an EngineTestCase for a marked fact, with null arguments since a fact has
 * no data row; that case then chooses the process it runs in.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>Makes each <see cref="EngineFactAttribute"/> test an engine test case.</summary>
public sealed class EngineFactDiscoverer(IMessageSink diagnosticMessageSink) : FactDiscoverer(diagnosticMessageSink)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        EngineTestCase.Create(DiagnosticMessageSink, discoveryOptions, testMethod, null);
}
