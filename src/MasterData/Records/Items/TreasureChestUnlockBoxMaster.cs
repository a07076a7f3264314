/*
 * Carries one row of limits as four ints that the constructor copies as given and nothing can
 * alter afterwards. MessagePack takes the type's formatter from the attribute, so a changed column
 * concerns that formatter as well as this class.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One step of the chest stock and open limits, by NFT units owned.</summary>
[MessagePackFormatter(typeof(TreasureChestUnlockBoxMasterFormatter))]
public sealed class TreasureChestUnlockBoxMaster : ITreasureChestUnlockBoxMaster
{
    public TreasureChestUnlockBoxMaster(
        int treasureChestUnlockBoxId,
        int nftIndex,
        int boxCount,
        int openNumLimit)
    {
        TreasureChestUnlockBoxId = treasureChestUnlockBoxId;
        NftIndex = nftIndex;
        BoxCount = boxCount;
        OpenNumLimit = openNumLimit;
    }

    public int TreasureChestUnlockBoxId { get; }

    public int NftIndex { get; }

    public int BoxCount { get; }

    public int OpenNumLimit { get; }
}
