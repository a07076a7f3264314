using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Applies one answer element to the client's state.</summary>
public interface IApiHandler
{
    /// <summary>Applies the element; answers a wait context when the effect needs more time, otherwise none.</summary>
    IVlApiWaitContext? Parse(IResponse response, ApiRequest request);
}
