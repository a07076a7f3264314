/*
 * Runs WebRawImageComponent against a PictureServer on the loopback address, so that real HTTP
 * downloads are tested without an outside network. The server starts before each test, because
 * BaseUrl is known only once it listens. Loads are started through the host, which the test must
 * keep stepping until the task ends.
 */
using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Quorin.Client.Tests.UISystem.SmallWidgets;

/// <summary>Web pictures fetched from a loopback server.</summary>
public sealed class WebRawImageTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new();
    private readonly PictureServer _server = new(new Dictionary<string, byte[]>
    {
        ["/wide.png"] = TestPng.Solid(400, 200, 200, 30, 10),
        ["/broken.png"] = [1, 2, 3],
    });

    public Task InitializeAsync() => _server.StartAsync();

    public async Task DisposeAsync()
    {
        _host.Dispose();
        await _server.DisposeAsync();
    }

    private static (WebRawImageComponent Web, RawImage Image) MakeWidget()
    {
        var obj = new SceneObject("WebImage", rect: true);
        var image = obj.AddComponent<RawImage>();
        var web = obj.AddComponent<WebRawImageComponent>();
        web.Image = image;
        return (web, image);
    }

    /// <summary>
    /// Steps the host while waiting, since blocking at once would leave it without frames; stepping
    /// stops after 20 seconds. GetResult rethrows the load's own exception unwrapped.
    /// </summary>
    private T Await<T>(Task<T> task)
    {
        var clock = Stopwatch.StartNew();
        while (!task.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(20)) _host.Step();
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_wide_picture_downloads_and_shows_its_left_square()
    {
        var (web, image) = MakeWidget();
        Assert.True(Await(_host.Run(() => web.LoadAsync(_server.BaseUrl + "/wide.png", CancellationToken.None, isShow: true))));
        Assert.True(image.Enabled);
        Assert.Equal((400, 200), (image.Texture!.Width, image.Texture.Height));
        // The far corner pixel shows that the whole picture was decoded, not just its first bytes.
        Assert.Equal(Color.FromBytes(200, 30, 10, 255), Assert.IsType<Texture2D>(image.Texture).GetPixel(399, 199));
        // The square is as wide as the picture is high: 200 of 400 pixels is a UV width of 0.5,
        // starting at the left edge.
        Assert.Equal(new Rect(0f, 0f, 0.5f, 1f), image.UvRect);
    }

    /// <summary>
    /// The first two reach the server and fail by a 404 and by three bytes that are no PNG. The
    /// others are passed on unchanged and must be refused for their scheme.
    /// </summary>
    [Theory]
    [InlineData("/missing.png")]
    [InlineData("/broken.png")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/a.png")]
    public void A_failed_or_refused_download_answers_false_and_leaves_the_picture_hidden(string address)
    {
        var (web, image) = MakeWidget();
        // Enabled beforehand, so that the final check proves the load itself hid the image.
        image.Enabled = true;
        var url = address.StartsWith('/') ? _server.BaseUrl + address : address;
        Assert.False(Await(_host.Run(() => web.LoadAsync(url, CancellationToken.None, isShow: true))));
        Assert.Null(image.Texture);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void A_failure_after_a_success_hides_the_picture_and_isShow_false_keeps_a_success_hidden()
    {
        var (web, image) = MakeWidget();
        Assert.True(Await(_host.Run(() => web.LoadAsync(_server.BaseUrl + "/wide.png", CancellationToken.None, isShow: true))));
        Assert.False(Await(_host.Run(() => web.LoadAsync(_server.BaseUrl + "/missing.png", CancellationToken.None, isShow: true))));
        Assert.False(image.Enabled);
        Assert.True(Await(_host.Run(() => web.LoadAsync(_server.BaseUrl + "/wide.png", CancellationToken.None, isShow: false))));
        Assert.False(image.Enabled);
        web.Show();
        Assert.True(image.Enabled);
    }

    [Fact]
    public void Cancelling_ends_the_load_as_cancelled()
    {
        var (web, _) = MakeWidget();
        using var cancel = new CancellationTokenSource();
        // Cancelled before the load starts. The task is then stepped by hand, as Await would throw
        // on a cancelled task instead of letting its state be read.
        cancel.Cancel();
        var task = _host.Run(() => web.LoadAsync(_server.BaseUrl + "/wide.png", cancel.Token, isShow: true));
        var clock = Stopwatch.StartNew();
        while (!task.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(20)) _host.Step();
        Assert.True(task.IsCanceled);
    }
}
