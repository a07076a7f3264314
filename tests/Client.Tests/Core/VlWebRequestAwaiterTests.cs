/*
 * Checks that code awaiting an engine web request resumes on the main thread, and that a failed
 * request also ends the wait, with the failure read from the request instead of thrown. The web
 * tests start their work with Host.Run and step the engine until its task completes, since the
 * engine loop runs the continuation. A separate theory checks what VlUtil.SetSleepableDisplay
 * leaves in Screen.SleepTimeout.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quorin.Engine;
using VlPkg.Util;
using WebRequest = Quorin.Engine.Networking.WebRequest;

namespace Quorin.Client.Tests.Core;

public sealed class VlWebRequestAwaiterTests : HostedTest
{
    [Fact]
    public async Task AnAwaitedRequestGoesOnInTheEngineLoopOnTheMainThreadAndItsOutcomeIsReadFromTheRequest()
    {
        // Port 0 lets the system choose a free port, which can be read from LocalEndpoint only
        // once the listener has started.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var serving = Answer(listener, "hello");
        // Taken before this method's first await, after which the test itself may be on another
        // thread.
        var mainThread = Environment.CurrentManagedThreadId;
        using var request = WebRequest.Get($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        var resumedOn = 0;

        var work = Host.Run(async () =>
        {
            await request.Send();
            resumedOn = Environment.CurrentManagedThreadId;
        });
        Assert.True(Host.StepUntil(() => work.IsCompleted || DelayFrame()));

        // IsCompleted is also true for a faulted task; awaiting rethrows what the lambda threw.
        await work;
        await serving;
        listener.Stop();
        Assert.Equal(mainThread, resumedOn);
        Assert.Equal((200, "hello"), (request.ResponseCode, request.Text));
    }

    [Fact]
    public void AFailedRequestStillEndsTheWaitAndGetResultDoesNotThrow()
    {
        using var request = WebRequest.Get("file:///etc/hostname");
        var ended = false;

        var work = Host.Run(async () =>
        {
            await request.Send();
            ended = true;
        });

        Assert.True(Host.StepUntil(() => work.IsCompleted || DelayFrame()));
        Assert.True(ended);
        Assert.NotNull(request.Error);
    }

    [Theory]
    [InlineData(true, ScreenSleep.SystemSetting)]
    [InlineData(false, ScreenSleep.NeverSleep)]
    public void TheDisplaySleepSettingIsRecorded(bool sleepable, int timeout)
    {
        VlUtil.SetSleepableDisplay(sleepable);

        Assert.Equal(timeout, Screen.SleepTimeout);
        // The setting is static, so it is put back for the tests that follow.
        VlUtil.SetSleepableDisplay(true);
    }

    // The transfer runs on the thread pool; frames pass in real time while it does.
    private static bool DelayFrame()
    {
        // Returning false makes StepUntil take another frame; the || in the callers skips this
        // sleep once the work is done.
        Thread.Sleep(2);
        return false;
    }

    private static async Task Answer(TcpListener listener, string body)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        _ = await stream.ReadAsync(new byte[4096]);
        // body.Length counts characters, which equals the byte count only for an ASCII body:
        // "hello" gives 5.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"));
    }
}
