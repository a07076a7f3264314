/*
 * Runs WebRequest against servers on the loopback address and checks progress, endings and errors.
 * HalvedAnswerServer holds back the second half of its body until it is released, which gives the
 * tests a steady moment in the middle of a transfer. Requests run in the background, so the tests
 * poll with Until before they assert. Recorder, a download handler, notes what reaches it when a
 * body is passed on in pieces.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quorin.Engine.Networking;
using WebRequest = Quorin.Engine.Networking.WebRequest;

namespace Quorin.Engine.Tests;

/// <summary>A loopback HTTP server whose one answer sends its body in two halves, the second once <see cref="Release"/> is called.</summary>
internal sealed class HalvedAnswerServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers do not collide. The real number is known
    /// only after Start, which the constructor calls before anyone can read Url.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Continuations run asynchronously so that Release returns at once and does not carry on with
    /// Serve on the caller's thread.
    /// </summary>
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public HalvedAnswerServer(string body)
    {
        _listener.Start();
        // Not awaited, because Serve waits for a client that connects only after the constructor
        // has returned.
        _ = Serve(Encoding.UTF8.GetBytes(body));
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/file";

    /// <summary>
    /// May be called more than once: a test can release the body and Dispose releases it again, and
    /// TrySetResult ignores the second call.
    /// </summary>
    public void Release() => _release.TrySetResult();

    public void Dispose()
    {
        // Comes first so that a Serve still waiting with half a body can go on and close its
        // client.
        Release();
        _listener.Stop();
    }

    /// <summary>
    /// Answers a single client and then ends, so each request in a test needs a server of its own.
    /// </summary>
    private async Task Serve(byte[] body)
    {
        using var client = await _listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var request = new byte[4096];
        _ = await stream.ReadAsync(request);
        // Announces the full length up front, which lets the client work out progress while half
        // of the body is missing.
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head);
        // The half is rounded down and the later write takes the rest, so a body of 5 bytes goes
        // out as 2 and then 3.
        await stream.WriteAsync(body.AsMemory(0, body.Length / 2));
        await stream.FlushAsync();
        await _release.Task;
        await stream.WriteAsync(body.AsMemory(body.Length / 2));
        await stream.FlushAsync();
    }
}

public sealed class WebRequestTests
{
    /// <summary>
    /// Checks the condition every 5 ms and fails the test after about ten seconds, so a request
    /// that hangs does not hang the run. A condition that already holds returns at once.
    /// </summary>
    private static async Task Until(Func<bool> condition)
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < limit, "Timed out.");
            await Task.Delay(5);
        }
    }

    [Fact]
    public async Task ProgressFollowsTheBodyAndTheEndIsReportedOnce()
    {
        using var server = new HalvedAnswerServer(new string('x', 64_000));
        using var request = WebRequest.Get(server.Url);
        var operation = request.Send();
        var ends = 0;
        // The event may be raised on another thread, hence the interlocked increment here and the
        // volatile read below.
        operation.Completed += _ => Interlocked.Increment(ref ends);

        // The server now waits after 32,000 of 64,000 bytes, so progress rests at 0.5 and the
        // request cannot finish before Release.
        await Until(() => request.DownloadedBytes >= 32_000);
        Assert.False(operation.IsDone);
        Assert.Equal(0.5f, operation.Progress, 2);
        server.Release();
        await Until(() => operation.IsDone && Volatile.Read(ref ends) > 0);
        // Leaves time for a wrong second report to arrive before the count is compared with 1.
        await Task.Delay(50);

        Assert.Equal((200, 64_000, 1f, 1), (request.ResponseCode, request.Data!.Length, operation.Progress, ends));
        Assert.Null(request.Error);
        var late = 0;
        operation.Completed += _ => late++;
        // A handler added after the end is called immediately, during the subscription itself.
        Assert.Equal(1, late);
    }

    [Fact]
    public async Task AnAbortedRequestEndsWithItsErrorAndNoBody()
    {
        using var server = new HalvedAnswerServer(new string('y', 1_000));
        using var request = WebRequest.Get(server.Url);
        var operation = request.Send();
        // Waits until part of the body is in, so the abort hits a running transfer. The code must
        // still end as 0 and the part received must not show up as Data.
        await Until(() => request.DownloadedBytes > 0);

        request.Abort();
        await Until(() => operation.IsDone);

        Assert.Equal(("Request aborted", 0, true), (request.Error, request.ResponseCode, request.IsAborted));
        Assert.Null(request.Data);
    }

    [Fact]
    public async Task ARequestPastItsTimeOutEndsWithATimeOutNotAnAbort()
    {
        using var server = new HalvedAnswerServer(new string('z', 1_000));
        using var request = WebRequest.Get(server.Url);
        // The server holds back the second half, so the limit of 200 ms is sure to pass. IsAborted
        // stays false, which lets a caller tell a time-out from its own Abort.
        request.Timeout = TimeSpan.FromMilliseconds(200);
        var operation = request.Send();
        await Until(() => operation.IsDone);

        Assert.Equal(("Request timeout", 0, false), (request.Error, request.ResponseCode, request.IsAborted));
        Assert.Null(request.Data);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public async Task OnlyHttpAndHttpsAreRequested(string url)
    {
        using var request = WebRequest.Get(url);
        var operation = request.Send();
        // A refused scheme does not throw from Send; the operation ends like any other and carries
        // the reason in Error.
        await Until(() => operation.IsDone);

        Assert.Equal("Only absolute http and https addresses are requested.", request.Error);
    }
}

/// <summary>A request whose body goes to a download handler as it arrives.</summary>
public sealed class WebRequestDownloadHandlerTests
{
    [Fact]
    public async Task TheBodyGoesToTheHandlerPieceByPieceThroughItsBufferAndIsNotKept()
    {
        using var server = new HalvedAnswerServer(new string('y', 10_000));
        using var request = WebRequest.Get(server.Url);
        var handler = new Recorder(new byte[1000]);
        request.DownloadHandler = handler;
        var operation = request.Send();

        // Half of the body must reach the handler while the rest is still held back, which shows
        // that it is passed on as it arrives and not collected first.
        await Until(() => handler.Received.Count >= 5_000);
        Assert.False(handler.Completed);
        server.Release();
        await Until(() => operation.IsDone);

        Assert.Equal((10_000L, 10_000, true), (handler.Length, handler.Received.Count, handler.Completed));
        // No piece is larger than the handler's buffer of 1000 bytes, so the 10,000 bytes take at
        // least ten calls.
        Assert.All(handler.Pieces, piece => Assert.InRange(piece, 1, 1000));
        Assert.All(handler.Received, b => Assert.Equal((byte)'y', b));
        Assert.Null(request.Data);
        Assert.Null(request.Error);
        Assert.Equal(200, request.ResponseCode);
    }

    [Fact]
    public async Task AHandlerThatRefusesThePieceFailsTheTransfer()
    {
        using var server = new HalvedAnswerServer(new string('y', 10_000));
        using var request = WebRequest.Get(server.Url);
        var handler = new Recorder(new byte[1000]) { AcceptBytes = 2_000 };
        request.DownloadHandler = handler;
        var operation = request.Send();
        // Released straight away, so that only the handler's refusal can make the transfer fail.
        server.Release();

        await Until(() => operation.IsDone);

        Assert.Equal(0, request.ResponseCode);
        Assert.NotNull(request.Error);
        Assert.False(handler.Completed);
        // The first piece has at most 1000 bytes and is accepted; the limit of 2,000 then bounds
        // the total.
        Assert.InRange(handler.Received.Count, 1, 2_000);
    }

    [Fact]
    public async Task TheBodyOfAnErrorAnswerIsNotHandedOn()
    {
        // HalvedAnswerServer only answers 200, so this test writes its own 404 with a body of 9
        // bytes.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            _ = await stream.ReadAsync(new byte[4096]);
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 9\r\nConnection: close\r\n\r\nnot found"));
        });
        using var request = WebRequest.Get($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/x");
        var handler = new Recorder(new byte[100]);
        request.DownloadHandler = handler;
        var operation = request.Send();

        await Until(() => operation.IsDone);

        Assert.Equal(404, request.ResponseCode);
        Assert.NotNull(request.Error);
        // The status is kept, but the error text never reaches the handler, which could otherwise
        // store it as if it were the file.
        Assert.Empty(handler.Received);
        Assert.False(handler.Completed);
    }

    private static async Task Until(Func<bool> condition)
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < limit, "Timed out.");
            await Task.Delay(5);
        }
    }

    private sealed class Recorder(byte[] buffer) : DownloadHandler(buffer)
    {
        /// <summary>
        /// Kept to check that each piece arrives in the very array given to the base class.
        /// </summary>
        private readonly byte[] _buffer = buffer;

        public int AcceptBytes { get; init; } = int.MaxValue;

        public List<byte> Received { get; } = [];

        public List<int> Pieces { get; } = [];

        public long Length { get; private set; }

        public bool Completed { get; private set; }

        public override bool ReceiveData(byte[] data, int dataLength)
        {
            Assert.Same(_buffer, data);
            // Tested before anything is stored, so a refused piece leaves no trace. Returning
            // false is what makes the transfer fail.
            if (Received.Count + dataLength > AcceptBytes) return false;
            lock (Received)
            {
                Pieces.Add(dataLength);
                // Copies only the first dataLength bytes: the array is used again for the next
                // piece, and what lies beyond may be left from an earlier one.
                Received.AddRange(data.AsSpan(0, dataLength).ToArray());
            }
            return true;
        }

        public override void ReceiveContentLength(long contentLength) => Length = contentLength;

        public override void CompleteContent() => Completed = true;
    }
}
