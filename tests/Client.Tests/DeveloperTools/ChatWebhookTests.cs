/*
 * Checks the chat webhook from its text building up to a real HTTP exchange on the loopback
 * address. Most cases vary one setting of the shared Configured value through a with expression
 * and look at the Endpoint, which is null when posting is not allowed. PostAsync reports by its
 * return value: an empty string for success, otherwise the reason. ReceiveOneAsync plays the
 * server for the wire test and also serves the log overlay's tests.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velloran.Quorin;

namespace Quorin.Client.Tests.DeveloperTools;

public sealed class ChatWebhookTests
{
    /// <summary>
    /// The code contains a plus and an equals sign on purpose of the endpoint checks: they must
    /// appear in the query as %2B and %3D.
    /// </summary>
    private static readonly DeveloperSettings Configured = new()
    {
        WebhookHost = "https://hooks.example",
        WebhookCode = "c2VjcmV0LWNvZGU+Lz0=",
        WebhookChannel = "C0123",
    };

    /// <summary>
    /// The cases fit the user id modulo 8, with a remainder of 0 written as 08: 13 gives 05 and 16
    /// gives 08.
    /// </summary>
    [Theory]
    [InlineData(16, "shard: 08")]
    [InlineData(3, "shard: 03")]
    [InlineData(13, "shard: 05")]
    public void TheHeaderNamesTheVersionTheUserAndItsShard(long userId, string shard)
    {
        var header = ChatWebhook.Header("1.2.3", userId, "AB12");
        Assert.Equal($"環境: 1.2.3 / userId: {userId} / code: AB12 / {shard}", header);
    }

    [Fact]
    public void TheMessageFencesTheBodyAndMasksThePlayersToken()
    {
        var message = ChatWebhook.Message("head", "failed with token tok-123 in header", "tok-123");
        Assert.Equal("head\n\n```failed with token **** in header```", message);
        // An empty token masks nothing, and the body comes through unchanged.
        Assert.Equal("head\n\n```body```", ChatWebhook.Message("head", "body", ""));
    }

    /// <summary>
    /// Plain http is accepted for the loopback address only. Another scheme, a host with a path
    /// behind it or an empty host gives no endpoint.
    /// </summary>
    [Theory]
    [InlineData("https://hooks.example", "https://hooks.example/api/ChatMessageApi?code=c2VjcmV0LWNvZGU%2BLz0%3D")]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000/api/ChatMessageApi?code=c2VjcmV0LWNvZGU%2BLz0%3D")]
    [InlineData("http://hooks.example", null)]
    [InlineData("https://hooks.example/other", null)]
    [InlineData("ftp://hooks.example", null)]
    [InlineData("", null)]
    public void PostsGoOnlyOverHttpsOrToThisMachineAndOnlyToTheConfiguredHost(string host, string? endpoint)
    {
        var webhook = new ChatWebhook(Configured with { WebhookHost = host }, new HttpClient());
        Assert.Equal(endpoint, webhook.Endpoint?.AbsoluteUri);
    }

    [Fact]
    public async Task WithoutACodeOrChannelNothingIsSent()
    {
        // The handler throws on any send, so a request that slipped through would fail the test
        // instead of reaching the network.
        using var http = new HttpClient(new RefusingHandler());
        Assert.Null(new ChatWebhook(Configured with { WebhookCode = "" }, http).Endpoint);
        Assert.Equal("no chat webhook is configured", await new ChatWebhook(Configured with { WebhookChannel = "" }, http).PostAsync("x"));
    }

    [Fact]
    public async Task ALoopbackPostCarriesTheFourFieldsInOrderAndTheCodeInTheQuery()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The receiver must already be running when the post is awaited: PostAsync finishes only
        // after an answer, so awaiting them in turn would hang.
        var received = ReceiveOneAsync(listener);
        using var http = new HttpClient();
        var webhook = new ChatWebhook(Configured with { WebhookHost = $"http://127.0.0.1:{port}" }, http);

        var error = await webhook.PostAsync("the message");

        Assert.Equal("", error);
        var request = await received;
        Assert.StartsWith("POST /api/ChatMessageApi?code=c2VjcmV0LWNvZGU%2BLz0%3D HTTP/1.1", request, StringComparison.Ordinal);
        var names = new[] { "name=channel", "name=username", "name=emoji", "name=body" }.Select(name => request.IndexOf(name, StringComparison.Ordinal)).ToArray();
        // IndexOf gives -1 for a missing field, and missing fields could still pass the order
        // check below, so presence is checked first.
        Assert.All(names, index => Assert.True(index > 0));
        Assert.Equal(names.Order(), names);
        Assert.Contains("C0123", request, StringComparison.Ordinal);
        Assert.Contains("実機エラーログ", request, StringComparison.Ordinal);
        Assert.Contains(":iphone:", request, StringComparison.Ordinal);
        Assert.Contains("the message", request, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSettingsPrintWithoutTheirSecrets()
    {
        var text = (Configured with { AssetStorageQuery = "?sv=secret-query" }).ToString();
        Assert.DoesNotContain(Configured.WebhookCode, text, StringComparison.Ordinal);
        Assert.DoesNotContain("secret-query", text, StringComparison.Ordinal);
    }

    /// <summary>Reads one request whole (by its length header) and answers 200.</summary>
    internal static async Task<string> ReceiveOneAsync(TcpListener listener)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var bytes = new List<byte>();
        var buffer = new byte[4096];
        while (true)
        {
            var read = await stream.ReadAsync(buffer);
            // A read of zero bytes means the client closed early; what has arrived so far is then
            // returned without an answer.
            if (read == 0) break;
            bytes.AddRange(buffer.AsSpan(0, read).ToArray());
            // Decoded again from the whole buffer after each read, so a multi-byte character split
            // between two reads still comes out right.
            var text = Encoding.UTF8.GetString([.. bytes]);
            var headerEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (headerEnd < 0) continue;
            var lengthLine = text[..headerEnd].Split("\r\n").FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            // Without a length header the body counts as empty, and the request is complete at the
            // blank line.
            var length = lengthLine is null ? 0 : int.Parse(lengthLine["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
            // Content-Length counts bytes, not characters, so the header's byte count, with its
            // four closing bytes, is taken from the bytes received. Japanese text in the body
            // would make a character count too small.
            if (bytes.Count - Encoding.UTF8.GetByteCount(text[..(headerEnd + 4)]) < length) continue;
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray());
            return text;
        }
        return Encoding.UTF8.GetString([.. bytes]);
    }

    private sealed class RefusingHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("nothing may be sent");
    }
}
