using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A friend code entered by the player.</summary>
[MessagePackObject]
public sealed class ReqInviteCodeInput
{
    [Key(0)] public string? FriendCode { get; set; }
}
