using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The replay list and the log paths of one replay, each when the answer carries it.</summary>
public sealed class BattleReplayResponseHandler : ResponseHandler<BattleReplayResponse>
{
    protected override void Apply(BattleReplayResponse response, ApiRequest request)
    {
        var replay = UserDataManager.Ins.BattleReplay;
        if (response.BattleReplay is { } list) replay.UpdateProtoGetBattleReplay(list.BattleReplayList);
        if (response.BattleReplayOne is { } one) replay.UpdateBattleLogPathData(one.BattleReplayData);
    }
}
