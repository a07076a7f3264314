using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>
/// Orders the test collections so that those marked <see cref="RunsLongAttribute"/> start first, the longest
/// first; the others keep the runner's order.
/// </summary>
public sealed class LongRunsFirst : ITestCollectionOrderer
{
    // A class's mark by its full name, a method's by its class's full name and its own.
    private static readonly (string Name, bool IsMethod, int Seconds)[] Marks = [.. typeof(LongRunsFirst).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods()
            .Select(method => (Name: type.FullName + "." + method.Name, IsMethod: true, Mark: method.GetCustomAttribute<RunsLongAttribute>()))
            .Append((Name: type.FullName!, IsMethod: false, Mark: type.GetCustomAttribute<RunsLongAttribute>())))
        .Where(mark => mark.Mark is not null)
        .Select(mark => (mark.Name, mark.IsMethod, mark.Mark!.Seconds))];

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        new DefaultTestCollectionOrderer().OrderTestCollections(testCollections).OrderByDescending(Seconds);

    /// <summary>
    /// An engine test is a collection of its own, named after its class, method and arguments; another class is
    /// one, named after it. Unmarked ones count 0.
    /// </summary>
    public static int Seconds(ITestCollection collection) => Marks
        .Where(mark => mark.IsMethod
            ? collection.DisplayName.StartsWith(mark.Name + "(", StringComparison.Ordinal)
            : collection.DisplayName.StartsWith(mark.Name + ".", StringComparison.Ordinal) || collection.DisplayName.EndsWith(" " + mark.Name, StringComparison.Ordinal))
        .Select(mark => mark.Seconds)
        .DefaultIfEmpty(0)
        .Max();
}
