using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The player's status, when the answer carries it.</summary>
public sealed class UserStatusResponseHandler : ResponseHandler<UserStatusResponse>
{
    protected override void Apply(UserStatusResponse response, ApiRequest request) => UserDataManager.Ins.Status.UpdateData(response.UserStatus);
}
