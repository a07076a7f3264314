using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The outcome of the last promotion challenge: the new unit on success, the returned token and items on failure.</summary>
public sealed class GenesisPromotionChallengeResultModel
{
    public ProtoUserNftUnitData? NewUserNftUnitData { get; private set; }

    public ProtoUserTokenData? FailedTokenData { get; private set; }

    public ProtoUserItemData?[]? FailedItemDatas { get; private set; }

    public void UpdateData(ProtoUserNftUnitData? newUnit, ProtoUserTokenData? failedToken, ProtoUserItemData?[]? failedItems)
    {
        NewUserNftUnitData = newUnit;
        FailedTokenData = failedToken;
        FailedItemDatas = failedItems;
    }

    public void Clear() => UpdateData(null, null, null);
}
