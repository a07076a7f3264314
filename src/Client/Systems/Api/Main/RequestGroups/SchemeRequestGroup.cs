/*
 * Forwards the caller's flags and code in one SchemeRequest; the text is neither parsed nor
 * checked here.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The serial code that a deep link carries.</summary>
public sealed class SchemeRequestGroup : GameApiRequestGroup<SchemeRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new SchemeRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new SchemeRequest { RequestBf = param.RequestBf, SchemeValue = param.SchemeValue });

    public sealed class Parameter
    {
        public int RequestBf;
        /// <summary>
        /// The value goes into the record exactly as given, so any extraction from the link happens
        /// before the parameter is filled.
        /// </summary>
        public string? SchemeValue;
    }
}
