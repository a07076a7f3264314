using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The friend-invitation state and the result of the last invitation code entered.</summary>
public sealed class InviteModel
{
    public ProtoInviteTop? InviteTop { get; private set; }

    public ProtInviteCodeInput? InviteCodeInput { get; private set; }

    public void UpdateProtoInviteTop(ProtoInviteTop? inviteTop) => InviteTop = inviteTop;

    public void UpdateProtoInviteCodeInput(ProtInviteCodeInput? inviteCodeInput) => InviteCodeInput = inviteCodeInput;
}
