using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The player's arena standing: the trophies stored for the player (no arena battle changes them yet) and the class they reach.</summary>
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
                UnitClassTrophyList = [],
            },
        };
    }
}
