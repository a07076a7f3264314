namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "treasure_chest_setting_m".</summary>
public interface ITreasureChestSettingMaster
{
    int TreasureChestSettingId { get; }
    int GroupId { get; }
    int Rarity { get; }
    int TypeMin { get; }
    int TypeMax { get; }
    int Lot { get; }
    int BaseNum { get; }
}
