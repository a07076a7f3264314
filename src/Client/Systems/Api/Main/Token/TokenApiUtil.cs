using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.Util;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// Obtains the access token from the login server and stores it with its companions. Failures
/// travel in the <see cref="TokenResult"/>, never as exceptions. Main thread only; nothing is kept
/// between calls.
/// </summary>
public static partial class TokenApiUtil
{
    private const int MaxTries = 3;
    private static readonly TimeSpan RefreshMargin = TimeSpan.FromMinutes(10);

    /// <summary>True when the stored expiry is missing, not a number, or ten minutes away or less by the server clock.</summary>
    public static bool IsExpire => StoredToken.Expiry is not { } expiry || expiry - RefreshMargin <= VlUtil.UtcNowDateTime;

    /// <summary>
    /// One token request, without a dialog of its own. A transfer failure reaches the error policy
    /// first and is reported as <see cref="VlApiStatusCode.Unknown"/> once the policy gives the call up.
    /// </summary>
    public static async Task RefreshToken(Action<TokenResult>? onResult)
    {
        var parameter = new VlPostRequestGroup.Parameter
        {
            Url = ApiSettings.TokenURL,
            Headers = [new(ApiSettings.HeaderAppVersionKey, Application.Version)],
            FormData = ApiSettings.TokenFormData,
        };
        var worker = new VlHttpWorker();
        VlApiManager.AddWorker(worker);
        var completed = false;
        void Report(TokenResult result)
        {
            try
            {
                onResult?.Invoke(result);
            }
            finally
            {
                completed = true;
            }
        }
        await worker.BeginSend(
            VlPostRequestGroup.Request,
            parameter,
            new VlCallback(callback => Report(TokenSuccess(callback))),
            new VlCallback(_ => Report(new TokenResult(VlApiStatusCode.Unknown, null))));
        await EngineTask.WaitUntil(() => completed);
    }

    /// <summary>
    /// Up to three token requests with the error dialog between them, then the check that the
    /// account behind the device is the one it was. A changed account opens the dialog that
    /// deletes the local data; <paramref name="onResult"/> runs when it closes.
    /// </summary>
    public static async Task RefreshTokenAndResult(Action<TokenResult>? onResult, bool isAuth)
    {
        var oldUserCode = GetDataString(DATA_KEY.TOKEN_USER_CODE);
        for (var tries = 1; ; tries++)
        {
            TokenResult? result = null;
            await RefreshToken(answer => result = answer);
            if (result!.Status == VlApiStatusCode.OK)
            {
                CheckUserCode(result, oldUserCode, isAuth, onResult);
                return;
            }
            var retry = false;
            var end = false;
            UIErrorModal.ShowError(UIErrorModal.APIType.httpAPI, result.Status, null, result.Token?.message, () => retry = true, () => end = true, isReconnectDialog: false);
            await EngineTask.WaitUntil(() => retry || end);
            if (!retry || tries >= MaxTries)
            {
                onResult?.Invoke(result);
                return;
            }
        }
    }

    /// <summary><see cref="RefreshTokenAndResult"/> when the stored token expires within ten minutes; otherwise success at once.</summary>
    public static async Task RefreshTokenIfNeeded(Action<TokenResult>? onResult, bool isAuth)
    {
        if (IsExpire)
        {
            await RefreshTokenAndResult(onResult, isAuth);
            return;
        }
        onResult?.Invoke(new TokenResult(VlApiStatusCode.OK, null));
    }

    /// <summary>Reads one answer; stores the token and its companions when it carries a token.</summary>
    public static TokenResult TokenSuccess(IVlCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var token = Token.Parse(callback.GetData<string?>(VlHttpWorker.TextKey, null));
        if (token is null) return new TokenResult(VlApiStatusCode.TokenRefreshError, null);
        if (string.IsNullOrEmpty(token.token))
        {
            var status = token.GetTokenStatus();
            if (status is TokenStatus.APP_NEED_UPDATE or TokenStatus.MAINTENANCE) return new TokenResult((VlApiStatusCode)(int)status, token);
            Debug.LogError("unSupport tokenStatus " + token.status);
            return new TokenResult(VlApiStatusCode.TokenRefreshError, token);
        }
        SetString(DATA_KEY.TOKEN, token.token, immediate: true);
        SetString(DATA_KEY.TOKEN_EXPIRE, token.expire, immediate: true);
        SetString(DATA_KEY.SUB_DOMAIN, token.path, immediate: true);
        SetString(DATA_KEY.TOKEN_CHECK_VERSION, Application.Version, immediate: true);
        SetString(DATA_KEY.TOKEN_AUTH, token.auth, immediate: true);
        if (!string.IsNullOrEmpty(token.userCode)) SetString(DATA_KEY.TOKEN_USER_CODE, token.userCode, immediate: true);
        return new TokenResult(VlApiStatusCode.OK, token);
    }

    // The new token and user code are already stored; the dialog deletes them with the rest.
    private static void CheckUserCode(TokenResult result, string oldUserCode, bool isAuth, Action<TokenResult>? onResult)
    {
        var newUserCode = result.Token?.userCode ?? "";
        if (oldUserCode.Length == 0 || newUserCode.Length == 0 || oldUserCode == newUserCode)
        {
            onResult?.Invoke(result);
            return;
        }
        result.IsDataReset = true;
        var (titleKey, messageKey) = isAuth
            ? ("WALLET_LINK_USER_CODE_CAHNGE_TITLE", "WALLET_LINK_USER_CODE_CAHNGE_MESSAGE")
            : ("USER_CODE_ERROR_TITLE", "USER_CODE_ERROR_MESSAGE");
        var texts = ApiSettings.Services;
        UIErrorModal.ShowDeleteUserDataModal(texts.GetTextByKey(titleKey), texts.GetTextByKey(messageKey), () => onResult?.Invoke(result));
    }
}
