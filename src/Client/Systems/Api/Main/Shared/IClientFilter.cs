namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>
/// A step around every call of the game service. It may edit the call's headers, awaits the rest
/// of the chain through <c>next</c> (the innermost step is the transport) and hands back its result.
/// </summary>
public interface IClientFilter
{
    ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next);
}
