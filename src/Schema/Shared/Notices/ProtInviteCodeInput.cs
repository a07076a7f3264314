/*
 * Reports the outcome as a plain integer with the meanings of EStatus; an unset Status is 0 and
 * therefore reads as UnknownError, not as Success.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The result of entering a code.</summary>
[MessagePackObject]
public sealed class ProtInviteCodeInput
{
    [Key(0)] public int Status { get; set; }

    public enum EStatus
    {
        UnknownError = 0,
        Success = 1,
        Invited = 2,
        FriendCodeNotFound = 3,
        InviteLimitReached = 4,
        InviteNotOpen = 5,
        SelfFriendCodeNg = 6,
    }
}
