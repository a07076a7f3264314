using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A thumbnail a streamer can pick for a live stream.</summary>
[MessagePackFormatter(typeof(StreamThumbnailMasterFormatter))]
public sealed class StreamThumbnailMaster : IStreamThumbnailMaster
{
    public StreamThumbnailMaster(
        int streamThumbnailId,
        int imageId)
    {
        StreamThumbnailId = streamThumbnailId;
        ImageId = imageId;
    }

    public int StreamThumbnailId { get; }

    /// <summary>Image number, written with four digits in the thumbnail's address.</summary>
    public int ImageId { get; }
}
