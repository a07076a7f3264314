/*
 * Adds the caller's TagBattleInfoRequest to the worker without rebuilding it, so its flags and
 * values must be complete before the call.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The tag-battle information: the caller builds the record.</summary>
public sealed class TagBattleInfoRequestGroup : GameApiRequestGroup<TagBattleInfoRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new TagBattleInfoRequestGroup();

    /// <summary>
    /// Logged for a null parameter instead of the line with the type name; search logs for this
    /// text.
    /// </summary>
    protected override string NullParameterLog => "TagBattleInfo parameter is null";

    protected override void AddRequests(IVlApiWorker worker, Parameter param) => worker.AddRequest(param.Request);

    public sealed class Parameter
    {
        public TagBattleInfoRequest? Request;
    }
}
