using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The quest battle home or ranking; a missing answer is kept as none.</summary>
public sealed class QuestBattleHomeResponseHandler : ResponseHandler<QuestBattleHomeResponse>
{
    protected override void Apply(QuestBattleHomeResponse response, ApiRequest request) => QuestBattleManager.Ins.UpdateData(response);

    protected override void Missing(ApiRequest request) => QuestBattleManager.Ins.UpdateData(null);
}
