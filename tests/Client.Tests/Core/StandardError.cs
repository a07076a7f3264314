using System.Runtime.CompilerServices;
using System.Text;
using Quorin.Engine;

namespace Quorin.Client.Tests.Core;

/// <summary>
/// Standard error as each test sees it: what the game writes there (its log, the engine's reports)
/// goes to the writer the running test captures it into, or to the process's own when it captures
/// none, so that tests running side by side read only their own lines.
/// </summary>
internal static class StandardError
{
    private static readonly Ambient<TextWriter?> Captured = new();

#pragma warning disable CA2255 // the route must stand before any test writes
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Route() => Console.SetError(new Router(Console.Error));

    /// <summary>The running test's standard error goes to the writer from now on.</summary>
    public static void CaptureInto(TextWriter writer) => Captured.Value = writer;

    private sealed class Router(TextWriter process) : TextWriter
    {
        public override Encoding Encoding => process.Encoding;

        private TextWriter Target => Captured.Value ?? process;

        public override void Write(char value) => Target.Write(value);

        public override void Write(string? value) => Target.Write(value);

        public override void WriteLine(string? value) => Target.WriteLine(value);

        public override void Flush() => Target.Flush();
    }
}
