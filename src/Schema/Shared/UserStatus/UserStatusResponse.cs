/*
 * Answers a UserStatusRequest with profile, items and battle standing, each of which can be null
 * independently; Status is a separate short, not the profile.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The answer to a user status request.</summary>
[MessagePackObject]
public sealed class UserStatusResponse : IResponse
{
    [Key(0)] public ProtoUserStatus? UserStatus { get; set; }
    [Key(1)] public ProtoUserItemData?[]? UserItem { get; set; }
    [Key(2)] public short Status { get; set; }
    [Key(3)] public ProtoUserBattleStatus? UserBattleStatus { get; set; }
}
