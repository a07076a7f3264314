using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The battle history, replaced by the answer's list (a missing one is kept as none).</summary>
public sealed class BattleHistoryResponseHandler : ResponseHandler<BattleHistoryResponse>
{
    protected override void Apply(BattleHistoryResponse response, ApiRequest request) =>
        UserDataManager.Ins.SetBattleHistoryData(response.UserBattleHistoryList is { } list ? [.. list] : null);
}
