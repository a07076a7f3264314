using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>A theory whose every data row runs as an <see cref="EngineFactAttribute"/> test does.</summary>
[XunitTestCaseDiscoverer("Quorin.EndToEnd.Tests.TestProcesses.EngineTheoryDiscoverer", "Quorin.EndToEnd.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class EngineTheoryAttribute : TheoryAttribute;
