/*
 * Sends an invitation operation named by RequestBf; the member with the same name as the flag
 * carries its data, and the other can stay null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A friend invitation operation.</summary>
[MessagePackObject]
public sealed class InviteRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public ReqInviteTop? InviteTop { get; set; }
    [Key(2)] public ReqInviteCodeInput? InviteCodeInput { get; set; }

    public enum RequestFlg
    {
        InviteTop = 1,
        InviteCodeInput = 2,
    }
}
