namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "treasure_chest_unlock_box_m".</summary>
public interface ITreasureChestUnlockBoxMaster
{
    int TreasureChestUnlockBoxId { get; }
    int NftIndex { get; }
    int BoxCount { get; }
    int OpenNumLimit { get; }
}
