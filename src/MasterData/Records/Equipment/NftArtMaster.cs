/*
 * Wraps a single art id in an immutable row that MessagePack reads and writes through
 * NftArtMasterFormatter.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One NFT art id.</summary>
[MessagePackFormatter(typeof(NftArtMasterFormatter))]
public sealed class NftArtMaster : INftArtMaster
{
    public NftArtMaster(
        int nftArtId)
    {
        NftArtId = nftArtId;
    }

    public int NftArtId { get; }
}
