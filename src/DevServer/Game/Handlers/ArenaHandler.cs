using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The player's arena standing: the trophies arena battles left the player, the class they reach, and each unit class's trophies.</summary>
internal sealed class ArenaHandler : RequestHandler<ArenaRequest, ArenaResponse>
{
    public override ArenaResponse Answer(ArenaRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)ArenaRequest.RequestFlg.GetTopInfo);
        var trophies = call.Accounts.Trophies(call.UserId);
        var arenaClass = call.Master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies);
        return new ArenaResponse
        {
            UserArenaData = new ProtoUserArenaData
            {
                TrophyNum = trophies,
                ArenaClass = arenaClass?.ClassId ?? 0,
                ReceiveTrophyArenaRewardIds = [],
                UnitClassTrophyList = [.. call.BattleRecords.ClassTrophies(call.UserId).OrderBy(c => c.Key).Select(c => new ProtoUnitClassTrophyData { UnitClass = c.Key, TrophyNum = c.Value })],
            },
        };
    }
}
