using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;
using Quorin.Client.Tests.Core;

namespace Quorin.Client.Tests.Api.Http;

/// <summary>One request as the server read it: the multipart fields in wire order, the body otherwise.</summary>
public sealed record ReceivedHttp(
    string Method,
    string Path,
    IReadOnlyDictionary<string, string> Headers,
    string? ContentType,
    IReadOnlyList<(string Name, string Value)> Form,
    string Body);

/// <summary>What the server answers: an HTTP status and a body.</summary>
public sealed record HttpAnswer(int Status, string Body)
{
    public static HttpAnswer Ok(string body) => new(200, body);
}

/// <summary>
/// A login and web server on 127.0.0.1 (HTTP/1.1, a random port) that keeps every request and
/// answers with <see cref="Answer"/>. It serves the test that reset it last and refuses the requests
/// of any other test (<see cref="TestRun"/>).
/// </summary>
public sealed class LoopbackHttpServer : IAsyncLifetime
{
    private readonly Lock _gate = new();
    private WebApplication? _app;
    private string? _owner;

    public ConcurrentQueue<ReceivedHttp> Requests { get; } = new();

    public Func<ReceivedHttp, Task<HttpAnswer>> Answer
    {
        get;
        set => field = CallerContext.Bind(value);
    } = static _ => Task.FromResult(HttpAnswer.Ok(""));

    public int Port { get; private set; }

    public string BaseUrl => "http://127.0.0.1:" + Port;

    /// <summary>Answers the requests in turn with these answers; the last one repeats.</summary>
    public void AnswerInTurn(params HttpAnswer[] answers)
    {
        var next = 0;
        Answer = _ => Task.FromResult(answers[Math.Min(Interlocked.Increment(ref next) - 1, answers.Length - 1)]);
    }

    /// <summary>
    /// Empties the requests and serves the calling test from now on: a request that an earlier test
    /// left on its way is refused, neither kept nor answered by this test's answers.
    /// </summary>
    public void Reset()
    {
        lock (_gate)
        {
            _owner = TestRun.Current;
            Requests.Clear();
            Answer = static _ => Task.FromResult(HttpAnswer.Ok(""));
        }
    }

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, l => l.Protocols = HttpProtocols.Http1));
        _app = builder.Build();
        _app.Run(Handle);
        await _app.StartAsync();
        Port = new Uri(_app.Urls.Single()).Port;
    }

    public async Task DisposeAsync()
    {
        if (_app is not null) await _app.DisposeAsync();
    }

    private async Task Handle(HttpContext context)
    {
        var request = context.Request;
        var form = new List<(string, string)>();
        var body = "";
        if (MediaTypeHeaderValue.TryParse(request.ContentType, out var type) && type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase))
        {
            var reader = new MultipartReader(HeaderUtilities.RemoveQuotes(type.Boundary).Value!, request.Body);
            for (var section = await reader.ReadNextSectionAsync(); section is not null; section = await reader.ReadNextSectionAsync())
            {
                var name = section.GetContentDispositionHeader()!.Name.Value!;
                form.Add((HeaderUtilities.RemoveQuotes(name).Value!, await section.ReadAsStringAsync()));
            }
        }
        else
        {
            using var text = new StreamReader(request.Body);
            body = await text.ReadToEndAsync();
        }
        var headers = request.Headers.Where(h => !h.Key.Equals(TestRun.Header, StringComparison.OrdinalIgnoreCase)).ToDictionary(h => h.Key.ToLowerInvariant(), h => h.Value.ToString());
        var received = new ReceivedHttp(request.Method, request.Path, headers, request.ContentType, form, body);
        Func<ReceivedHttp, Task<HttpAnswer>> answering;
        lock (_gate)
        {
            if (TestRun.Of(request.Headers[TestRun.Header]) != _owner)
            {
                context.Response.StatusCode = 503;
                return;
            }
            Requests.Enqueue(received);
            answering = Answer;
        }
        var answer = await answering(received);
        context.Response.StatusCode = answer.Status;
        await context.Response.WriteAsync(answer.Body);
    }
}
