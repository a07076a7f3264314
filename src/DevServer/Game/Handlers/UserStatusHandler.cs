using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UserStatusRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's status, a change of their name and the birth date of the shop's age check. The ids a request carries are ignored: the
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
        OnlyFlags(request.RequestBf, (int)(RequestFlg.Status | RequestFlg.UpdateStatus | RequestFlg.UPdateBirthDay));
        if ((request.RequestBf & (int)RequestFlg.UPdateBirthDay) != 0) call.Shop.SetBirthDate(CheckedBirthDate(request.BirthDay, call.Now));
        if ((request.RequestBf & (int)RequestFlg.UpdateStatus) != 0 && request.Name is { } name)
        {
            call.Accounts.SetName(call.UserId, CheckedName(name));
        }
        return new UserStatusResponse { UserStatus = StatusRecord.Of(call) };
    }

    /// <summary>The age check's birth date: a day from 1900 up to the day of the call.</summary>
    private static DateOnly CheckedBirthDate(DateTime? birthDay, DateTimeOffset now)
    {
        if (birthDay is not { } day) throw GameApiException.Invalid("The birth date is missing.");
        var date = DateOnly.FromDateTime(day);
        if (date.Year < 1900 || date > DateOnly.FromDateTime(now.UtcDateTime)) throw GameApiException.Invalid("The birth date is out of range.");
        return date;
    }

    private static string CheckedName(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw GameApiException.Invalid("The name is blank.");
        if (name.Length > PlayerNameCharLimit) throw GameApiException.Invalid($"The name is longer than {PlayerNameCharLimit} characters.");
        if (name.Any(char.IsControl)) throw GameApiException.Invalid("The name holds control characters.");
        return name;
    }
}
