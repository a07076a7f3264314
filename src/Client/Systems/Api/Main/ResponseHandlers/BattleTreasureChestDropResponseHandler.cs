using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The battle chest drops inside the home answer, kept as they come.</summary>
public sealed class BattleTreasureChestDropResponseHandler : ResponseHandler<BattleTreasureChestDropResponse>
{
    protected override void Apply(BattleTreasureChestDropResponse response, ApiRequest request) => UserDataManager.Ins.TreasureChestDrop.UpdateTreasureChestDrop(response);
}
