namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "treasure_chest_m".</summary>
public interface ITreasureChestMaster
{
    int TreasureChestId { get; }
    int Type { get; }
    int ImageId { get; }
    int EffectScale { get; }
    string? AnimeName { get; }
    string? TreasureName { get; }
    string? TreasureExplanation { get; }
}
