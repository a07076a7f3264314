/*
 * Gathers the player's identity, battle record, penalties and profile, and travels as
 * UserStatusResponse.UserStatus. Profile pieces appear in two forms: ids for those in use and
 * lists for those owned. MessagePack writes the object as an array indexed by Key, so existing
 * numbers must keep their meaning and a new member takes the next one, 29.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's status and profile.</summary>
[MessagePackObject]
public sealed class ProtoUserStatus : IResponse
{
    [Key(0)] public long UserId { get; set; }
    [Key(1)] public string? UserCode { get; set; }
    [Key(2)] public string? Name { get; set; }
    [Key(3)] public DateTime? BirthDay { get; set; }
    /// <summary>
    /// Together with Condition1, Condition2 and ProfileIconFrameId (Key 25) this flattens the four
    /// members of ProtoUserProfileIconItemData.
    /// </summary>
    [Key(4)] public int ProfileIconId { get; set; }
    [Key(5)] public int Condition1 { get; set; }
    [Key(6)] public int Condition2 { get; set; }
    [Key(7)] public int ParfectWinNum { get; set; }
    [Key(8)] public int WinNum { get; set; }
    [Key(9)] public ProtoUserProfileIconItemData?[]? ProfileIconList { get; set; }
    [Key(10)] public int PenaltyLevel { get; set; }
    [Key(11)] public int Rank { get; set; }
    [Key(12)] public int Exp { get; set; }
    [Key(13)] public bool IsBattle { get; set; }
    [Key(14)] public int WinningStreak { get; set; }
    [Key(15)] public int ProfileBgId { get; set; }
    [Key(16)] public int ProfileQuorinFrameId { get; set; }
    [Key(17)] public int ProfileBannerId { get; set; }
    /// <summary>
    /// An array despite its singular name, unlike the single background, frame and banner ids; the
    /// owned badges are in ProfileBadgeList.
    /// </summary>
    [Key(18)] public int[]? ProfileBadgeId { get; set; }
    [Key(19)] public ProtoUserProfileBgItemData?[]? ProfileBgList { get; set; }
    [Key(20)] public ProtoUserProfileQuorinFrameItemData?[]? ProfileQuorinFrameList { get; set; }
    [Key(21)] public ProtoUserProfileBannerItemData?[]? ProfileBannerList { get; set; }
    [Key(22)] public ProtoUserProfileBadgeItemData?[]? ProfileBadgeList { get; set; }
    [Key(23)] public int GiveUpPenaltyLevel { get; set; }
    [Key(24)] public int GuildId { get; set; }
    [Key(25)] public int ProfileIconFrameId { get; set; }
    [Key(26)] public string? PenaltyMessage { get; set; }
    [Key(27)] public int ProfileQuorinFrameBgId { get; set; }
    [Key(28)] public int NameChangeCount { get; set; }
}
