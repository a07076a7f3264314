using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>
/// A test that runs an engine, and with it the one window a process may have: it runs in a test
/// process of the pool, beside the other engine tests.
/// </summary>
[XunitTestCaseDiscoverer("Quorin.EndToEnd.Tests.TestProcesses.EngineFactDiscoverer", "Quorin.EndToEnd.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class EngineFactAttribute : FactAttribute;
