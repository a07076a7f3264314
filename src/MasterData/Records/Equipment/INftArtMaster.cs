namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "nft_art_m".</summary>
public interface INftArtMaster
{
    int NftArtId { get; }
}
