/*
 * Feeds bytes and announced lengths to one stream handler by hand, with no server, and reads its
 * progress after each step.
 */
using VlPkg.Download;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>The stream handler's own count of a body: its share of the announced length.</summary>
public sealed class StreamHandlerProgressTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "quorin-stream-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void The_progress_is_the_share_of_the_announced_length_received_and_zero_while_none_was_announced()
    {
        var handler = new VlStreamDownloadHandler(_file, new byte[4], maxBytes: 64);
        Assert.Equal(0f, handler.GetProgress());
        Assert.True(handler.ReceiveData([1, 2], 2));
        Assert.Equal(0f, handler.GetProgress());

        // The two bytes that came before the length count too: 2 of 8 is 0.25, and six more make
        // 1.
        handler.ReceiveContentLength(8);
        Assert.Equal(0.25f, handler.GetProgress());
        Assert.True(handler.ReceiveData([3, 4, 5, 6, 7, 8], 6));
        Assert.Equal(1f, handler.GetProgress());

        // An announced length of zero gives progress 0 although eight bytes have arrived, so there
        // is no division by zero.
        handler.ReceiveContentLength(0);
        Assert.Equal(0f, handler.GetProgress());
        handler.CompleteContent();
        handler.Close();
    }
}
