using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The invitation window and the outcome of an invitation code, each when the answer carries it.</summary>
public sealed class InviteResponseHandler : ResponseHandler<InviteResponse>
{
    protected override void Apply(InviteResponse response, ApiRequest request)
    {
        var invite = UserDataManager.Ins.Invite;
        if (response.InviteTop is { } top) invite.UpdateProtoInviteTop(top);
        if (response.InviteCodeInput is { } input) invite.UpdateProtoInviteCodeInput(input);
    }
}
