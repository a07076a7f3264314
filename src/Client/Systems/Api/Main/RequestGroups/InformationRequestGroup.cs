using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The notices, the marks of notices read and the notices that open by themselves.</summary>
public sealed class InformationRequestGroup : GameApiRequestGroup<InformationRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new InformationRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new InformationRequest { RequestBf = param.RequestBf, ReadList = [.. param.ReadList] });

    public sealed class Parameter
    {
        public int RequestBf;

        /// <summary>The notices read; travels as an array, empty rather than absent.</summary>
        public List<int> ReadList = [];
    }
}
