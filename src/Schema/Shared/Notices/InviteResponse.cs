using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The invitation answer, one part per request flag.</summary>
[MessagePackObject]
public sealed class InviteResponse : IResponse
{
    [Key(0)] public ProtoInviteTop? InviteTop { get; set; }
    [Key(1)] public ProtInviteCodeInput? InviteCodeInput { get; set; }
}
