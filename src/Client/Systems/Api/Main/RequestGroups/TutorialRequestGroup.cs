/*
 * Wraps the single request object supplied by the caller and hands it to the worker as it stands,
 * so everything the server reads must be set beforehand.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The tutorial's progress: the caller builds the record.</summary>
public sealed class TutorialRequestGroup : GameApiRequestGroup<TutorialRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new TutorialRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) => worker.AddRequest(param.Request);

    public sealed class Parameter
    {
        public TutorialRequest? Request;
    }
}
