using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The player's arena standing. Nothing plays arena battles against this server yet, so every player stands at no trophies in the lowest class.</summary>
internal sealed class ArenaHandler : RequestHandler<ArenaRequest, ArenaResponse>
{
    public override ArenaResponse Answer(ArenaRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)ArenaRequest.RequestFlg.GetTopInfo);
        const int trophies = 0;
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
