/*
 * Sends one InviteRequest that carries the flags and both optional records, copied as the caller
 * set them.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Friend invitations: the invitation window and an invitation code typed in.</summary>
public sealed class InviteRequestGroup : GameApiRequestGroup<InviteRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new InviteRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new InviteRequest { RequestBf = param.RequestBf, InviteTop = param.InviteTop, InviteCodeInput = param.InviteCodeInput });

    /// <summary>
    /// The flags and the records are independent here: setting InviteTop or InviteCodeInput does
    /// not change RequestBf, so the caller sets the matching flag too.
    /// </summary>
    public sealed class Parameter
    {
        public int RequestBf;
        public ReqInviteTop? InviteTop;
        public ReqInviteCodeInput? InviteCodeInput;
    }
}
