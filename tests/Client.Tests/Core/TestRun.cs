using System.Diagnostics;

namespace Quorin.Client.Tests.Core;

/// <summary>
/// Which test a request came from: each test runs under an activity of its own, and the HTTP stack
/// sends the activity's trace id in the request's "traceparent" header ("00-TRACE-SPAN-FLAGS").
/// </summary>
internal static class TestRun
{
    public const string Header = "traceparent";

    /// <summary>The test the caller is part of; none outside the tests.</summary>
    public static string? Current => Activity.Current?.TraceId.ToHexString();

    public static string? Of(string? traceParent) => traceParent?.Split('-') is [_, var traceId, ..] ? traceId : null;
}
