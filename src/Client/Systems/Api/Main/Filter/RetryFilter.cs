using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// Repeats a call the server rejects with 106 (token expired) after refreshing the token: at most
/// three attempts and three refreshes. A refresh that fails while an attempt remains ends the
/// call with 105; after the third 106 that failure is handed on.
/// </summary>
public sealed class RetryFilter : IClientFilter
{
    private const int MaxAttempts = 3;

    public async ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next)
    {
        ArgumentNullException.ThrowIfNull(next);
        var refresh = VlApiStatusCode.OK;
        RpcException? last = null;
        for (var attempts = 0; attempts < MaxAttempts; attempts++)
        {
            if (refresh != VlApiStatusCode.OK) throw AppendTokenHeaderFilter.TokenRefreshFail();
            try
            {
                return await next(context);
            }
            catch (RpcException expired) when ((int)expired.StatusCode == (int)VlApiStatusCode.TokenExpired)
            {
                last = expired;
            }
            await TokenApiUtil.RefreshToken(result => refresh = result.Status);
            AppendTokenHeaderFilter.UpdateHeader(context);
        }
        throw last!;
    }
}
