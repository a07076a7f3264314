using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.GuildMissionRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>Guild missions of the player's guild: this server runs none, so a member's lists are empty; a player without a guild has none to ask for.</summary>
internal sealed class GuildMissionHandler : RequestHandler<GuildMissionRequest, GuildMissionResponse>
{
    public override GuildMissionResponse Answer(GuildMissionRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.GetList | RequestFlg.GetUserGuildMissionProgressInfo));
        if (new Guilds(call.Sql).GuildOf(call.UserId) == 0) throw GameApiException.Invalid("The player belongs to no guild.");
        return new GuildMissionResponse
        {
            GuildMissionInfoList = (request.RequestBf & (int)RequestFlg.GetList) != 0 ? [] : null,
            UserGuildMissionProgressInfoList = (request.RequestBf & (int)RequestFlg.GetUserGuildMissionProgressInfo) != 0 ? [] : null,
        };
    }
}
