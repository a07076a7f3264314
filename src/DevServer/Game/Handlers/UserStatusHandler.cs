using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The player's status. The ids a request carries are ignored: the player is the one of the access token.</summary>
internal sealed class UserStatusHandler : RequestHandler<UserStatusRequest, UserStatusResponse>
{
    public override UserStatusResponse Answer(UserStatusRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)UserStatusRequest.RequestFlg.Status);
        return new UserStatusResponse { UserStatus = StatusRecord.Of(call.Player) };
    }
}
