using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Connects;

/// <summary>Saves the player's name or profile icon, together with the current cosmetics unchanged.</summary>
public sealed class UserStatusRequestComponent : RequestComponent
{
    private UserStatusRequestComponent(APiConnectComponent parentView)
        : base(parentView)
    {
    }

    public static UserStatusRequestComponent Create(APiConnectComponent parentView) => new(parentView);

    public void SaveUserName(string userName, Action? successEnd, Action? failEnd)
    {
        var param = new UserStatusRequestGroup.Parameter { RequestBf = (int)UserStatusRequest.RequestFlg.UpdateStatus, Name = userName };
        param.SetCurrentProfile();
        Access(UserStatusRequestGroup.Request, param, successEnd, failEnd);
    }

    public void SaveProfileIcon(ProtoUserProfileIconItemData profileIcon, Action? successEnd, Action? failEnd)
    {
        var param = new UserStatusRequestGroup.Parameter
        {
            RequestBf = (int)(UserStatusRequest.RequestFlg.Status | UserStatusRequest.RequestFlg.UpdateStatus),
            ProfileIcon = profileIcon,
        };
        param.SetCurrentProfile();
        Access(UserStatusRequestGroup.Request, param, successEnd, failEnd);
    }

    /// <summary>A developer's trace of the calls; does nothing, so nothing of it reaches the log.</summary>
    private static void _DebugLog(string msg)
    {
    }
}
