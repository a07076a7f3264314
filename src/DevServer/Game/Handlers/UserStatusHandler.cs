using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UserStatusRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's status and a change of their name. The ids a request carries are ignored: the
/// player is the one of the access token. A new name is checked here, whatever the client checked:
/// not blank, no control characters, at most <see cref="PlayerNameCharLimit"/> characters. The
/// cosmetics sent beside it are not stored by this server.
/// </summary>
internal sealed class UserStatusHandler : RequestHandler<UserStatusRequest, UserStatusResponse>
{
    /// <summary>The longest player name, in UTF-16 code units; the settings answer tells the client the same limit.</summary>
    public const int PlayerNameCharLimit = 20;

    public override UserStatusResponse Answer(UserStatusRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.Status | RequestFlg.UpdateStatus));
        if ((request.RequestBf & (int)RequestFlg.UpdateStatus) != 0 && request.Name is { } name)
        {
            call.Accounts.SetName(call.UserId, CheckedName(name));
        }
        return new UserStatusResponse { UserStatus = StatusRecord.Of(call.Player) };
    }

    private static string CheckedName(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw GameApiException.Invalid("The name is blank.");
        if (name.Length > PlayerNameCharLimit) throw GameApiException.Invalid($"The name is longer than {PlayerNameCharLimit} characters.");
        if (name.Any(char.IsControl)) throw GameApiException.Invalid("The name holds control characters.");
        return name;
    }
}
