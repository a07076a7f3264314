using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Connects;

/// <summary>The notices modal's calls: the notice list, and the marks of the notices read on the device.</summary>
public sealed class InformationRequestComponent : RequestComponent
{
    private InformationRequestComponent(APiConnectComponent parentView)
        : base(parentView)
    {
    }

    public static InformationRequestComponent Create(APiConnectComponent parentView) => new(parentView);

    public void GetInformationList(Action? successEnd, Action? failEnd) =>
        Access(InformationRequestGroup.Request, new InformationRequestGroup.Parameter { RequestBf = (int)InformationRequest.RequestFlg.InformationList }, successEnd, failEnd);

    /// <summary>Marks as read on the server the notices read on the device and not yet marked there.</summary>
    public void InformationReadFlgSave(Action? successEnd, Action? failEnd)
    {
        Access(
            InformationRequestGroup.Request,
            new InformationRequestGroup.Parameter
            {
                RequestBf = (int)InformationRequest.RequestFlg.UpdateRead,
                ReadList = UserDataManager.Ins.InformationList.GetReadIdListForSendServer(),
            },
            successEnd,
            failEnd);
    }

    /// <summary>A developer's trace of the calls; does nothing, so nothing of it reaches the log.</summary>
    private static void _DebugLog(string msg)
    {
    }
}
