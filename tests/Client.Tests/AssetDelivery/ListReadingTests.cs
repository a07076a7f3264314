/*
 * Tests how the text of a content list is read, over HTTP from a loopback server and from files on
 * disk. The tests start a reading task inside a headless engine host and step that host until the
 * task ends, so a failed read shows up as the task's own exception. The server is shared by the
 * class, so a test that uses it first resets it and queues its answer.
 */
using Quorin.Client.Tests.Api.Http;
using Quorin.Client.Tests.Core;
using Quorin.Engine.Hosting;
using Velloran.Quorin.Addressable;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>A list file read over HTTP from a content server on loopback, and from the built-in folder.</summary>
public sealed class ListReadingTests(LoopbackHttpServer server) : IClassFixture<LoopbackHttpServer>, IDisposable
{
    private readonly HeadlessHost _host = new();

    private string Read(string path) => _host.Run(() => ResourceLocationList.ReadTextFromWWWAsync(path)).WaitForResult(_host);

    [Fact]
    public void A_list_is_asked_for_with_gzip_accepted_and_read_as_the_body_s_text()
    {
        server.Reset();
        server.AnswerInTurn(HttpAnswer.Ok("{\"bundles\":[]}"));

        Assert.Equal("{\"bundles\":[]}", Read(ResourceLocationList.CreateDownloadUrl(server.BaseUrl + "/v1", "bundles.json", "sig=1")));

        // Exactly one request may go out, and the prefix, the key and the suffix must arrive split
        // into path and query.
        var request = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/v1/bundles.json", "deflate,gzip"), (request.Method, request.Path, request.Headers["accept-encoding"]));
    }

    [Fact]
    public void A_failed_request_is_logged_and_whatever_body_came_is_used()
    {
        server.Reset();
        server.AnswerInTurn(new HttpAnswer(404, "not here"));
        using var stderr = new StringWriter();
        StandardError.CaptureInto(stderr);
        // A 404 does not throw here: its body comes back as the list's text, so a bad answer is
        // only noticed when that text is parsed.
        Assert.Equal("not here", Read(server.BaseUrl + "/assets.json"));
        Assert.Contains("[WebRequest] Get error HTTP/404", stderr.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_built_in_file_that_is_missing_fails_the_read()
    {
        // The random folder name does not exist, so the error is a subclass of IOException, which
        // ThrowsAny accepts where Throws would not.
        var missing = Path.Combine(Path.GetTempPath(), "quorin-missing-" + Guid.NewGuid().ToString("N"), "assets.json");
        Assert.ThrowsAny<IOException>(() => Read(missing));
    }

    [Fact]
    public void A_local_file_is_read_whole_as_utf8_and_a_missing_one_fails_the_read()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorin-list-file-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var file = Path.Combine(folder, "assets.json");
            // The file starts with the bytes EF BB BF, which must not appear in the text read, and
            // the katakana come out right only when decoded as UTF-8.
            File.WriteAllText(file, "{\"key\": \"ガチャ\"}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
            Assert.Equal("{\"key\": \"ガチャ\"}", _host.Run(() => ResourceLocationList.ReadTextFromFileAsync(file)).WaitForResult(_host));
            Assert.ThrowsAny<IOException>(() => _host.Run(() => ResourceLocationList.ReadTextFromFileAsync(Path.Combine(folder, "none.json"))).WaitForResult(_host));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public void Dispose() => _host.Dispose();
}

internal static class HostedTasks
{
    /// <summary>Steps the engine in real time until the work has ended; its result, or its own failure.</summary>
    public static T WaitForResult<T>(this Task<T> work, HeadlessHost host)
    {
        // The host must be stepped first, since blocking on unfinished work would leave nobody to
        // step it. GetResult then rethrows the work's own exception instead of an
        // AggregateException, which the IOException checks rely on.
        host.Await(work);
        return work.GetAwaiter().GetResult();
    }
}
