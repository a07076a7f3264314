/*
 * Selects the work through RequestBf and supplies its values in the other members, so one message
 * type serves both reading and saving.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Reads the player's status or saves parts of the profile.</summary>
[MessagePackObject]
public sealed class UserStatusRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public long UserId { get; set; }
    [Key(2)] public string? UserCode { get; set; }
    /// <summary>
    /// Shares its type with the entries of ProtoUserStatus.ProfileIconList, so the frame and both
    /// conditions travel with the icon id.
    /// </summary>
    [Key(3)] public ProtoUserProfileIconItemData? ProfileIcon { get; set; }
    [Key(4)] public string? Name { get; set; }
    [Key(5)] public DateTime? BirthDay { get; set; }
    [Key(6)] public int ProfileAchievementFlg { get; set; }
    /// <summary>
    /// The int ids send 0 when unset, while Name, BirthDay and ProfileBadgeId can be null.
    /// </summary>
    [Key(7)] public int ProfileBgId { get; set; }
    [Key(8)] public int ProfileQuorinFrameId { get; set; }
    [Key(9)] public int ProfileBannerId { get; set; }
    [Key(10)] public int[]? ProfileBadgeId { get; set; }
    [Key(11)] public string? IconImage { get; set; }
    [Key(12)] public int ProfileQuorinFrameBgId { get; set; }

    /// <summary>
    /// Each value is its own bit, so actions combine: Status | UpdateStatus is 1 | 2 = 3.
    /// </summary>
    [Flags]
    public enum RequestFlg
    {
        Status = 1,
        UpdateStatus = 2,
        UPdateBirthDay = 4,
        UploadUserIcon = 8,
        UploadUserChatIcon = 16,
        UploadGuildIcon = 32,
    }
}
