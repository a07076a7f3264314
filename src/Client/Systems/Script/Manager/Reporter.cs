namespace Velloran.Quorin;

/// <summary>
/// The front of the crash-report service. The service itself is not on this machine: its log is
/// <see cref="CrashLog"/>, none until a crash-report service is installed, and until then the
/// reporter writes nothing.
/// </summary>
public static class Reporter
{
    /// <summary>Appends one line to the crash-report service's log.</summary>
    public static Action<string>? CrashLog { get; set; }

    /// <summary>Writes the breadcrumb, followed by ": " and the value when there is one; the key is not used.</summary>
    public static void LeaveBreadcrumb(string breadcrumb, string? key, string? value) =>
        CrashLog?.Invoke(string.IsNullOrEmpty(value) ? breadcrumb : breadcrumb + ": " + value);
}
