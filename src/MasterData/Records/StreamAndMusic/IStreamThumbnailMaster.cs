namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "stream_thumbnail_m"; it exposes the key alone.</summary>
public interface IStreamThumbnailMaster
{
    int StreamThumbnailId { get; }
}
