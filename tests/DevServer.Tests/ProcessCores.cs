using System.Globalization;

namespace Quorin.DevServer.Tests;

/// <summary>The cores this process may run on (its affinity, as a run pinned with taskset or a container's cpuset leaves it).</summary>
internal static class ProcessCores
{
    private const string AllowedList = "Cpus_allowed_list:";

    public static IReadOnlyList<int> Allowed() =>
        Parse(File.ReadLines("/proc/self/status").Single(line => line.StartsWith(AllowedList, StringComparison.Ordinal))[AllowedList.Length..]);

    /// <summary>The kernel's list form: numbers and ranges, comma-separated ("0-3,8,10-11").</summary>
    public static IReadOnlyList<int> Parse(string list) =>
    [
        .. list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).SelectMany(part => part.Split('-') is [var first, var last]
            ? Enumerable.Range(Number(first), Number(last) - Number(first) + 1)
            : [Number(part)]),
    ];

    /// <summary>The <paramref name="pair"/>-th two of the cores in turn, round again once they run out, as taskset's list.</summary>
    public static string Pair(IReadOnlyList<int> cores, int pair) =>
        FormattableString.Invariant($"{cores[2 * pair % cores.Count]},{cores[(2 * pair + 1) % cores.Count]}");

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
