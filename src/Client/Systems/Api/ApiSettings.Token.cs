using System.Globalization;
using System.Runtime.InteropServices;
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using VlPkg.Api;
using VlPkg.Cryptography;
using VlPkg.Util;

namespace Velloran.Quorin.Api;

public sealed partial class ApiSettings
{
    private const string OsType = "2";
    private const string DmiProductName = "/sys/class/dmi/id/product_name";

    /// <summary>The access-token request key of this build, a cipher setting, sent as the form field "key".</summary>
    public static string TokenKey => CryptoSettings.Current.TokenKey;

    /// <summary>The multipart form of the token request; makes the install UUID first when there is none.</summary>
    public static List<HttpFormSection> TokenFormData =>
    [
        new("key", TokenKey),
        new("platform", Platform),
        new("os-type", OsType),
        new("uuid", InstallUuid()),
        new("os-version", RuntimeInformation.OSDescription),
        new(HeaderAppVersionKey, Application.Version),
        new("model-name", DeviceModel()),
        new("system-memory", (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture)),
        // The engine does not know the graphics memory of the device.
        new("graphics-memory", "0"),
        new("lang", Services.LanguageTokenHeader),
    ];

    /// <summary>The form that links or releases an SNS account.</summary>
    public static List<HttpFormSection> SNSFormData(short snsId, string snsUserId) =>
    [
        new("uuid", InstallUuid()),
        new("snsId", snsId.ToString(CultureInfo.InvariantCulture)),
        new("snsUserId", snsUserId),
        new("os-type", OsType),
    ];

    /// <summary>
    /// Requests an access token through the given access operation (a screen's own, with its busy
    /// guard). A successful answer with a token stores the token, expiry, sub-domain and checked
    /// version before <paramref name="successCb"/> runs; an answer without a token stores nothing.
    /// </summary>
    public static void RefreshToken(
        Action<IVlApiRequestGroup, object?, Action<IVlCallback>?, Action<IVlCallback>?> access,
        Action<IVlCallback>? successCb,
        Action<IVlCallback>? errorCb)
    {
        ArgumentNullException.ThrowIfNull(access);
        var parameter = new VlPostRequestGroup.Parameter
        {
            Url = TokenURL,
            Headers = [new(HeaderAppVersionKey, Application.Version)],
            FormData = TokenFormData,
        };
        access(VlPostRequestGroup.Request, parameter, callback =>
        {
            var answer = TokenApiUtil.Token.Parse(callback.GetData<string?>(VlHttpWorker.TextKey, null));
            if (!string.IsNullOrEmpty(answer?.token))
            {
                LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN, answer.token, immediate: true);
                LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN_EXPIRE, answer.expire, immediate: true);
                LocalDataManager.SetString(LocalDataManager.DATA_KEY.SUB_DOMAIN, answer.path, immediate: true);
                LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN_CHECK_VERSION, Application.Version, immediate: true);
            }
            successCb?.Invoke(callback);
        }, errorCb);
    }

    private static string InstallUuid()
    {
        if (string.IsNullOrEmpty(LocalDataManager.GetUUID())) LocalDataManager.SetUUID(Guid.NewGuid().ToString("D"));
        return LocalDataManager.GetUUID() ?? "";
    }

    private static string DeviceModel()
    {
        try
        {
            if (File.Exists(DmiProductName) && File.ReadAllText(DmiProductName).Trim() is { Length: > 0 } model) return model;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
        return RuntimeInformation.OSArchitecture + " desktop";
    }
}
