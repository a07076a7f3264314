namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>
/// A test class whose road takes minutes: <see cref="LongRunsFirst"/> starts it before the others, so
/// that it runs beside them instead of after them and the whole run ends sooner.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLongAttribute : Attribute;
