namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>What a test process reports of one test: its time, its output, and how it failed, if it did.</summary>
internal sealed record TestOutcome(decimal Seconds, string Output, TestFailure? Failure)
{
    public static TestOutcome Failed(string output, string message) =>
        new(0m, output, new TestFailure([typeof(TestProcess).FullName], [message], [null], [-1]));
}

/// <summary>A failure as the test runner describes one: the exceptions, innermost last, with their parents' places.</summary>
internal sealed record TestFailure(string?[] ExceptionTypes, string[] Messages, string?[] StackTraces, int[] ExceptionParentIndices);
