using System.IO.Pipes;
using System.Runtime.InteropServices;
using System.Text.Json;
using Quorin.Engine;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>
/// This test assembly as a test process: on a virtual display and over a data folder of its own, it runs
/// each test case the test run sends on the pipe and answers its outcome, until the pipe closes.
/// </summary>
internal static class TestProcessProgram
{
    public static int Main(string[] args)
    {
        if (args is not [TestProcess.Argument, var pipeName])
        {
            Console.Error.WriteLine($"Usage: {TestProcess.Argument} PIPE (the test run starts this program; run the tests with dotnet test)");
            return 2;
        }
        TestProcess.IsTestProcess = true;
        var dataFolder = Directory.CreateTempSubdirectory("quorin-test-process-").FullName;
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataFolder);
        using var display = VirtualDisplay.Start();
        // The window library reads DISPLAY from the native environment, which Environment.SetEnvironmentVariable does not change.
        if (SetEnv("DISPLAY", display.Name, 1) != 0) throw new InvalidOperationException("DISPLAY could not be set.");
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        // Caught so that the display stops with the process whatever ends it.
        try
        {
            Serve(pipeName);
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static void Serve(string pipeName)
    {
        using var pipe = new NamedPipeClientStream(".", pipeName, PipeDirection.InOut);
        pipe.Connect(TimeSpan.FromMinutes(1));
        using var requests = new StreamReader(pipe);
        using var answers = new StreamWriter(pipe) { AutoFlush = true };
        while (requests.ReadLine() is { } testCase) answers.WriteLine(JsonSerializer.Serialize(Run(testCase)));
    }

    private static TestOutcome Run(string serialized)
    {
        var testCase = SerializationHelper.Deserialize<EngineTestCase>(serialized);
        using var bus = new OutcomeBus();
        using var cancellation = new CancellationTokenSource();
        var arguments = ConstructorArguments(testCase);
        // The test class runner, which does not run here, would ready the output helper.
        var output = arguments.OfType<TestOutputHelper>().SingleOrDefault();
        output?.Initialize(bus, new XunitTest(testCase, testCase.DisplayName));
        // Each test has the engine's and the game's statics of its own, as in a new process: what an earlier test of
        // this process loaded, chose or left behind does not reach it.
        Ambient.Isolate(() => testCase.RunAsync(new NullMessageSink(), bus, arguments, new ExceptionAggregator(), cancellation)).GetAwaiter().GetResult();
        return output is null ? bus.Outcome : bus.Outcome with { Output = output.Output + bus.Outcome.Output };
    }

    // The test output helper is the one constructor argument the test classes take.
    private static object[] ConstructorArguments(EngineTestCase testCase) =>
        [.. testCase.TestMethod.TestClass.Class.ToRuntimeType().GetConstructors().Single().GetParameters().Select(parameter => parameter.ParameterType == typeof(ITestOutputHelper)
            ? new TestOutputHelper()
            : throw new InvalidOperationException($"An engine test's class takes no {parameter.ParameterType}: {testCase.DisplayName}"))];

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
