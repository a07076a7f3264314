using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Music replaced while a live stream runs.</summary>
[MessagePackFormatter(typeof(StreamChangeBgmMasterFormatter))]
public sealed class StreamChangeBgmMaster : IStreamChangeBgmMaster
{
    public StreamChangeBgmMaster(
        int streamChangeBgmId,
        string? fromBgmName,
        string? toBgmName)
    {
        StreamChangeBgmId = streamChangeBgmId;
        FromBgmName = fromBgmName;
        ToBgmName = toBgmName;
    }

    public int StreamChangeBgmId { get; }

    /// <summary>Music that plays as ToBgmName while a live stream runs; compared ordinally.</summary>
    public string? FromBgmName { get; }

    public string? ToBgmName { get; }
}
