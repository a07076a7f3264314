/*
 * Hands the caller's LoginBonusRequest to the worker as it is, after the inherited SetRequest has
 * checked the worker and the parameter.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The login bonus list: the caller builds the record.</summary>
public sealed class LoginBonusRequestGroup : GameApiRequestGroup<LoginBonusRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new LoginBonusRequestGroup();

    /// <summary>
    /// Fixed text in place of the type name, so log searches need this wording.
    /// </summary>
    protected override string NullParameterLog => "LoginBonus parameter is null";

    protected override void AddRequests(IVlApiWorker worker, Parameter param) => worker.AddRequest(param.Request);

    public sealed class Parameter
    {
        public LoginBonusRequest? Request;
    }
}
