using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>Orders the test classes so that those marked <see cref="RunsLongAttribute"/> start first; the others keep the runner's order.</summary>
public sealed class LongRunsFirst : ITestCollectionOrderer
{
    private static readonly HashSet<string> LongClasses = [.. typeof(LongRunsFirst).Assembly.GetTypes()
        .Where(type => type.GetCustomAttribute<RunsLongAttribute>() is not null)
        .Select(type => type.FullName!)];

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        new DefaultTestCollectionOrderer().OrderTestCollections(testCollections).OrderBy(collection => IsLong(collection) ? 0 : 1);

    // An engine test is a collection of its own, named after its class and method; another class is one, named after it.
    private static bool IsLong(ITestCollection collection) => LongClasses.Any(name =>
        collection.DisplayName.StartsWith(name + ".", StringComparison.Ordinal) || collection.DisplayName.EndsWith(" " + name, StringComparison.Ordinal));
}
