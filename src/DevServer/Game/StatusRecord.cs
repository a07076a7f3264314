using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game;

/// <summary>The player's status record: id, code, name, rank, guild and the profile icon, which is also the one icon the player owns.</summary>
internal static class StatusRecord
{
    public static ProtoUserStatus Of(GameCall call) => Of(call.Player, new Guilds(call.Sql).GuildOf(call.UserId));

    private static ProtoUserStatus Of(PlayerRow player, int guildId) => new()
    {
        UserId = player.UserId,
        GuildId = guildId,
        UserCode = player.UserCode,
        Name = player.Name,
        ProfileIconId = player.ProfileIconId,
        ProfileIconList = [new ProtoUserProfileIconItemData { ProfileIconId = player.ProfileIconId }],
        Rank = player.Rank,
        Exp = player.Exp,
        ProfileBadgeId = [],
        ProfileBgList = [],
        ProfileQuorinFrameList = [],
        ProfileBannerList = [],
        ProfileBadgeList = [],
    };
}
