using System.Diagnostics;
using System.IO.Pipes;
using System.Text.Json;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>
/// A process that runs engine tests one at a time as the test run sends them: this test assembly run as
/// a program, on a virtual display and over a data folder of its own (both its own to start and remove),
/// answering on a pipe. It ends when the pipe closes, with this run or when disposed.
/// </summary>
internal sealed class TestProcess : IDisposable
{
    public const string Argument = "--test-process";

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);

    private readonly Process _process;
    private readonly NamedPipeServerStream _pipe;
    private readonly StreamReader _answers;
    private readonly StreamWriter _requests;
    private readonly OutputTail _output;

    private TestProcess(Process process, NamedPipeServerStream pipe, OutputTail output)
    {
        (_process, _pipe, _output) = (process, pipe, output);
        _answers = new StreamReader(pipe);
        _requests = new StreamWriter(pipe) { AutoFlush = true };
    }

    /// <summary>Whether this process is a test process: set by its program before it runs a test.</summary>
    public static bool IsTestProcess { get; set; }

    /// <summary>Whether the process can take another test: it has answered every test so far.</summary>
    public bool IsUsable { get; private set; } = true;

    /// <summary>
    /// The software renderer of the child's windows, and of the programs it runs, draws on one thread of its own
    /// instead of one per core: as many processes draw side by side as there are cores, and their threads'
    /// hand-overs cost a window test a tenth to a quarter of its processor time.
    /// </summary>
    public static void DrawOnOneRendererThread(ProcessStartInfo start)
    {
        ArgumentNullException.ThrowIfNull(start);
        start.Environment.TryAdd("LP_NUM_THREADS", "1");
    }

    public static async Task<TestProcess> StartAsync()
    {
        var pipeName = "quorin-tests-" + Guid.NewGuid().ToString("N");
        var pipe = new NamedPipeServerStream(pipeName, PipeDirection.InOut, 1, PipeTransmissionMode.Byte, PipeOptions.Asynchronous);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { typeof(TestProcess).Assembly.Location, Argument, pipeName }) start.ArgumentList.Add(arg);
        // It starts its own display.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        DrawOnOneRendererThread(start);
        var output = new OutputTail();
        var process = Process.Start(start) ?? throw new InvalidOperationException("The test process did not start.");
        process.OutputDataReceived += (_, line) => output.Add(line.Data);
        process.ErrorDataReceived += (_, line) => output.Add(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var limit = new CancellationTokenSource(StartLimit);
        var connection = pipe.WaitForConnectionAsync(limit.Token);
        await Task.WhenAny(connection, process.WaitForExitAsync(limit.Token));
        if (!pipe.IsConnected)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
            pipe.Dispose();
            throw new InvalidOperationException($"The test process did not connect within {StartLimit}: {output.Text}");
        }
        return new TestProcess(process, pipe, output);
    }

    /// <summary>Runs the serialized test case there; a process that does not answer in time, or ends, fails the test and is of no further use.</summary>
    public async Task<TestOutcome> RunAsync(string testCase, TimeSpan limit, CancellationToken cancellation)
    {
        _output.Clear();
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(limit);
        string? answer;
        try
        {
            await _requests.WriteLineAsync(testCase.AsMemory(), timeout.Token);
            answer = await _answers.ReadLineAsync(timeout.Token);
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException)
        {
            IsUsable = false;
            return TestOutcome.Failed(_output.Text, failure is OperationCanceledException ? $"The test ran longer than {limit}." : "The test process's pipe broke: " + failure.Message);
        }
        if (answer is null)
        {
            IsUsable = false;
            return TestOutcome.Failed(_output.Text, "The test process ended during the test.");
        }
        var outcome = JsonSerializer.Deserialize<TestOutcome>(answer)!;
        // The process's own output (the game's log among it) goes with a failure.
        return outcome.Failure is null ? outcome : outcome with { Output = outcome.Output + _output.Text };
    }

    public void Dispose()
    {
        _requests.Dispose();
        _answers.Dispose();
        _pipe.Dispose();
        if (!_process.HasExited && !_process.WaitForExit(TimeSpan.FromSeconds(5))) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
