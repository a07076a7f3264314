using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin.Api;

public sealed partial class ApiSettings
{
    public const int SslPort = 443;

    private const string LoopbackHost = "localhost";
    private const int LoopbackPort = 12345;

    private static readonly Ambient<Network> M_LoginServerNwSettingsSlot = new(static () => SelectedEndpoints().Login);

    /// <summary>The login endpoint of the selected environment, read again whenever one is selected.</summary>
    public static Network m_LoginServerNwSettings
    {
        get => M_LoginServerNwSettingsSlot.Value;
        internal set => M_LoginServerNwSettingsSlot.Value = value;
    }

    private static readonly Ambient<Network> M_BattleServerNwSettingsSlot = new(static () => SelectedEndpoints().Battle);

    public static Network m_BattleServerNwSettings
    {
        get => M_BattleServerNwSettingsSlot.Value;
        internal set => M_BattleServerNwSettingsSlot.Value = value;
    }

    private static readonly Ambient<Network> WebServerUrlDefaultSlot = new(static () => SelectedEndpoints().Web);

    public static Network WebServerUrlDefault
    {
        get => WebServerUrlDefaultSlot.Value;
        internal set => WebServerUrlDefaultSlot.Value = value;
    }

    /// <summary>The game API endpoint of the environment selected now.</summary>
    public static Network m_GameServerNwSettings => SelectedEndpoints().GameApi;

    public static string TokenURL => m_LoginServerNwSettings.Url + "/v1/token";

    public static string GetCustomTokenURL => m_LoginServerNwSettings.Url + "/v1/getcustomtoken";

    public static string GetUserURL => m_LoginServerNwSettings.Url + "/v1/getuser";

    public static string GetUserSNSInfoURL => m_LoginServerNwSettings.Url + "/v1/getusersnsinfo";

    public static string SNSDatalinkURL => m_LoginServerNwSettings.Url + "/v1/snsdatalink";

    public static string SNSRegistURL => m_LoginServerNwSettings.Url + "/v1/snsregist";

    public static string SNSReleaseURL => m_LoginServerNwSettings.Url + "/v1/snsrelease";

    public static string MatchURL => SystemSettings.WebViewUrl + "/v1/match";

    public static string TagMateMatchURL => SystemSettings.WebViewUrl + "/v1/tagmatematch";

    public static string TagBattleMatchURL => SystemSettings.WebViewUrl + "/v1/tagbattlematch";

    public static string ExcludeTagMatchTargetURL => SystemSettings.WebViewUrl + "/v1/excludetagmatchtarget";

    public static string ExcludeMatchTargetURL => SystemSettings.WebViewUrl + "/v1/excludematchtarget";

    public static string WebViewLoginURL => SystemSettings.WebViewUrl + "/common/login_mail";

    public static string Platform => "2";

    /// <summary>The stored access token with the "Bearer " prefix, for the matchmaking and battle headers.</summary>
    public static string HeaderTokenValue => "Bearer " + LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN);

    public static string HeaderTokenValueWithDebug => HeaderTokenValue;

    /// <summary>
    /// True when no token or expiry is stored, or the expiry (Unix seconds) is ten minutes away or
    /// less by the device clock. An expiry that is not a number counts as expired.
    /// </summary>
    public static bool IsNeedRefreshToken
    {
        get
        {
            var token = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN);
            var expire = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN_EXPIRE);
            if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(expire)) return true;
            if (!int.TryParse(expire, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)) return true;
            return VlUtil.ConvertUnixTimeToUtcDateTime(seconds).AddMinutes(-10) <= VlUtil.Clock.GetUtcNow().UtcDateTime;
        }
    }

    /// <summary>The host of a service's server: the game API endpoint for the game service, the battle endpoint for the battle hub, else the loopback host.</summary>
    public static string GetServerUrl<T>() =>
        typeof(T) == typeof(IQuorinService) ? m_GameServerNwSettings.Fqdn
        : typeof(T) == typeof(IBattleHubReceiver) ? m_BattleServerNwSettings.Fqdn
        : LoopbackHost;

    public static int GetServerPort<T>() =>
        typeof(T) == typeof(IQuorinService) ? m_GameServerNwSettings.Port
        : typeof(T) == typeof(IBattleHubReceiver) ? m_BattleServerNwSettings.Port
        : LoopbackPort;

    /// <summary>The web base address and the endpoint, with the player's language when asked.</summary>
    public static string GetHttpURL(string endpoint, bool addLang)
    {
        var url = SystemSettings.WebViewUrl + endpoint;
        if (!addLang) return url;
        return url + (endpoint.Contains('?', StringComparison.Ordinal) ? "&lang=" : "?lang=") + Services.LanguageKey;
    }

    /// <summary>The support page with the player's language and, when known, user code.</summary>
    public static string GetSupportURL()
    {
        var support = SystemSettings.SupportEndpoint;
        var url = support + (support.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "lang=" + Services.LanguageKey;
        var userCode = Services.UserCode;
        return string.IsNullOrEmpty(userCode) ? url : url + "&usercode=" + userCode;
    }

    /// <summary>Reads the login, battle and web endpoints of the environment selected now.</summary>
    internal static void SelectEndpoints() => (_, m_LoginServerNwSettings, m_BattleServerNwSettings, WebServerUrlDefault) = SelectedEndpoints();

    private static (Network GameApi, Network Login, Network Battle, Network Web) SelectedEndpoints() =>
        ApiServer.Server?.GetNetworkSettings() ?? (Network.Empty, Network.Empty, Network.Empty, Network.Empty);
}
