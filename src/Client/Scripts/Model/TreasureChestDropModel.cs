using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The server's battle chest-drop fraction of the last chest drop answer.</summary>
public sealed class TreasureChestDropModel
{
    public BattleTreasureChestDropResponse? BattleTreasureChestDrop { get; private set; }

    public long Numerator => BattleTreasureChestDrop?.Numerator ?? 0;

    public long Denominator => BattleTreasureChestDrop?.Denominator ?? 0;

    public void UpdateTreasureChestDrop(BattleTreasureChestDropResponse? response) => BattleTreasureChestDrop = response;
}
