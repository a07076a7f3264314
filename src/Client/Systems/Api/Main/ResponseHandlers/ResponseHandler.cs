using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The base of the answer handlers that need no time. An answer of the handler's type is applied;
/// anything else, a missing nested answer above all, goes to <see cref="Missing"/>, which writes
/// nothing unless a handler says otherwise. Composite answers apply their parts through
/// <see cref="Parse(TResponse, ApiRequest)"/> of a new handler.
/// </summary>
public abstract class ResponseHandler<TResponse> : IApiHandler
    where TResponse : class
{
    IVlApiWaitContext? IApiHandler.Parse(IResponse response, ApiRequest request)
    {
        Parse(response as TResponse, request);
        return null;
    }

    public void Parse(TResponse? response, ApiRequest request)
    {
        if (response is null) Missing(request);
        else Apply(response, request);
    }

    protected abstract void Apply(TResponse response, ApiRequest request);

    protected virtual void Missing(ApiRequest request)
    {
    }
}
