/*
 * Builds the status answer for one player from three sources: the player row already on the call,
 * the guild lookup and the profile records. The entry point opens both readers on the call's
 * database and passes them to the private overload, which only fills the answer and stores nothing
 * itself.
 */
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Game;

/// <summary>
/// The player's status record: id, code, name, rank, guild, the profile icon with its frame and the
/// renames so far, and the pre-match cosmetics worn and owned. The preset icon in use counts as owned.
/// </summary>
internal static class StatusRecord
{
    public static ProtoUserStatus Of(GameCall call) => Of(call.Player, new Guilds(call.Sql).GuildOf(call.UserId), new Profiles(call.Sql, call.UserId));

    private static ProtoUserStatus Of(PlayerRow player, int guildId, Profiles profile)
    {
        // Read once, because the background, frame, frame background, banner and badges below all
        // come from this one set.
        var worn = profile.Worn();
        var icons = profile.OwnedIcons();
        // The icon in use goes first when the owned list lacks it: 4 and 7 owned with 2 in use
        // gives 2, 4, 7. An icon id of 0 or less and the upload id are not added, though
        // ProfileIconId below still reports them.
        if (player.ProfileIconId is > 0 && player.ProfileIconId != Handlers.UserStatusHandler.ProfileUploadId && !icons.Contains(player.ProfileIconId)) icons.Insert(0, player.ProfileIconId);
        return new ProtoUserStatus
        {
            UserId = player.UserId,
            GuildId = guildId,
            UserCode = player.UserCode,
            Name = player.Name,
            NameChangeCount = profile.NameChangeCount(),
            ProfileIconId = player.ProfileIconId,
            ProfileIconFrameId = profile.IconFrameId(),
            ProfileIconList = [.. icons.Select(id => new ProtoUserProfileIconItemData { ProfileIconId = id })],
            Rank = player.Rank,
            Exp = player.Exp,
            ProfileBgId = worn.BgId,
            ProfileQuorinFrameId = worn.FrameId,
            ProfileQuorinFrameBgId = worn.FrameBgId,
            ProfileBannerId = worn.BannerId,
            ProfileBadgeId = [.. worn.Badges],
            ProfileBgList = [.. profile.Owned(ProfileItemType.Bg).Select(id => new ProtoUserProfileBgItemData { ProfileBgId = id })],
            ProfileQuorinFrameList = [.. profile.Owned(ProfileItemType.Frame).Select(id => new ProtoUserProfileQuorinFrameItemData { ProfileQuorinFrameId = id })],
            ProfileBannerList = [.. profile.Owned(ProfileItemType.Banner).Select(id => new ProtoUserProfileBannerItemData { ProfileBannerId = id })],
            ProfileBadgeList = [.. profile.Owned(ProfileItemType.Badge).Select(id => new ProtoUserProfileBadgeItemData { ProfileBadgeId = id })],
        };
    }
}
