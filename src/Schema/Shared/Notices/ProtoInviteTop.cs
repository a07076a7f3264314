/*
 * Gathers the player's own code, the invitation count beside its limit, and the rewards. IsInvited
 * is an int, so it travels as a number and not as a MessagePack boolean.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's invitation state.</summary>
[MessagePackObject]
public sealed class ProtoInviteTop
{
    [Key(0)] public string? FriendCode { get; set; }
    [Key(1)] public int CurrentInviteCount { get; set; }
    [Key(2)] public int InviteLimit { get; set; }
    [Key(3)] public ProtoInviteRewardData?[]? InviteRewardList { get; set; }
    [Key(4)] public int InviteInformationId { get; set; }
    [Key(5)] public int IsInvited { get; set; }
}
