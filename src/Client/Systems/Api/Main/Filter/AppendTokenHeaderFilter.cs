using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// Puts the stored access token into "auth-token", refreshing it first when it expires within ten
/// minutes. A refresh that reports maintenance or a required update fails the call with 107, any
/// other failed refresh with 105; neither reaches the server. The call's loading overlay stays
/// open across the refresh (chat polls have none).
/// </summary>
public sealed class AppendTokenHeaderFilter : IClientFilter
{
    public static string Token => StoredToken.Token;

    public static string Expire => GetDataString(DATA_KEY.TOKEN_EXPIRE);

    public async ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(next);
        // A token that holds needs no refresh, and so no overlay lock or wait around one.
        if (!TokenApiUtil.IsExpire)
        {
            UpdateHeader(context);
            return await next(context);
        }
        var locked = context.Request is not ApiRequest { ReqList: [ChatLogRequest, ..] };
        if (locked) UIUtil.LockFlgForCloseLoadingOverlay = true;
        Outcome outcome;
        try
        {
            outcome = await RefreshTokenIfNeeded();
        }
        finally
        {
            if (locked) UIUtil.LockFlgForCloseLoadingOverlay = false;
        }
        if (outcome.returnToTop) throw new RpcException(new Status((StatusCode)VlApiStatusCode.ReturnToTop, ""));
        if (outcome.tokenFail) throw TokenRefreshFail();
        UpdateHeader(context);
        return await next(context);
    }

    /// <summary>
    /// Refreshes the stored token when it expires soon. The outcome belongs to this pass alone, so two
    /// calls inside the filter at once never see each other's: maintenance or a required update asks
    /// for the return to the top screen, any other failed refresh is a token failure.
    /// </summary>
    public async Task<Outcome> RefreshTokenIfNeeded()
    {
        var outcome = default(Outcome);
        await TokenApiUtil.RefreshTokenIfNeeded(
            result => outcome = result.Status switch
            {
                VlApiStatusCode.OK => default,
                VlApiStatusCode.UnscheduledMaintenance or VlApiStatusCode.ScheduledMaintenance or VlApiStatusCode.NeedVersionUp => new(tokenFail: false, returnToTop: true),
                _ => new(tokenFail: true, returnToTop: false),
            },
            isAuth: false);
        return outcome;
    }

    /// <summary>What the token refresh of one pass came to.</summary>
    public readonly record struct Outcome(bool tokenFail, bool returnToTop);

    /// <summary>Sets "auth-token" to the stored token, in place when the call carries one already.</summary>
    public static void UpdateHeader(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Headers.Set(ApiSettings.HeaderAuthKey, Token);
    }

    internal static RpcException TokenRefreshFail() => new(new Status((StatusCode)VlApiStatusCode.TokenRefreshError, "Token Refresh Fail"));
}
